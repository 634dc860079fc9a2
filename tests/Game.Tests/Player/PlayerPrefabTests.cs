using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

/// <summary>The player as the first gameplay scene builds it: prefab, animation set and behaviour working together.</summary>
public sealed class PlayerPrefabTests : IDisposable
{
    private readonly GameSceneFixture _game = new(save: new SaveSeed().OwningEveryGun().InHand(2).Set(SaveKeys.Grenade, 3));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_saved_gun_is_drawn_at_the_start_and_then_fires_and_scopes()
    {
        PlayerBehaviour player = Load();
        Animator animator = player.Animator!;

        _game.Host.Step(90);
        Assert.Equal(2, player.CurrentWeaponIndex);
        Assert.Same(player.AllWeapons[2], player.CurrentWeaponBehaviour);
        Assert.False(player.IsSwapingWeapon);
        Assert.True(player.CurrentWeaponBehaviour!.SceneObject.ActiveInHierarchy);
        Assert.Equal(PlayerAnimations.Raised, animator.GetCurrentStateName(PlayerAnimations.UpperBodyLayer));

        int fired = 0;
        Action count = () => fired++;
        Events.PlayerFire += count;
        try
        {
            Events.FireRequested.Call();
            _game.Host.Step();
        }
        finally
        {
            Events.PlayerFire -= count;
        }
        Assert.Equal(1, fired);

        Events.AimActivateRequested.Call();
        _game.Host.Step(30);
        Assert.True(player.IsAiming);
        // The raised gun points where the camera looks.
        Vector3 barrel = player.CurrentWeaponBehaviour.Transform.Forward;
        Assert.True(Vector3.Dot(barrel, Camera.Main!.Transform.Forward) > 0.97f, "barrel " + barrel);
        Events.AimActivateRequested.Call();
        _game.Host.Step(30);
        Assert.False(player.IsAiming);
    }

    [Fact]
    public void A_grenade_is_wound_up_with_its_arc_shown_then_thrown_by_the_clip_and_the_gun_comes_back()
    {
        PlayerBehaviour player = Load();
        Animator animator = player.Animator!;
        _game.Host.Step(90);
        LineRenderer line = EngineObject.FindObjectOfType<PlayerGrenadeProjectile>()!.lineRenderer!;

        Events.GrenadeStartThrowRequest.Call();
        _game.Host.Step(20);
        Assert.Equal(2, _game.Store.GetInt(SaveKeys.Grenade));
        Assert.True(player.IsThrowingGrenade);
        Assert.Equal(PlayerAnimations.GrenadeWindUp, animator.GetCurrentStateName(PlayerAnimations.UpperBodyLayer));
        // The arc runs out from the hand to the ground metres ahead, not stopping at the grenade held.
        Assert.InRange(line.PositionCount, 10, PlayerGrenadeProjectile.MaxPoints - 1);
        Assert.True(Vector3.Distance(line.GetPosition(0), line.GetPosition(line.PositionCount - 1)) > 8f);

        Events.GrenadeFinishThrowRequest.Call();
        _game.Host.Step(60);
        Assert.False(player.IsThrowingGrenade);
        Assert.Equal(0, line.PositionCount);
        AbstractGrenade flying = Assert.Single(EngineObject.FindObjectsOfType<AbstractGrenade>());
        Assert.Null(flying.Transform.Parent);
        Assert.True(Vector3.Distance(flying.Transform.Position, player.Transform.Position) > 3f);
        Assert.Equal(PlayerAnimations.Raised, animator.GetCurrentStateName(PlayerAnimations.UpperBodyLayer));
    }

    // The level without its soldiers: these tests are about the player alone, not about being shot at.
    private PlayerBehaviour Load()
    {
        _game.Load(GameScenes.Gameplay[0]);
        GameSceneFixture.ClearOpponents();
        // Out from behind the wall the level starts the player at, so the ground ahead is open for the throw.
        _game.Player.Transform.Position += new Vector3(4f, 0f, 0f);
        _game.Host.Step(1);
        return _game.Player;
    }
}
