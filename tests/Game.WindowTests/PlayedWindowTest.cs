using System;
using System.Globalization;
using System.IO;
using Halyard.UI;
using Ironpath;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// What every window test that plays the game through the real pointer and keys shares: a virtual display, a
/// home folder of its own for the save, a folder for the screenshots a person looks at, and the player at the
/// keyboard and mouse.
/// </summary>
public abstract class PlayedWindowTest : IDisposable
{
    protected static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    protected static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);

    private readonly VirtualDisplay? _display;
    private readonly string _noDisplayReason;

    protected PlayedWindowTest(string shotsFolder)
    {
        _display = VirtualDisplay.TryOpen(out _noDisplayReason);
        Shots = Path.Combine(Path.GetTempPath(), shotsFolder);
    }

    /// <summary>The game's home for this test: its save lives under "data".</summary>
    protected string Home { get; } = GameProcess.NewHome();

    /// <summary>Where the screenshots are kept.</summary>
    protected string Shots { get; }

    protected string DisplayName => _display?.Name ?? throw new InvalidOperationException("No display.");

    /// <summary>
    /// Whether the game shows its adverts. Off unless a test is about them: an interstitial comes up on many of the
    /// menu's and the level's steps and would cover the next button a test presses.
    /// </summary>
    protected bool ShowsAdverts { get; init; }

    public void Dispose()
    {
        _display?.Dispose();
        GameProcess.DeleteHome(Home);
        GC.SuppressFinalize(this);
    }

    /// <summary>Skips the test where it cannot run, else the player at the keyboard and mouse.</summary>
    protected WindowPlayer StartPlayer()
    {
        Skip.If(_display is null, _noDisplayReason);
        string? xdotool = Tools.Find("xdotool");
        Skip.If(xdotool is null, "xdotool is not installed (it presses the real keys and buttons)");
        Directory.CreateDirectory(Shots);
        return new WindowPlayer(xdotool!, _display!.Name, Shots);
    }

    /// <summary>Writes <paramref name="seed"/> as the save the game starts from.</summary>
    protected void Seed(SaveSeed seed)
    {
        ArgumentNullException.ThrowIfNull(seed);
        seed.WriteTo(Home);
    }

    /// <summary>The line the game writes when the screen (its object's name) shows.</summary>
    protected static string Shown(string screen) => BackKey.ShownLine + screen;

    /// <summary>The line the game writes when the screen (its object's name) hides.</summary>
    protected static string Hidden(string screen) => BackKey.HiddenLine + screen;

    /// <summary>The line the game writes when a scene has loaded.</summary>
    protected static string Loaded(string scene) => "Scene '" + scene + "' loaded";

    /// <summary>
    /// From the main menu, adverts off: PLAY, mode <paramref name="mode"/> (1..4), NEXT and level
    /// <paramref name="level"/> (0..7), each step waiting for its screen, to the loadout.
    /// </summary>
    protected static void WalkToLoadout(WindowPlayer player, GameProcess game, int mode, int level)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Click(MenuLayout.Play, game, Shown("Mode Panel"));
        ChooseModeAndNext(player, game, mode, Shown("Levels Panel " + mode.ToString(CultureInfo.InvariantCulture)));
        player.Click(LevelPanelLayout.LevelButtonCenter(level), game, Shown("Store Panel"));
    }

    /// <summary>On the mode choice: mode <paramref name="mode"/> (1..4), then NEXT, until <paramref name="fact"/> (the level choice, or the advert over it) shows.</summary>
    protected static void ChooseModeAndNext(WindowPlayer player, GameProcess game, int mode, string fact)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Click(MenuLayout.ModeCard(mode - 1), game);
        player.Click(MenuLayout.ModeNext, game, fact);
    }

    /// <summary><see cref="WalkToLoadout"/>, then the loadout's PLAY, waiting for the level to load.</summary>
    protected static void WalkToLevel(WindowPlayer player, GameProcess game, int mode, int level)
    {
        ArgumentNullException.ThrowIfNull(game);
        WalkToLoadout(player, game, mode, level);
        string loaded = Loaded(GameScenes.Gameplay[mode - 1]);
        int before = game.CountLines(loaded);
        player.Click(MenuLayout.StorePlay, game);
        Assert.True(game.WaitForNextLine(loaded, before, LoadTimeout), "mode " + mode + " level " + (level + 1) + " did not load:\n" + game.Output);
    }

    /// <summary>Presses the scope button and waits for the scope to go up or down; a gun without a scope gives no line, and the wait ends.</summary>
    protected static bool ToggleScope(WindowPlayer player, GameProcess game, bool raise)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(game);
        string line = raise ? PlayerBehaviour.ScopeRaisedLine : PlayerBehaviour.ScopeLoweredLine;
        int before = game.CountLines(line);
        player.Press(3);
        return game.WaitForNextLine(line, before, TimeSpan.FromSeconds(3));
    }

    /// <summary>Waits for the gun the level starts with to be drawn (the weapon-change animation at the start).</summary>
    protected static void WaitForGunDrawn(GameProcess game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Assert.True(game.WaitForLine(PlayerBehaviour.WeaponReadyLine, LoadTimeout), "the gun was not drawn:\n" + game.Output);
    }

    /// <summary>On the first start's splash: accepts the privacy notice, and waits for the menu and the daily reward a first visit opens over it.</summary>
    protected static void AcceptNotice(WindowPlayer player, GameProcess game)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(game);
        player.Click(SplashLayout.AcceptX, SplashLayout.AcceptY, game);
        Assert.True(game.WaitForLine(Loaded("MainMenu"), LoadTimeout), "accepting did not lead to the menu:\n" + game.Output);
        Assert.True(game.WaitForLine(Shown("Daily Reward Window"), LoadTimeout), "no daily reward on the first visit:\n" + game.Output);
    }

    /// <summary>
    /// The game started as by <see cref="Start(string[])"/> straight in <paramref name="scene"/>, with <paramref name="args"/>
    /// after it, once its window is up and the scene has loaded.
    /// </summary>
    protected GameProcess StartIn(string scene, params string[] args) => Opened(Start(InScene(scene, args)), scene);

    /// <summary><see cref="StartIn"/> with the game's adverts whatever the class does.</summary>
    protected GameProcess StartWithAdvertsIn(string scene, params string[] args) => Opened(StartWithAdverts(InScene(scene, args)), scene);

    /// <summary>Waits for the window of <paramref name="game"/> to open and for <paramref name="scene"/> to load; ends the game when either does not.</summary>
    protected static GameProcess Opened(GameProcess game, string scene)
    {
        ArgumentNullException.ThrowIfNull(game);
        try
        {
            Assert.True(game.WaitForLine("Window ready", StartTimeout), "the window did not open:\n" + game.Output);
            Assert.True(game.WaitForLine(Loaded(scene), StartTimeout), "the scene " + scene + " did not load:\n" + game.Output);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Side-steps out from behind the cover a level starts the player at, into the soldiers' view.</summary>
    protected static void StepOutOfCover(WindowPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.HoldKey("d", 2f);
    }

    /// <summary>The game started in <see cref="Home"/> at 1280x720 with <paramref name="args"/>, adverts as <see cref="ShowsAdverts"/> says.</summary>
    protected GameProcess Start(params string[] args) => Start(ShowsAdverts, args);

    /// <summary>The game started as by <see cref="Start(string[])"/>, with its adverts whatever the class does.</summary>
    protected GameProcess StartWithAdverts(params string[] args) => Start(true, args);

    private static string[] InScene(string scene, string[] args)
    {
        string[] all = new string[args.Length + 2];
        all[0] = "--scene";
        all[1] = scene;
        args.CopyTo(all, 2);
        return all;
    }

    private GameProcess Start(bool adverts, string[] args)
    {
        int fixedCount = adverts ? 4 : 5;
        string[] all = new string[args.Length + fixedCount];
        all[0] = "--size";
        all[1] = "1280x720";
        all[2] = "--screenshot-dir";
        all[3] = Path.Combine(Home, "shots");
        if (!adverts)
        {
            all[4] = "--ads-fail-loads";
        }
        args.CopyTo(all, fixedCount);
        return GameProcess.InHome(DisplayName, Home, all);
    }
}
