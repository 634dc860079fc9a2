/*
 * Checks how a soldier corrects settings that are out of range and reports it in the log. The
 * first test calls OnValidate directly on a soldier that is kept switched off, and compares the
 * corrected values and the error messages with a table. The second shows that switching a soldier
 * on runs the same kind of check, and what happens without a weapon.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Core;
using Engine.Hosting;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class SoldierSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Expected holds the corrected values in the order of the four inputs: delay, inner, outer,
    /// detection. Messages lists the errors in the order they must be logged.
    /// </summary>
    public sealed record Case(float TimeBeforeShot, float Inner, float Outer, float Max, float[] Expected, string[] Messages);

    /// <summary>
    /// The delay is held between 0 and the weapon's interval of 0.14 s. Negative radii become 0
    /// first; an inner radius not below the outer is then lowered to it, and the outer set 0.1
    /// above, so 50 and 40 give 40 and 40.1. Detection comes last and uses the corrected outer
    /// radius: 60, 60 and 10 end as 60, 60.1 and 60.2.
    /// </summary>
    public static TheoryData<string, Case> Cases => new()
    {
        { "defaults", new Case(0.1f, 35f, 40f, 150f, [0.1f, 35f, 40f, 150f], []) },
        { "negative delay", new Case(-1f, 35f, 40f, 150f, [0f, 35f, 40f, 150f], [EnemyBehaviour.TimeBeforeShotMessage]) },
        { "delay past the interval", new Case(0.5f, 35f, 40f, 150f, [0.14f, 35f, 40f, 150f], [EnemyBehaviour.TimeBeforeShotMessage]) },
        {
            "negative radii", new Case(0.1f, -1f, -2f, 150f, [0.1f, 0f, 0.1f, 150f],
                [EnemyBehaviour.InnerRadiusNegativeMessage, EnemyBehaviour.OuterRadiusNegativeMessage, EnemyBehaviour.InnerNotBelowOuterMessage])
        },
        { "inner past outer", new Case(0.1f, 50f, 40f, 150f, [0.1f, 40f, 40.1f, 150f], [EnemyBehaviour.InnerNotBelowOuterMessage]) },
        { "detection inside the radii", new Case(0.1f, 35f, 40f, 40f, [0.1f, 35f, 40f, 40.1f], [EnemyBehaviour.DetectionRadiusMessage]) },
        {
            "everything at once", new Case(-0.5f, 60f, 60f, 10f, [0f, 60f, 60.1f, 60.2f],
                [EnemyBehaviour.TimeBeforeShotMessage, EnemyBehaviour.InnerNotBelowOuterMessage, EnemyBehaviour.DetectionRadiusMessage])
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Settings_out_of_range_are_corrected_and_each_correction_is_logged_in_order(string name, Case c)
    {
        _ = name;
        var o = new SceneObject("Soldier");
        // Left inactive for the whole test, since switching it on would run the checks before the
        // values are set.
        o.SetActive(false);
        EnemyBehaviour soldier = o.AddComponent<EnemyBehaviour>();
        soldier.WeaponSettings.Weapon = new SceneObject("Gun").AddComponent<EnemyWeapon>();
        soldier.WeaponSettings.TimeBeforeShot = c.TimeBeforeShot;
        soldier.InnerAttackRadius = c.Inner;
        soldier.OuterAttackRadius = c.Outer;
        soldier.MaxPlayerDetectionRadius = c.Max;
        _host.LogLines.Clear();

        soldier.OnValidate();

        Assert.Equal(c.Expected[0], soldier.WeaponSettings.TimeBeforeShot, 4);
        Assert.Equal(c.Expected[1], soldier.InnerAttackRadius, 4);
        Assert.Equal(c.Expected[2], soldier.OuterAttackRadius, 4);
        Assert.Equal(c.Expected[3], soldier.MaxPlayerDetectionRadius, 4);
        List<string> errors = _host.LogLines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        // Compares whole lists, so an extra, missing or misplaced message fails as well.
        Assert.Equal(c.Messages, errors);
    }

    [Fact]
    public void A_delay_is_not_held_to_a_missing_weapon_and_settings_are_checked_when_the_soldier_loads()
    {
        var o = new SceneObject("Soldier");
        o.SetActive(false);
        EnemyBehaviour soldier = o.AddComponent<EnemyBehaviour>();
        // Far above the 0.14 s a weapon would allow, but with no weapon there is no interval to
        // hold it to.
        soldier.WeaponSettings.TimeBeforeShot = 5f;
        soldier.InnerAttackRadius = 45f;
        _host.LogLines.Clear();
        // The inner radius of 45 exceeds the default outer radius of 40, so this step must both
        // lower it and log the error.
        o.SetActive(true);

        Assert.Equal(5f, soldier.WeaponSettings.TimeBeforeShot);
        Assert.Equal(40f, soldier.InnerAttackRadius);
        Assert.True(_host.LogLines.Contains(LogLevel.Error, EnemyBehaviour.InnerNotBelowOuterMessage));
    }
}
