/*
 * Brings a soldier's shot delay and its three radii into range, in place. OnCreated calls
 * OnValidate on load, and the order of its checks matters, because each later check works on
 * values the earlier ones have corrected.
 */
using System;
using Engine.Core;

namespace Ironpath;

// Settings checks: each correction is made and logged.
public partial class EnemyBehaviour
{
    public const string TimeBeforeShotMessage =
        "TimeBeforeShot has to be more or equal 0 and less than EnemyWeapon.shootFrequency. It is a delay that used to stop Enemy from tracking player before shoot.";
    public const string InnerRadiusNegativeMessage = "InnerAttackRadius must be more than 0.";
    public const string OuterRadiusNegativeMessage = "OuterAttackRadius must be more than 0.";
    public const string InnerNotBelowOuterMessage = "InnerAttackRadius must be less than OuterAttackRadius.";
    public const string DetectionRadiusMessage = "MaxPlayerDetectionRadius must be more than InnerAttackRadius and OuterAttackRadius.";

    /// <summary>Corrects settings out of their ranges, logging an error for each correction; run after edits and on load.</summary>
    public void OnValidate()
    {
        EnemyWeaponSettings weapon = WeaponSettings;
        if (weapon.TimeBeforeShot < 0f)
        {
            weapon.TimeBeforeShot = 0f;
            Log.Error(TimeBeforeShotMessage);
        }
        else if (weapon.Weapon is { } gun && weapon.TimeBeforeShot > gun.ShootFrequency)
        {
            weapon.TimeBeforeShot = gun.ShootFrequency;
            Log.Error(TimeBeforeShotMessage);
        }
        if (InnerAttackRadius < 0f)
        {
            InnerAttackRadius = 0f;
            Log.Error(InnerRadiusNegativeMessage);
        }
        if (OuterAttackRadius < 0f)
        {
            OuterAttackRadius = 0f;
            Log.Error(OuterRadiusNegativeMessage);
        }
        // Inner -1 and outer -2 have both become 0 by now, so this equal pair ends as 0 and 0.1,
        // with three errors logged. Inner 50 and outer 40 become 40 and 40.1.
        if (InnerAttackRadius >= OuterAttackRadius)
        {
            float outer = OuterAttackRadius;
            InnerAttackRadius = outer;
            OuterAttackRadius = outer + 0.1f;
            Log.Error(InnerNotBelowOuterMessage);
        }
        // Runs last, against the final radii: with 35 and 40, a detection radius of 38 becomes
        // 40.1. The negated form also catches NaN, which fails every comparison.
        if (!(MaxPlayerDetectionRadius > InnerAttackRadius && MaxPlayerDetectionRadius > OuterAttackRadius))
        {
            MaxPlayerDetectionRadius = MathF.Max(InnerAttackRadius, OuterAttackRadius) + 0.1f;
            Log.Error(DetectionRadiusMessage);
        }
    }
}
