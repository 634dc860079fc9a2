/*
 * Checks which of two crosshair images is lit, neutral or enemy, from the object under the aim and
 * the player's state. The fixture has switched off the player's own frame update, so the flags and
 * FireHitObject set here stay put until the crosshair reads them in the next stepped frame. The
 * theory sets one state and one target, steps once and compares both images. The last test follows
 * the order of events around a death, where the form must freeze before the element hides.
 */
using System;
using System.Numerics;
using Engine.Core;
using Ironpath;
using Xunit;

namespace Game.Tests.Hud;

public sealed class CrosshairTests : IDisposable
{
    private readonly HudFixture _hud = new();

    /// <summary>
    /// Names the target in the test data, which the test turns into a scene object. It has to be
    /// public because a public test method takes it as a parameter.
    /// </summary>
    public enum Aim
    {
        Wall,
        DeadSoldier,
        Zombie,
    }

    public void Dispose() => _hud.Dispose();

    /// <summary>
    /// The text selects the state in the test's switch, and "standing" has no branch there because
    /// it keeps the fixture's defaults. False in both last columns means that neither image is lit,
    /// so a row such as "driving" expects no crosshair even over an enemy.
    /// </summary>
    public static TheoryData<string, Aim, bool, bool> Cases => new()
    {
        // case, what is under the centre, neutral shown, enemy shown
        { "standing", Aim.Wall, true, false },
        { "standing", Aim.DeadSoldier, false, true },
        { "standing", Aim.Zombie, false, true },
        { "running, kept while running", Aim.DeadSoldier, false, true },
        { "running, hidden while running", Aim.DeadSoldier, false, false },
        { "aiming a first-person scope", Aim.DeadSoldier, false, false },
        { "aiming over the shoulder", Aim.DeadSoldier, false, true },
        { "unarmed", Aim.Wall, false, false },
        { "throwing a grenade", Aim.Wall, false, false },
        { "driving", Aim.DeadSoldier, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_form_follows_what_is_aimed_at_and_what_the_player_does(string state, Aim aim, bool neutral, bool enemy)
    {
        PlayerBehaviour player = _hud.Player;
        PlayerCrosshair crosshair = _hud.Hud.Crosshair;
        switch (state)
        {
            case "running, kept while running":
                player.IsRunning = true;
                break;
            case "running, hidden while running":
                player.IsRunning = true;
                crosshair.showCrosshairWhileRunning = false;
                break;
            case "aiming a first-person scope":
                player.IsAiming = true;
                // The flag goes on gun 0 because the fixture makes that gun the current weapon.
                // Aiming alone does not hide the crosshair: the same aim with IsFPS false keeps
                // the enemy form.
                _hud.Weapon(0).ScopeSettings.IsFPS = true;
                break;
            case "aiming over the shoulder":
                player.IsAiming = true;
                _hud.Weapon(0).ScopeSettings.IsFPS = false;
                break;
            case "unarmed":
                player.IsUnarmedMode = true;
                break;
            case "throwing a grenade":
                player.IsThrowingGrenade = true;
                break;
            case "driving":
                player.IsDrivingVehicle = true;
                break;
        }
        // PartOf returns a child of the object that carries the behaviour, so the crosshair must
        // search upwards from the aimed part to recognise an opponent. The wall has no such parent
        // and counts as neutral.
        player.FireHitObject = aim switch
        {
            // A soldier's death switches its behaviour off; the body still counts as an opponent.
            Aim.DeadSoldier => HudFixture.PartOf<EnemyBehaviour>(new Vector3(0f, 0f, 10f), enabled: false),
            Aim.Zombie => HudFixture.PartOf<ZombieBehaviour>(new Vector3(0f, 0f, 10f)),
            _ => new SceneObject("Wall").Transform,
        };

        _hud.Host.Step();
        Assert.Equal(neutral, crosshair.peacefulCrosshair!.Enabled);
        Assert.Equal(enemy, crosshair.enemyCrosshair!.Enabled);
    }

    [Fact]
    public void After_the_player_dies_the_crosshair_keeps_its_last_form_and_hides_with_the_death()
    {
        PlayerBehaviour player = _hud.Player;
        PlayerCrosshair crosshair = _hud.Hud.Crosshair;
        player.FireHitObject = HudFixture.PartOf<EnemyBehaviour>(new Vector3(0f, 0f, 10f));
        // The enemy form has to be reached while the player lives. Otherwise the later check could
        // not tell a kept form from one chosen after the death.
        _hud.Host.Step();
        Assert.True(crosshair.enemyCrosshair!.Enabled);

        player.IsAlive = false;
        player.FireHitObject = null;
        Halyard.Events.PlayerDied.Call();
        // The frame update runs before the hide finishes; alive, the empty aim would have turned it neutral.
        _hud.Host.Step();
        Assert.True(crosshair.enemyCrosshair.Enabled);
        Assert.False(crosshair.peacefulCrosshair!.Enabled);
        Assert.False(crosshair.SceneObject.ActiveSelf);
    }
}
