/*
 * Checks where the radar draws opponents, when it is visible and how markers come and go.
 * RadarBuilder puts a radar on the canvas made for each test, and a marker component on an
 * opponent's object gets its image on the disc once frames are stepped. Events and deaths are
 * checked the same way: a test raises them, steps the host and then reads the radar. The radar may
 * be built before or after the opponents, and both orders are used here.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard;
using Ironpath;
using Ironpath.UI;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class RadarTests : IDisposable
{
    // Rim radius of a marker on the built disc: the disc's half height less the marker's.
    private const float Rim = (RadarBuilder.Diameter - RadarBuilder.MarkerSize) * 0.5f;

    private readonly ZombieFixture _f = new();
    private readonly Canvas _canvas;

    public RadarTests()
    {
        // The field initialiser has already created _f, so the host exists before the screen is
        // sized and the canvas is built.
        Screen.SetSize(1280, 720);
        _canvas = UiKit.Canvas("Canvas");
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The expected offset is the direction in the player's own frame, times Rim, times distance /
    /// 50 held to at most 1. At 10 m that gives 0.2 of Rim and at 25 m 0.5; at 80 m it would be 1.6
    /// and stays at 1. With a yaw of 90 the player faces +X, so an object on +Z is to its left and
    /// x turns negative.
    /// </summary>
    public static TheoryData<string, float, Vector3, Vector2> Placements => new()
    {
        { "ahead", 0f, new Vector3(0f, 0f, 10f), new Vector2(0f, Rim * 0.2f) },
        { "to the right", 0f, new Vector3(10f, 0f, 0f), new Vector2(Rim * 0.2f, 0f) },
        { "ahead of a player facing +X", 90f, new Vector3(10f, 0f, 0f), new Vector2(0f, Rim * 0.2f) },
        { "to the left of a player facing +X", 90f, new Vector3(0f, 0f, 10f), new Vector2(-Rim * 0.2f, 0f) },
        { "25 m: halfway to the rim", 0f, new Vector3(0f, 0f, 25f), new Vector2(0f, Rim * 0.5f) },
        { "80 m: on the rim", 0f, new Vector3(0f, 0f, 80f), new Vector2(0f, Rim) },
        { "far behind on the left: on the rim", 0f, new Vector3(-60f, 0f, -60f), new Vector2(-Rim, -Rim) / MathF.Sqrt(2f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_marker_sits_by_bearing_and_distance_from_the_player_ahead_up(string where, float yaw, Vector3 position, Vector2 expected)
    {
        Radar radar = RadarBuilder.Build(_canvas.Transform);
        _f.PlacePlayer(Vector3.Zero, yaw);
        ZombieRadarableObject marker = Tracked(position);
        _f.Host.Step(2);

        // Placements is worked out for a range of 50 m, so a changed default shows up here first.
        Assert.Equal(50f, radar.radarRadius);
        Assert.True(marker.IsOnRadar, where);
        Vector2 at = marker._createdRectTransform!.AnchoredPosition;
        Assert.True(Vector2.Distance(expected, at) < 0.01f, where + ": " + at);
    }

    [Fact]
    public void The_radar_hides_while_paused_and_after_the_players_death_and_shows_on_load_and_resume()
    {
        Radar radar = RadarBuilder.Build(_canvas.Transform);
        _f.Host.Step();

        // The order matters: each event after the first finds the radar in the opposite state to
        // the one it must produce, so a handler that did nothing would fail.
        Assert.False(Shown(radar, Events.GamePaused));
        Assert.True(Shown(radar, Events.GameResumed));
        Assert.False(Shown(radar, Events.PlayerDied));
        Assert.True(Shown(radar, Events.SceneLoaded));
        Assert.Same(radar, Radar.GetInstance());
        Assert.Same(radar.radarImg, radar.GetRadarImage());
    }

    [Fact]
    public void Opponents_get_markers_of_their_colour_and_lose_them_when_they_die_or_go()
    {
        _f.PlacePlayer(new Vector3(0f, 0f, -30f));
        ZombieBehaviour zombie = _f.Zombie(new Vector3(5f, 0f, 0f));
        ZombieRadarableObject zombieMarker = zombie.SceneObject.AddComponent<ZombieRadarableObject>();
        ZombieBehaviour other = _f.Zombie(new Vector3(-5f, 0f, 0f));
        ZombieRadarableObject otherMarker = other.SceneObject.AddComponent<ZombieRadarableObject>();
        var soldierObject = new SceneObject("Soldier");
        EnemyBehaviour soldier = soldierObject.AddComponent<EnemyBehaviour>();
        EnemyRadarableObject soldierMarker = soldierObject.AddComponent<EnemyRadarableObject>();
        _f.Host.Step(2);
        // The radar wakes after its opponents.
        Radar radar = RadarBuilder.Build(_canvas.Transform);
        _f.Host.Step(2);

        Assert.Equal(3, radar.RadarableObjects.Count);
        Assert.Same(zombie, zombieMarker.zombie);
        Assert.Same(soldier, soldierMarker.enemy);
        Assert.Same(radar.radarImg!.Transform, zombieMarker._radarableImgObject!.Transform.Parent);
        Assert.Equal(RadarBuilder.ZombieColor, zombieMarker._radarableImgObject.GetComponent<Image>()!.Color);
        Assert.Equal(RadarBuilder.SoldierColor, soldierMarker._radarableImgObject!.GetComponent<Image>()!.Color);

        // Taken before the death, so the image itself can still be checked whatever the marker's
        // field holds afterwards.
        SceneObject zombieImage = zombieMarker._radarableImgObject;
        zombie.OnGrenadeHit(null!);
        // Someone else's death leaves this soldier's marker alone.
        Events.EnemyKilled.Call(new SceneObject("Stranger").AddComponent<EnemyBehaviour>());
        _f.Host.Step(3);

        Assert.True(zombieImage.IsDestroyed);
        Assert.False(zombieMarker.IsOnRadar);
        Assert.True(soldierMarker.IsOnRadar);
        // The comparison includes order: taking out the first marker must leave the other two in
        // the order they were in.
        Assert.Equal(new RadarableObject[] { otherMarker, soldierMarker }, radar.RadarableObjects);

        // Two more ways to lose a marker: the soldier's goes on the event alone, and the second
        // zombie's goes because its object is destroyed without a death.
        Events.EnemyKilled.Call(soldier);
        EngineObject.Destroy(other.SceneObject);
        _f.Host.Step(3);

        Assert.Empty(radar.RadarableObjects);
        // Only the player's arrow is left on the disc.
        Assert.Equal(1, radar.radarImg.Transform.ChildCount);
    }

    /// <summary>
    /// Gives the object a marker but adds no opponent behaviour, so the test itself sets nothing in
    /// motion that could change the bearing.
    /// </summary>
    private ZombieRadarableObject Tracked(Vector3 position)
    {
        var o = new SceneObject("Tracked");
        o.Transform.Position = position;
        return o.AddComponent<ZombieRadarableObject>();
    }

    /// <summary>
    /// Raises the event and gives the radar two frames to react before reading its active flag. The
    /// radar is not reset, so the result of one call is the starting state of the next.
    /// </summary>
    private bool Shown(Radar radar, Event e)
    {
        e.Call();
        _f.Host.Step(2);
        return radar.SceneObject.ActiveSelf;
    }
}
