/*
 * Builds a small menu scene in code and gives the tests a handle on its parts. The constructor
 * swaps in a counting audio backend and a page recorder, then registers the menu and the gameplay
 * scenes by name; nothing is built until a scene is loaded. Launch loads the menu scene, which
 * runs Build, and steps the host once so that the menu's start runs on wired fields. A further
 * Launch builds new objects and overwrites the properties, so objects read earlier belong to the
 * previous scene. Dispose puts the previous audio backend back before it releases the engine.
 */
using System;
using System.Collections.Generic;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halyard.UI;

namespace Game.Tests.Shell;

/// <summary>
/// A headless engine with a save store of its own, a click-counting audio backend and a bare menu
/// scene whose every field is wired. The gameplay scenes are empty stand-ins built in a few steps.
/// </summary>
internal sealed class MainMenuFixture : IDisposable
{
    /// <summary>
    /// The same name serves for registering and loading, and tests compare it with the active
    /// scene's name to see that no load has replaced the menu.
    /// </summary>
    public const string MenuScene = "MainMenu";

    /// <summary>Build steps of each stand-in gameplay scene, so a load takes several frames.</summary>
    public const int GameplayBuildSteps = 20;

    /// <summary>
    /// A field initializer, so the engine is up before the constructor body touches the static
    /// audio, page and scene settings. Its own scene registration is turned off because the
    /// constructor registers the names itself.
    /// </summary>
    private readonly GameSceneFixture _game = new(0.1f, registerScenes: false);
    private readonly IAudioBackend _previousBackend;
    private readonly CountingBackend _backend = new();

    /// <summary>
    /// The old backend has to be read before the new one is set, or Dispose would have nothing to
    /// restore. OpenedPages is filled by its initializer before this body runs, so its Add method
    /// can be handed over here.
    /// </summary>
    public MainMenuFixture()
    {
        _previousBackend = AudioSettings.Backend;
        AudioSettings.Backend = _backend;
        App.PageOpener = OpenedPages.Add;
        Scenes.Register(MenuScene, Build);
        // The gameplay names share one builder, which tells them apart by the scene it is given.
        foreach (string name in GameScenes.Gameplay)
        {
            Scenes.Register(name, StandIn);
        }
    }

    public HeadlessHost Host => _game.Host;

    public List<string> OpenedPages { get; } = new();

    /// <summary>
    /// Null until the first Launch has run Build, as are the other parts with a private setter.
    /// </summary>
    public MainMenu Menu { get; private set; } = null!;

    public SceneObject MainPanel { get; private set; } = null!;

    public SceneObject ModePanel { get; private set; } = null!;

    public SceneObject SettingPanel { get; private set; } = null!;

    /// <summary>
    /// The array stays the same across launches while Build replaces its elements. Index 0 holds
    /// the panel of mode 1, index 3 that of mode 4.
    /// </summary>
    public SceneObject[] LevelsPanels { get; } = new SceneObject[4];

    public SceneObject StorePanel { get; private set; } = null!;

    public SceneObject LoadingPanel { get; private set; } = null!;

    public SceneObject ExitPanel { get; private set; } = null!;

    public SceneObject Player { get; private set; } = null!;

    public SceneObject Fade { get; private set; } = null!;

    public ButtonScale NextButton { get; private set; } = null!;

    public Image LoadingBar { get; private set; } = null!;

    public Animator PanelAnimator { get; private set; } = null!;

    public AudioClip Click { get; } = GameSounds.Click.Clip;

    /// <summary>Click sounds played since the fixture was made.</summary>
    public int Clicks => _backend.PlaysOf(Click);

    /// <summary>Every panel, for checks that exactly one is shown.</summary>
    public IEnumerable<SceneObject> Panels
    {
        // The order here is the order in which ShownPanels reports names. The player and the fade
        // are left out because they can be shown together with a panel. Before the first Launch
        // the elements are null, so reading their state would fail.
        get
        {
            yield return MainPanel;
            yield return ModePanel;
            yield return SettingPanel;
            foreach (SceneObject panel in LevelsPanels)
            {
                yield return panel;
            }
            yield return StorePanel;
            yield return LoadingPanel;
            yield return ExitPanel;
        }
    }

    /// <summary>Opens the menu scene (a fresh launch of it) and runs its start.</summary>
    public MainMenu Launch()
    {
        // Loading builds the scene, and the one step that follows lets the menu's start run, so
        // the caller gets a menu that has already applied the saved state.
        Scenes.Load(MenuScene);
        Host.Step();
        return Menu;
    }

    /// <summary>Names of the panels shown now.</summary>
    public List<string> ShownPanels()
    {
        // A list rather than a single name, so a test that compares it with one expected name
        // fails both when nothing is shown and when two panels overlap.
        var shown = new List<string>();
        foreach (SceneObject panel in Panels)
        {
            if (panel.ActiveSelf)
            {
                shown.Add(panel.Name);
            }
        }
        return shown;
    }

    public void Dispose()
    {
        // The backend setting is static and would outlive this fixture, so a later test would
        // otherwise play its sounds into this counter.
        AudioSettings.Backend = _previousBackend;
        _game.Dispose();
    }

    // The menu as a level editor would leave it: the main panel and the character shown, the rest hidden.
    private void Build(Scene scene)
    {
        // The parameter is there for the signature that registration asks for; the objects below
        // are created without naming a scene.
        _ = scene;
        var root = new SceneObject("Menu");
        // The component is added first and its fields are filled at the end of this method. That
        // order works because its start waits for the host step in Launch.
        Menu = root.AddComponent<MainMenu>();
        MainPanel = Panel("MainPanel", root, shown: true);
        // Not assigned to the menu's animator field on purpose of the check: a test expects the
        // menu to have found this component by itself after its start.
        PanelAnimator = MainPanel.AddComponent<Animator>();
        ModePanel = Panel("ModePanel", root, shown: false);
        SettingPanel = Panel("SettingPanel", root, shown: false);
        for (int i = 0; i < LevelsPanels.Length; i++)
        {
            LevelsPanels[i] = Panel("LevelsPanel_" + (i + 1), root, shown: false);
        }
        StorePanel = Panel("StorePanel", root, shown: false);
        LoadingPanel = Panel("LoadingPanel", root, shown: false);
        ExitPanel = Panel("ExitPanel", root, shown: false);
        Player = Panel("Player", root, shown: true);
        Fade = Panel("Fade", root, shown: true);
        // The fade is already on when the counter is added, so the count begins at 1 and a replay
        // of the fade raises it to 2.
        Fade.AddComponent<EnableCounter>();

        var barObject = new SceneObject("Bar");
        barObject.Transform.SetParent(LoadingPanel.Transform, false);
        LoadingBar = barObject.AddComponent<Image>();
        // Starts empty so that a test can tell the waiting time, with the bar at 0, from the load
        // that fills it.
        LoadingBar.FillAmount = 0f;

        // Off while it is put together, so the button finds its target when it is created.
        var next = new SceneObject("Next");
        next.Transform.SetParent(ModePanel.Transform, false);
        next.SetActive(false);
        next.AddComponent<Image>();
        NextButton = next.AddComponent<ButtonScale>();
        var visual = new SceneObject("Visual");
        visual.Transform.SetParent(next.Transform, false);
        NextButton.target = visual.AddComponent<Image>();
        next.SetActive(true);

        Menu.mainPanel = MainPanel;
        Menu.ModePanel = ModePanel;
        Menu.settingPanel = SettingPanel;
        Menu.levelsPanel_1 = LevelsPanels[0];
        Menu.levelsPanel_2 = LevelsPanels[1];
        Menu.levelsPanel_3 = LevelsPanels[2];
        Menu.levelsPanel_4 = LevelsPanels[3];
        Menu.storePanel = StorePanel;
        Menu.loadingPanel = LoadingPanel;
        Menu.exitPanel = ExitPanel;
        Menu.Player = Player;
        Menu.FadeOutImg = Fade;
        Menu.ModeNextBtn = NextButton;
        Menu.loadingImg = LoadingBar;
        // The list position is the mode button's index, so the shine at 2 belongs to the third
        // mode. They start hidden, as no mode is chosen yet.
        for (int i = 0; i < 4; i++)
        {
            Menu.ModeBtnShines.Add(Panel("Shine" + i, ModePanel, shown: false));
        }
        // List position equals quality level, 0 to 2. The start has to light the right one, since
        // none is shown here.
        for (int i = 0; i < 3; i++)
        {
            Menu.QuallityLabels.Add(Panel("Quality" + i, SettingPanel, shown: false));
        }
        // Two cash labels on different panels let a test see that the whole list is updated and
        // not just its first entry.
        Menu.cashTxt.Add(Label("Cash", MainPanel));
        Menu.cashTxt.Add(Label("StoreCash", StorePanel));
        Menu.gemsTxt.Add(Label("Gems", MainPanel));
        // The source and the clip are both needed for a click to reach the backend. The clip must
        // be the object that Clicks looks up, because plays are counted by clip.
        Menu.ClickBtnSource = root.AddComponent<AudioSource>();
        Menu.clip = Click;
    }

    /// <summary>
    /// Creates the object under its parent and sets its own active flag last, so the flag is what
    /// ShownPanels later reads.
    /// </summary>
    private static SceneObject Panel(string name, SceneObject parent, bool shown)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.SetActive(shown);
        return o;
    }

    private static Text Label(string name, SceneObject parent)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o.AddComponent<Text>();
    }

    /// <summary>
    /// Yields 0.05, 0.10 and so on up to 1.0 for 20 steps. The cast to float matters: integer
    /// division would give 0 until the last step. The content object is made when the iterator is
    /// resumed after the final 1.0.
    /// </summary>
    private static IEnumerable<float> StandIn(Scene scene)
    {
        for (int i = 1; i <= GameplayBuildSteps; i++)
        {
            yield return i / (float)GameplayBuildSteps;
        }
        _ = new SceneObject(scene.Name + " content");
    }

    /// <summary>Counts how often the fade object was switched on, which is how its animation replays.</summary>
    internal sealed class EnableCounter : Behaviour
    {
        public int Count { get; private set; }

        /// <summary>
        /// Runs on each switch from off to on, and also when the component is added to an object
        /// that is already on.
        /// </summary>
        protected override void OnEnabled() => Count++;
    }

    // The silent backend, plus a count of what was played.
    private sealed class CountingBackend : IAudioBackend
    {
        private readonly SilentAudioBackend _inner = new();
        /// <summary>
        /// Keyed by clip and filled on the first play, so a clip that was not played has no entry.
        /// </summary>
        private readonly Dictionary<AudioClip, int> _plays = new();

        /// <summary>
        /// A missing entry counts as 0, which also lets Play use this as the base for its first
        /// increment.
        /// </summary>
        public int PlaysOf(AudioClip clip) => _plays.TryGetValue(clip, out int n) ? n : 0;

        /// <summary>
        /// Counts the call whatever the volume, then forwards it. A muted click therefore leaves
        /// the count alone only if the sound is not sent to the backend at all.
        /// </summary>
        public int Play(AudioClip clip, float volume, float pan, float pitch, bool loop)
        {
            _plays[clip] = PlaysOf(clip) + 1;
            return _inner.Play(clip, volume, pan, pitch, loop);
        }

        /// <summary>
        /// Voice numbers come from the inner backend's Play, so the calls that take one go straight
        /// back to it.
        /// </summary>
        public void Stop(int voice) => _inner.Stop(voice);

        public void Pause(int voice) => _inner.Pause(voice);

        public void Resume(int voice) => _inner.Resume(voice);

        public bool IsPlaying(int voice) => _inner.IsPlaying(voice);

        public void SetVolume(int voice, float volume) => _inner.SetVolume(voice, volume);

        public void SetPan(int voice, float pan) => _inner.SetPan(voice, pan);

        public void SetPitch(int voice, float pitch) => _inner.SetPitch(voice, pitch);

        public void StopAll() => _inner.StopAll();

        public void Update() => _inner.Update();
    }
}
