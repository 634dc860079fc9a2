/*
 * Runs the first gameplay level headless with DevFirefight requested or not, and checks both its
 * log lines and where it points the camera. A test goes through Load, which sets the request flag
 * before the scene is built, then drives the aid with key presses and a fixed number of frames.
 * Which soldier is aimed at is known from the log alone: AimedId parses the latest aiming line and
 * Aimed turns that number into a scene object. ViewError then measures how far the camera points
 * away from one of that soldier's body zones.
 */
using System;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Ironpath;
using Xunit;

namespace Game.Tests.Level;

/// <summary>The developer's fight log and aim aid in the first level: what window tests rely on when they read it.</summary>
public sealed class DevFirefightTests : IDisposable
{
    private readonly GameSceneFixture _game = new();
    private readonly LogCapture _log = Log.Capture();

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Only_the_flag_adds_it_to_a_level()
    {
        Load(requested: false);
        Assert.Null(EngineObject.FindObjectOfType<DevFirefight>());
        Assert.False(_log.Any(LogLevel.Info, DevFirefight.LogPrefix));
    }

    [Fact]
    public void The_aid_turns_the_view_onto_a_soldier_and_follows_its_body_down()
    {
        Load(requested: true);
        Assert.True(_log.Any(LogLevel.Info, DevFirefight.LogPrefix + "soldier 1 None -> Patrol"), Lines());

        Press(KeyCode.F6);
        // Press runs a single frame, so the view gets 90 more to finish turning before its angle
        // is measured.
        _game.Host.Step(90);
        EnemyBehaviour target = Aimed();
        Vector3 chest = Zone(target, "Chest").Position;
        Assert.True(ViewError(chest) < 1.5f, "the view is " + ViewError(chest) + " degrees off the chest");

        // The head, a smaller mark a little higher.
        Press(KeyCode.F7);
        _game.Host.Step(60);
        Assert.Same(target, Aimed());
        Assert.True(ViewError(Zone(target, "Head").Position) < 1f, "the view is " + ViewError(Zone(target, "Head").Position) + " degrees off the head");

        // Kills the target without a shot, which is why the log must then show one kill and no
        // headshot.
        target.OnGrenadeHit(null!);
        _game.Host.Step(130);
        // Read again after the death: the latest aiming line must still name the dead soldier for
        // the checks below to match.
        string id = "soldier " + AimedId().ToString(CultureInfo.InvariantCulture);
        Assert.True(_log.Any(LogLevel.Info, DevFirefight.LogPrefix + id + " down, watching the body"), Lines());
        Assert.True(_log.Any(LogLevel.Info, DevFirefight.LogPrefix + "kills 1, headshots 0"), Lines());
        Assert.True(ViewError(Zone(target, "Belly").Position) < 2f, "the view left the body: " + ViewError(Zone(target, "Belly").Position) + " degrees off");

        // Body, gun and helmet reported lying on the ground once settled.
        string fell = _log.Lines.Last(l => l.Message.Contains(id + " fell: ", StringComparison.Ordinal)).Message;
        // The 6 skips "fell: ". A tail such as "a 0.1, b 0.0, c 0.2 m above the ground" becomes
        // three parts, each ending in its height.
        string[] parts = fell[(fell.IndexOf("fell: ", StringComparison.Ordinal) + 6)..].Replace(" m above the ground", "", StringComparison.Ordinal).Split(", ");
        Assert.Equal(3, parts.Length);
        foreach (string part in parts)
        {
            float height = float.Parse(part[(part.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
            Assert.True(height is >= -0.1f and <= 0.6f, "not lying on the ground: " + part + "\n" + Lines());
        }

        // F5 lets go: mouse-free frames leave the view where it is.
        Press(KeyCode.F5);
        Vector3 before = Camera.Main!.Transform.Forward;
        _game.Host.Step(30);
        // A dot product of 0.9999 is a turn of about 0.8 degrees.
        Assert.True(Vector3.Dot(before, Camera.Main!.Transform.Forward) > 0.9999f, "the view still moves with the aid off");
    }

    private void Load(bool requested)
    {
        // The flag is static, so it is written on each load, false included, or a value from an
        // earlier test would carry over.
        DevFirefight.Requested = requested;
        MenuChoice.Choose(1, 0);
        _game.Load(GameScenes.Gameplay[0], 3);
        // Out from behind the wall the level starts the player at, into the soldiers' view.
        _game.Player.Transform.Position += new Vector3(4f, 0f, 0f);
    }

    private void Press(int key)
    {
        _game.Host.Input.SetKey(key, true);
        _game.Host.Step();
        _game.Host.Input.SetKey(key, false);
    }

    private int AimedId()
    {
        string line = _log.Lines.Last(l => l.Message.StartsWith(DevFirefight.LogPrefix + "aiming at soldier ", StringComparison.Ordinal)).Message;
        // The slice starts at the space before the number, which int.Parse accepts as leading
        // white space.
        return int.Parse(line[line.LastIndexOf(' ')..], CultureInfo.InvariantCulture);
    }

    // Soldiers are numbered in the order the aid first found them, which is the scene's order.
    private EnemyBehaviour Aimed() => EngineObject.FindObjectsOfType<EnemyBehaviour>()[AimedId() - 1];

    private static Transform Zone(EnemyBehaviour soldier, string name) =>
        soldier.GetComponentsInChildren<EnemyDamagable>().First(z => z.SceneObject.Name.EndsWith(name, StringComparison.Ordinal)).Transform;

    private static float ViewError(Vector3 point)
    {
        Transform view = Camera.Main!.Transform;
        Vector3 to = Vector3.Normalize(point - view.Position);
        // Rounding can push the dot product just past 1, where Acos gives NaN and the comparisons
        // in the test would fail.
        return MathF.Acos(Math.Clamp(Vector3.Dot(to, view.Forward), -1f, 1f)) * Mathx.Rad2Deg;
    }

    private string Lines() => string.Join("\n", _log.Lines.Select(l => l.Message));
}
