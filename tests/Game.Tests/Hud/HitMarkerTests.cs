/*
 * Checks the damage markers that turn towards whoever hurt the player. Hits arrive as bus events
 * carrying the bullet or the zombie, or by a direct call with a position, and the tests then read
 * the roll and number of the active marker objects. The constructor moves and turns the player
 * before each test, and attackers are placed relative to that pose. Ages are counted in frames of
 * the fixture's 1/60 s.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Hud;

public sealed class HitMarkerTests : IDisposable
{
    private const float PlayerYaw = 30f;
    private readonly HudFixture _hud = new();

    public HitMarkerTests()
    {
        // Turned, so the marker must use the player's own frame rather than the world's.
        _hud.Player.Transform.Position = new Vector3(4f, 0f, -2f);
        _hud.Player.Transform.EulerAngles = new Vector3(0f, PlayerYaw, 0f);
    }

    private PlayerHitMarker Markers => _hud.Hud.HitMarker;

    public void Dispose() => _hud.Dispose();

    /// <summary>
    /// Roll is about Z with 0 for straight ahead, so an attacker on the right gives a negative
    /// angle and one on the left a positive one.
    /// </summary>
    public static TheoryData<string, float> Attackers => new()
    {
        { "ahead", 0f },
        { "behind", 180f },
        { "right", -90f },
        { "left", 90f },
    };

    [Theory]
    [MemberData(nameof(Attackers))]
    public void A_soldiers_bullet_turns_its_marker_towards_the_shooter(string where, float roll)
    {
        Transform player = _hud.Player.Transform;
        Vector3 offset = where switch
        {
            "behind" => -player.Forward,
            "right" => player.Right,
            "left" => -player.Right,
            _ => player.Forward,
        };
        var shooter = new SceneObject("Soldier");
        // Raised by 1.5 as well as moved 12 away, so a height difference must not disturb the
        // roll.
        shooter.Transform.Position = player.Position + (offset * 12f) + new Vector3(0f, 1.5f, 0f);
        EnemyBullet bullet = new SceneObject("Bullet").AddComponent<EnemyBullet>();
        bullet.MasterOfBullet = shooter.Transform;

        Events.PlayerBulletHit.Call(bullet);

        SceneObject marker = Assert.Single(ActiveMarkers());
        AssertRoll(roll, marker);
    }

    [Fact]
    public void A_bite_points_at_the_zombie_and_every_marker_goes_after_a_quarter_second()
    {
        Transform player = _hud.Player.Transform;
        ZombieBehaviour zombie = new SceneObject("Zombie").AddComponent<ZombieBehaviour>();
        zombie.Transform.Position = player.Position + player.Right;
        Events.PlayerZombieHit.Call(zombie);
        _hud.Host.Step(5);
        var shooter = new SceneObject("Soldier");
        shooter.Transform.Position = player.Position - (player.Forward * 5f);
        Markers.CreateHitMarkerObject(shooter.Transform.Position);
        Assert.Equal(2, Markers.ActiveMarkerCount);
        // The zombie stands to the right, and its marker was made first, so it comes first among
        // the children.
        AssertRoll(-90f, ActiveMarkers()[0]);
        // Counts the switched-off stock too, which makes it comparable after the markers have
        // gone.
        int made = Markers.Transform.ChildCount;

        // 1/60 s frames, so a marker lives 15 of them; the first one is 5 frames older than the second.
        Assert.Equal(0.25f, PlayerHitMarker.MarkerLifetime);
        // The bite's marker is now 13 frames old and the soldier's 8, both under 15.
        _hud.Host.Step(8);
        Assert.Equal(2, Markers.ActiveMarkerCount);
        // At 17 and 12 frames only the soldier's is left.
        _hud.Host.Step(4);
        Assert.Equal(1, Markers.ActiveMarkerCount);
        // The soldier's marker reaches 17 frames and goes as well.
        _hud.Host.Step(5);
        Assert.Equal(0, Markers.ActiveMarkerCount);

        // Later hits take the same objects again.
        Markers.CreateHitMarkerObject(shooter.Transform.Position);
        // An unchanged child count shows that a stored marker was switched on rather than a new
        // one made.
        Assert.Equal(made, Markers.Transform.ChildCount);
    }

    [Fact]
    public void A_bullet_whose_shooter_is_gone_leaves_no_marker()
    {
        // MasterOfBullet is left unset, which stands for a shooter that no longer exists.
        EnemyBullet bullet = new SceneObject("Bullet").AddComponent<EnemyBullet>();
        Events.PlayerBulletHit.Call(bullet);
        Assert.Equal(0, Markers.ActiveMarkerCount);
    }

    // The markers on screen, in drawing order: the element keeps its stock of markers switched off beside them.
    private List<SceneObject> ActiveMarkers()
    {
        var shown = new List<SceneObject>();
        foreach (Transform child in Markers.Transform.Children)
        {
            if (child.SceneObject.ActiveSelf)
            {
                shown.Add(child.SceneObject);
            }
        }
        return shown;
    }

    private static void AssertRoll(float expected, SceneObject marker)
    {
        float roll = marker.Transform.LocalEulerAngles.Z;
        // Compared as the shortest turn between the angles, so a roll read back as 270 matches an
        // expected -90.
        Assert.True(MathF.Abs(Mathx.DeltaAngle(roll, expected)) < 0.5f, "roll " + roll + ", expected " + expected);
    }
}
