/*
 * Gives unrelated parts of the game a shared set of signals, so that a raiser and its subscribers
 * need to know only the event and not each other. Subscribers attach with += and detach with -=,
 * and a raiser uses Call, which runs the current subscribers synchronously and does nothing when
 * there are none. Each field owns a separate subscriber list, so raising one event never raises
 * another by itself. For inspection, All gathers the same event objects through reflection on
 * first use and keeps the result, which stays correct only while no field is assigned a different
 * event.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Ironpath;

namespace Halyard;

/// <summary>
/// The process-wide catalogue of the game's named events. It outlives every scene, so every component that
/// subscribes a method of itself unsubscribes it again when it goes.
/// </summary>
/// <remarks>
/// The members are fields only so callers can write <c>Events.PlayerDied += handler</c>; the operators return
/// the event they were given, so that assignment never replaces a member.
/// </remarks>
#pragma warning disable CA2211 // Settable so the += / -= syntax compiles; never actually replaced.
public static class Events
{
    /// <summary>
    /// TweenManager subscribes to this event and the next to pause and resume all tweens, so
    /// raising either one reaches the tweening library as well as any game code that listens.
    /// </summary>
    public static Event ApplicationPaused = new(nameof(ApplicationPaused));
    public static Event ApplicationResumed = new(nameof(ApplicationResumed));
    public static Event SceneLoaded = new(nameof(SceneLoaded));
    /// <summary>
    /// The type argument is what the raiser must pass and what each handler must accept, so
    /// changing it means changing both sides.
    /// </summary>
    public static Event<EnemyBehaviour> EnemyCreated = new(nameof(EnemyCreated));
    public static Event<EnemyBehaviour> EnemyKilled = new(nameof(EnemyKilled));
    public static Event EnemyHeadshot = new(nameof(EnemyHeadshot));
    public static Event GamePaused = new(nameof(GamePaused));
    public static Event GameResumed = new(nameof(GameResumed));
    public static Event GameFinished = new(nameof(GameFinished));
    public static Event GameReplay = new(nameof(GameReplay));
    public static Event GameLoadHomeScene = new(nameof(GameLoadHomeScene));
    public static Event SceneUnload = new(nameof(SceneUnload));
    public static Event JumpRequested = new(nameof(JumpRequested));
    public static Event CrouchRequested = new(nameof(CrouchRequested));
    public static Event FireRequested = new(nameof(FireRequested));
    public static Event ReloadRequested = new(nameof(ReloadRequested));
    public static Event AimActivateRequested = new(nameof(AimActivateRequested));
    public static Event WeaponChooseStartRequest = new(nameof(WeaponChooseStartRequest));
    public static Event WeaponChooseFinishRequest = new(nameof(WeaponChooseFinishRequest));
    /// <summary>
    /// The payload is a bare int that is not checked here, so raiser and subscribers have to agree
    /// on its meaning and range.
    /// </summary>
    public static Event<int> SwapWeaponRequested = new(nameof(SwapWeaponRequested));
    public static Event<int> DropWeaponRequested = new(nameof(DropWeaponRequested));
    public static Event UseVehicleRequested = new(nameof(UseVehicleRequested));
    public static Event GrenadeStartThrowRequest = new(nameof(GrenadeStartThrowRequest));
    public static Event GrenadeFinishThrowRequest = new(nameof(GrenadeFinishThrowRequest));
    /// <summary>
    /// Separate from GamePaused: raising this calls only its own subscribers, and one of them has
    /// to act on it and raise GamePaused if that is to follow. The same holds for the resume,
    /// replay and home scene requests below.
    /// </summary>
    public static Event GamePauseRequested = new(nameof(GamePauseRequested));
    public static Event GameResumeRequested = new(nameof(GameResumeRequested));
    public static Event GameReplayRequested = new(nameof(GameReplayRequested));
    public static Event GameLoadHomeSceneRequested = new(nameof(GameLoadHomeSceneRequested));
    public static Event RequestMenu = new(nameof(RequestMenu));
    public static Event RequestMenuSettings = new(nameof(RequestMenuSettings));
    public static Event RequestMenuWeapon = new(nameof(RequestMenuWeapon));
    public static Event RequestMenuLocation = new(nameof(RequestMenuLocation));
    public static Event<int> RequestMenuDownloading = new(nameof(RequestMenuDownloading));
    public static Event MenuClickSound = new(nameof(MenuClickSound));
    public static Event PlayerAimActivated = new(nameof(PlayerAimActivated));
    public static Event PlayerAimDeactivated = new(nameof(PlayerAimDeactivated));
    public static Event PlayerStartGrenadeThrow = new(nameof(PlayerStartGrenadeThrow));
    /// <summary>
    /// nameof follows the identifier, so renaming a member also changes the name written in its
    /// duplicate-subscription log message.
    /// </summary>
    public static Event PlayerFinishGreandeThrow = new(nameof(PlayerFinishGreandeThrow));
    public static Event<PlayerWeapon> PlayerPickedUpWeapon = new(nameof(PlayerPickedUpWeapon));
    public static Event<PlayerWeapon> PlayerDropWeapon = new(nameof(PlayerDropWeapon));
    public static Event PlayerHideWeapon = new(nameof(PlayerHideWeapon));
    public static Event PlayerShowWeapon = new(nameof(PlayerShowWeapon));
    public static Event PlayerChangedWeapon = new(nameof(PlayerChangedWeapon));
    public static Event PlayerReloaded = new(nameof(PlayerReloaded));
    public static Event PlayerStand = new(nameof(PlayerStand));
    public static Event PlayerCrouch = new(nameof(PlayerCrouch));
    public static Event PlayerFire = new(nameof(PlayerFire));
    public static Event PlayerDied = new(nameof(PlayerDied));
    public static Event PlayerDetectVehicle = new(nameof(PlayerDetectVehicle));
    public static Event PlayerUndetectVehicle = new(nameof(PlayerUndetectVehicle));
    public static Event PlayerGetInVehicle = new(nameof(PlayerGetInVehicle));
    public static Event PlayerGetOutVehicle = new(nameof(PlayerGetOutVehicle));
    public static Event PlayerChangedHP = new(nameof(PlayerChangedHP));
    public static Event<EnemyBullet> PlayerBulletHit = new(nameof(PlayerBulletHit));
    public static Event<ZombieBehaviour> PlayerZombieHit = new(nameof(PlayerZombieHit));
    /// <summary>
    /// Zombies have their own events, so a handler on EnemyCreated or EnemyKilled is not called
    /// when the zombie counterparts are raised.
    /// </summary>
    public static Event<ZombieBehaviour> ZombieCreated = new(nameof(ZombieCreated));
    public static Event<ZombieBehaviour> ZobmieKilled = new(nameof(ZobmieKilled));
    public static Event ZombieHeadshot = new(nameof(ZombieHeadshot));

    /// <summary>
    /// Null until All is first read. The array holds references to the events, not snapshots, so
    /// subscriber counts read through it later are current.
    /// </summary>
    private static IEvent[]? _all;

    /// <summary>Every catalogue event in declaration order (tests check the bus is clean after scene loads).</summary>
    internal static IReadOnlyList<IEvent> All => _all ??= Collect();

    /// <summary>
    /// A new event needs only a public static field to be listed; a property or a non-public field
    /// would be missed.
    /// </summary>
    private static IEvent[] Collect()
    {
        // Asking for public fields only leaves out the private cache.
        FieldInfo[] fields = typeof(Events).GetFields(BindingFlags.Public | BindingFlags.Static);
        // Metadata tokens follow declaration order; reflection's own order is not promised.
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var events = new List<IEvent>(fields.Length);
        foreach (FieldInfo field in fields)
        {
            // The null target is how reflection reads a static field. Testing against the common
            // base accepts events with and without arguments alike, and skips a null field or one
            // of another type.
            if (field.GetValue(null) is IEvent e)
            {
                events.Add(e);
            }
        }
        // After the sort, ApplicationPaused comes first and ZombieHeadshot last, matching the
        // declarations above.
        return events.ToArray();
    }
}
#pragma warning restore CA2211
