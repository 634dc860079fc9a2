using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Storage;
using Engine.UI;
using Ironpath;

namespace Game.Tests.Hud;

/// <summary>
/// The player HUD as the gameplay scene builds it, on a bare stage: a player (its own frame update switched off,
/// so tests set its flags and aimed object themselves) holding plain guns tagged with the store's names, a level
/// controller that never starts with stand-in panels, and the two canvases the builder fills.
/// </summary>
internal sealed class HudFixture : IDisposable
{
    private readonly GameSceneFixture _game;

    public HudFixture(int guns = 3, SaveSeed? save = null, float frameTime = 1f / 60f)
    {
        _game = new GameSceneFixture(frameTime, save, registerScenes: false);
        GameLayers.Define();

        var character = new SceneObject("Player") { Layer = GameLayers.Player };
        character.SetActive(false);
        character.AddComponent<CharacterController>();
        Player = character.AddComponent<PlayerBehaviour>();
        for (int slot = 0; slot < guns; slot++)
        {
            Player.weaponSettings.AllWeapons[slot] = Gun(slot);
        }
        if (guns > 0)
        {
            Player.weaponSettings.CurrentWeapon = Player.weaponSettings.AllWeapons[0];
        }
        character.SetActive(true);
        Player.Enabled = false;

        var controller = new SceneObject("GamePlay");
        controller.SetActive(false);
        Play = controller.AddComponent<GamePlay>();
        Play.PlayerCanvas = UiKit.Canvas("PlayerCanvas").SceneObject;
        Canvas canvas = UiKit.Canvas("Canvas", 1);
        Play.GamePlayPanel = Panel(canvas, "GamePlayPanel", true);
        Play.PausePanel = Panel(canvas, "PausePanel", false);
        Play.FailPanel = Panel(canvas, "FailPanel", false);
        Play.CompletePanel = Panel(canvas, "CompletePanel", false);
        Canvas = canvas;
        Hud = PlayerHudBuilder.Build(Play, canvas.Transform);
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;

    public SaveStore Store => _game.Store;

    public PlayerBehaviour Player { get; }

    public GamePlay Play { get; }

    public Canvas Canvas { get; }

    public PlayerHudParts Hud { get; }

    public PlayerWeapon Weapon(int slot) => Player.AllWeapons[slot]!;

    /// <summary>A bare gun of store slot <paramref name="slot"/>: default magazine and reserve, the slot's tag.</summary>
    public static PlayerWeapon Gun(int slot)
    {
        string tag = Guns.Of(slot).Tag;
        Tags.Define(tag);
        var gun = new SceneObject("Gun " + slot) { Tag = tag };
        return gun.AddComponent<PlayerWeapon>();
    }

    /// <summary>An object at <paramref name="position"/> that carries <typeparamref name="T"/> on a parent, as a soldier's body part does.</summary>
    public static Transform PartOf<T>(Vector3 position, bool enabled = true)
        where T : Component, new()
    {
        var body = new SceneObject(typeof(T).Name);
        body.Transform.Position = position;
        body.AddComponent<T>().Enabled = enabled;
        var part = new SceneObject(typeof(T).Name + " Hips");
        part.Transform.SetParent(body.Transform, false);
        return part.Transform;
    }

    public void Dispose() => _game.Dispose();

    private static SceneObject Panel(Canvas canvas, string name, bool shown)
    {
        UiRect rect = UiKit.Rect(canvas.Transform, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        rect.SceneObject.SetActive(shown);
        return rect.SceneObject;
    }
}
