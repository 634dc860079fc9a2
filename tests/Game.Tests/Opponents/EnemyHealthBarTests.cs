/*
 * Tests the health bar over a soldier's head: how full it is, which way it faces and how large it
 * is drawn. The first test wires a bar by hand and follows it from full health through two hits to
 * death. The camera tests use the game's own bar with a tagged main camera, and check that it lies
 * square to the view and shrinks when close. Each soldier gets its bar in the wire callback, which
 * hands the holder back through a captured local.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class EnemyHealthBarTests : IDisposable
{
    private readonly SoldierFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_bar_is_full_from_100_health_up_follows_each_hit_faces_the_player_and_hides_on_death()
    {
        _f.PlacePlayer(new Vector3(-30f, 0f, 0f));
        // Filled in by the wire callback during the Soldier call, so both are set by the time they
        // are read.
        Image fill = null!;
        Transform holder = null!;
        EnemyBehaviour soldier = _f.Soldier(new Vector3(0f, 0f, 30f), yaw: 180f, wire: e =>
        {
            e.hp = 150f;
            // Without this the soldier would go looking for whoever shot it, and the facing checks
            // below need it to stand still.
            e.AI_Behaviour.SearchSettings = SearchSettings.None;
            var bar = new SceneObject("Health Bar");
            bar.Transform.SetParent(e.Transform, false);
            bar.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
            var image = new SceneObject("Fill");
            image.Transform.SetParent(bar.Transform, false);
            fill = image.AddComponent<Image>();
            EnemyHealthBar health = e.SceneObject.AddComponent<EnemyHealthBar>();
            health.holder = bar.Transform;
            health.fillImage = fill;
            holder = bar.Transform;
        });
        _f.Host.Step(2);
        // 150 health shows as full, because the bar counts 100 and above as 1.
        Assert.Equal(1f, fill.FillAmount);

        PlayerBullet bullet = new SceneObject("Bullet").AddComponent<PlayerBullet>();
        bullet.damage = 30f;
        // The second argument multiplies the damage: 150 - 30 = 120, which is still a full bar.
        soldier.OnBulletHit(bullet, 1f);
        Assert.Equal(1f, fill.FillAmount);
        soldier.OnBulletHit(bullet, 2f);
        // The doubled hit takes 60 from 120, and the 60 left out of 100 fills 0.6.
        Assert.Equal(0.6f, fill.FillAmount, 4);

        // Turned about the vertical only, towards the player at its left.
        Vector3 angles = holder.EulerAngles;
        Assert.Equal(0f, angles.X, 3);
        Assert.Equal(0f, angles.Z, 3);
        // Height is dropped from the direction because the bar is tilted neither up nor down here;
        // no camera is added in this test, so it turns to the player.
        Vector3 toPlayer = Vector3.Normalize((_f.Player.Transform.Position - holder.Position) with { Y = 0f });
        Assert.True(Vector3.Dot(toPlayer, holder.Forward) > 0.999f);

        soldier.OnGrenadeHit(null!);
        // Checked without a step: the bar is hidden by the death itself, not on a later frame.
        Assert.False(holder.SceneObject.ActiveSelf);
    }

    public static TheoryData<string, Vector3> Views => new()
    {
        { "over the player's shoulder", new Vector3(0.6f, 1.9f, 25f) },
        { "from high at the side", new Vector3(8f, 9f, 3f) },
        { "from below, close", new Vector3(-1f, 0.5f, -2f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_bar_faces_the_camera_square_on_from_any_angle(string view, Vector3 at)
    {
        // The player stands elsewhere: the bar follows the camera, not the player.
        _f.PlacePlayer(new Vector3(-30f, 0f, 0f));
        SceneObject eye = MainCamera();
        Transform holder = SoldierWithBar(yaw: 40f);
        eye.Transform.Position = at;
        // Aims 0.3 m beside the bar so that it is off the centre of the view. Facing against the
        // view direction and facing the camera's position then differ, and the checks below ask
        // for the first.
        eye.Transform.LookAt(holder.Position + new Vector3(0.3f, 0f, 0f));

        _f.Host.Step(2);

        // Its face (+Z) points back along the view and its top is the screen's top: drawn flat, not at a slant.
        Assert.True(Vector3.Dot(holder.Forward, eye.Transform.Forward) < -0.999f, view + ": facing " + holder.Forward);
        Assert.True(Vector3.Dot(holder.Up, eye.Transform.Up) > 0.999f, view + ": up " + holder.Up);
    }

    /// <summary>
    /// Size is 0 up to 1.5 m and 1 from 5 m, rising evenly between: at 3.25 m it is (3.25 - 1.5) /
    /// (5 - 1.5) = 0.5. A distance that is not a number gives full size, so the scale never becomes
    /// NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(3.25f, 0.5f)]
    [InlineData(5f, 1f)]
    [InlineData(40f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Up_close_the_bar_shrinks_and_then_goes_so_it_never_fills_the_view(float distance, float size)
    {
        Assert.Equal(size, EnemyHealthBar.SizeAt(distance), 4);
    }

    [Fact]
    public void A_bar_at_the_camera_is_not_drawn_and_one_further_off_is_full_size()
    {
        _f.PlacePlayer(new Vector3(-30f, 0f, 0f));
        SceneObject eye = MainCamera();
        Transform holder = SoldierWithBar(yaw: 0f);
        _f.Host.Step(1);
        // One metre away is inside the 1.5 m limit, so the scale drops to zero while the object
        // itself stays.
        eye.Transform.Position = holder.Position + new Vector3(0f, 0f, -1f);
        _f.Host.Step(1);
        Assert.Equal(Vector3.Zero, holder.LocalScale);

        // Moving back out must restore the size, so the zero scale cannot be a one-way change.
        eye.Transform.Position = holder.Position + new Vector3(0f, 0f, -12f);
        _f.Host.Step(1);
        Assert.Equal(Vector3.One, holder.LocalScale);
    }

    /// <summary>
    /// The tag is what marks this camera as the main one; each test places it afterwards.
    /// </summary>
    private static SceneObject MainCamera()
    {
        var eye = new SceneObject("Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        eye.AddComponent<Engine.Rendering.Camera>();
        return eye;
    }

    // A soldier at the origin with the game's own bar over its head; returns the bar's holder.
    private Transform SoldierWithBar(float yaw)
    {
        Transform holder = null!;
        _f.Soldier(Vector3.Zero, yaw: yaw, wire: e =>
        {
            // Keeps the soldier standing at the yaw it was given.
            e.AI_Behaviour.SearchSettings = SearchSettings.None;
            (holder, Image fill) = OpponentKit.HealthBar(e.Transform, SoldierPrefab.BarColor);
            EnemyHealthBar bar = e.SceneObject.AddComponent<EnemyHealthBar>();
            bar.holder = holder;
            bar.fillImage = fill;
        });
        return holder;
    }
}
