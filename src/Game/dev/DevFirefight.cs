using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Halyard;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// A developer's view of a level's fight, added only when the game is started with <c>--dev-firefight</c>: it logs
/// every soldier's state change and health, the player's health, kills and headshots, and on F6 (chest) or F7
/// (head) turns the view onto the nearest soldier in sight through the same look input the mouse feeds; F8 onto the
/// nearest one still on its rounds, F9 onto the nearest one running at the player; F5 stops. When the soldier aimed at
/// dies the view follows its body. F10 logs where the aimed soldier and its health bar show on the screen, and what
/// the line to it meets first; F4 brings up a full-screen advert. Every shot of the player is logged with what is
/// left in the magazine, and the result panel and the full-screen advert as they come and go.
/// Window tests read the log and fire with the real mouse button.
/// </summary>
public sealed partial class DevFirefight : Base
{
    public const string Flag = "--dev-firefight";
    public const string LogPrefix = "Firefight: ";

    /// <summary>Set from <see cref="DevOptions.Firefight"/> before the first scene; the gameplay scenes add this component when it is.</summary>
    public static bool Requested { get; set; }

    // Share of the aim error taken out each frame: quick, yet without overshooting the camera's pitch easing.
    private const float AimGain = 0.3f;
    private const int RefreshFrames = 30;
    private const int HiddenFrames = 45;

    // Within half a degree.
    private static readonly float SettledCosine = MathF.Cos(0.5f * Mathx.Deg2Rad);

    // Long enough for the death animation and the dropped gear to come to rest.
    private const int SettleFrames = 120;

    private readonly List<Watched> _soldiers = new();
    private TPSCamera? _camera;
    private AimPoint _aim;
    private Watched? _target;
    private int _hiddenFrames;
    private bool _settled;
    private int _frame;
    private int _playerHp = -1;
    private int _kills;
    private int _headshots;
    private bool _resultShown;
    private bool _advertShown;

    private enum AimPoint
    {
        Off,
        Chest,
        Head,

        // The chest of a soldier still on its rounds: one that has not yet noticed the player.
        Patrolling,

        // The chest of a soldier running at the player.
        Chasing,

        // The body of the soldier last aimed at, once it died.
        Body,
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenWhileEnabled(Events.EnemyHeadshot, OnHeadshot);
        ListenWhileEnabled(Events.PlayerFire, OnPlayerFire);
    }

    protected override void OnFrame()
    {
        if (_frame++ % RefreshFrames == 0)
        {
            Refresh();
        }
        ReadKeys();
        Watch();
        WatchResult();
        if (_aim != AimPoint.Off && !GameManager.IsGamePaused && PlayerBehaviour.instance is { IsAlive: true })
        {
            Aim();
        }
    }

    private void OnHeadshot() => Log.Info(LogPrefix + "headshot");

    // The level's result panel and the full-screen advert, each logged as it comes and goes.
    private void WatchResult()
    {
        GamePlay? play = GamePlay.instance;
        bool up = play.Exists() && play!.IsResultShown;
        if (up && !_resultShown)
        {
            Log.Info(LogPrefix + "result panel up");
        }
        _resultShown = up;
        bool advert = AdsManager.Instance.IsShowingFullScreen;
        if (advert != _advertShown)
        {
            Log.Info(LogPrefix + (advert ? "advert card up" : "advert card closed"));
        }
        _advertShown = advert;
    }

    private void OnPlayerFire()
    {
        PlayerWeapon? gun = PlayerBehaviour.instance?.CurrentWeaponBehaviour;
        Log.Info(LogPrefix + "player fired, " + (gun?.BulletsInMag ?? 0).ToString(CultureInfo.InvariantCulture) + " in the magazine");
    }

    // Soldiers can be brought in during the level, so the list is topped up now and then rather than every frame.
    private void Refresh()
    {
        _camera ??= FindObjectOfType<TPSCamera>();
        foreach (EnemyBehaviour soldier in FindObjectsOfType<EnemyBehaviour>())
        {
            if (!IsWatched(soldier))
            {
                var watched = new Watched(soldier, _soldiers.Count + 1);
                _soldiers.Add(watched);
                Log.Info(LogPrefix + "soldier " + watched.Id + " at " + Metres(soldier.GetDistanceToPlayer()) + " m from the player");
            }
        }
    }

    private bool IsWatched(EnemyBehaviour soldier)
    {
        for (int i = 0; i < _soldiers.Count; i++)
        {
            if (ReferenceEquals(_soldiers[i].Soldier, soldier))
            {
                return true;
            }
        }
        return false;
    }

    private void ReadKeys()
    {
        if (Devices.GetKeyDown(KeyCode.F10))
        {
            ReportAim();
        }
        if (Devices.GetKeyDown(KeyCode.F4))
        {
            AdsManager.Instance.ShowInterstitialMediation();
        }
        AimPoint? chosen = Devices.GetKeyDown(KeyCode.F5) ? AimPoint.Off
            : Devices.GetKeyDown(KeyCode.F6) ? AimPoint.Chest
            : Devices.GetKeyDown(KeyCode.F7) ? AimPoint.Head
            : Devices.GetKeyDown(KeyCode.F8) ? AimPoint.Patrolling
            : Devices.GetKeyDown(KeyCode.F9) ? AimPoint.Chasing
            : null;
        // The same key again picks afresh.
        if (chosen is { } aim)
        {
            _aim = aim;
            _target = null;
            _settled = false;
            Log.Info(LogPrefix + "aim " + aim.ToString().ToLowerInvariant());
        }
    }

    // Logs only what changed since the last frame.
    private void Watch()
    {
        for (int i = 0; i < _soldiers.Count; i++)
        {
            Watched w = _soldiers[i];
            if (w.Gone)
            {
                continue;
            }
            if (w.Soldier.IsDestroyed)
            {
                w.Gone = true;
                Log.Info(LogPrefix + "soldier " + w.Id + " removed");
                continue;
            }
            string state = StateName(w.Soldier);
            if (!ReferenceEquals(state, w.State))
            {
                Log.Info(LogPrefix + "soldier " + w.Id + " " + w.State + " -> " + state + ", " + Metres(w.Soldier.GetDistanceToPlayer()) + " m from the player");
                w.State = state;
                if (!w.Soldier.IsAlive())
                {
                    w.DiedOnFrame = _frame;
                }
            }
            if (w.DiedOnFrame >= 0 && _frame - w.DiedOnFrame == SettleFrames)
            {
                ReportFall(w);
            }
            int hp = (int)MathF.Ceiling(w.Soldier.GetHP());
            if (hp != w.Hp)
            {
                Log.Info(LogPrefix + "soldier " + w.Id + " hp " + w.Hp.ToString(CultureInfo.InvariantCulture) + " -> " + hp.ToString(CultureInfo.InvariantCulture));
                w.Hp = hp;
            }
        }
        if (PlayerBehaviour.instance is { } player && !player.IsDestroyed)
        {
            int hp = (int)MathF.Ceiling(player.hp);
            if (hp != _playerHp)
            {
                Log.Info(LogPrefix + "player hp " + hp.ToString(CultureInfo.InvariantCulture));
                _playerHp = hp;
            }
        }
        if (GamePlay.instance is { } level && !level.IsDestroyed && (level.Killed_Enemies != _kills || level.headshots != _headshots))
        {
            _kills = level.Killed_Enemies;
            _headshots = level.headshots;
            Log.Info(LogPrefix + "kills " + _kills.ToString(CultureInfo.InvariantCulture) + ", headshots " + _headshots.ToString(CultureInfo.InvariantCulture));
        }
    }

    // How high the body and what it dropped lie above the ground under them, once settled.
    private static void ReportFall(Watched w)
    {
        string line = LogPrefix + "soldier " + w.Id + " fell: body " + Height(w.Belly ?? w.Soldier.Transform);
        Transform[] items = w.Soldier.DeathSettings.Items ?? [];
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i] is { } item && !item.SceneObject.IsDestroyed)
            {
                line += ", " + item.SceneObject.Name + " " + Height(item);
            }
        }
        Log.Info(line + " m above the ground");
    }

    private static string Height(Transform t)
    {
        Vector3 at = t.Position;
        bool ground = Physics.Raycast(at + new Vector3(0f, 3f, 0f), -Vector3.UnitY, out RaycastHit hit, 50f, GameLayers.ShootingMask() & ~(1 << GameLayers.Opponent));
        return ground ? (at.Y - hit.Point.Y).ToString("0.00", CultureInfo.InvariantCulture) : "?";
    }

    // The state classes' names without the word "State", interned once per type.
    private static string StateName(EnemyBehaviour soldier) => soldier.currentState switch
    {
        null => "None",
        EnemyBehaviour.IdleState => "Idle",
        EnemyBehaviour.PatrolState => "Patrol",
        EnemyBehaviour.SearchState => "Search",
        EnemyBehaviour.ChaseState => "Chase",
        EnemyBehaviour.AttackState => "Attack",
        EnemyBehaviour.DeathState => "Death",
        EnemyBehaviour.PlayerDiedState => "PlayerDied",
        _ => "Other",
    };

    private static string Metres(float d) => float.IsFinite(d) ? d.ToString("0", CultureInfo.InvariantCulture) : "?";
}
