using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Halyard;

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
public sealed class DevFirefight : Behaviour
{
    public const string Flag = "--dev-firefight";
    public const string LogPrefix = "Firefight: ";

    /// <summary>Set from the command line before the first scene; the gameplay scenes add this component when it is.</summary>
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
    private readonly Action _onHeadshot;
    private readonly Action _onPlayerFire;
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

    public DevFirefight()
    {
        _onHeadshot = OnHeadshot;
        _onPlayerFire = OnPlayerFire;
    }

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

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Events.EnemyHeadshot += _onHeadshot;
        Events.PlayerFire += _onPlayerFire;
    }

    protected override void OnDisabled()
    {
        Events.EnemyHeadshot -= _onHeadshot;
        Events.PlayerFire -= _onPlayerFire;
        base.OnDisabled();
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
        bool advert = AdsManager.Instance.Sdk is HouseAds { IsShowingFullScreen: true };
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

    private void Aim()
    {
        Camera? view = _camera?.CameraComponent;
        if (_camera is null || view is null)
        {
            return;
        }
        if (_aim == AimPoint.Body)
        {
            if (_target is null || _target.Gone || _target.Soldier.IsDestroyed)
            {
                _aim = AimPoint.Off;
                _target = null;
                return;
            }
        }
        else if (_target is not null && !_target.Soldier.IsAlive())
        {
            // The view follows the body down rather than swinging to the next soldier.
            Log.Info(LogPrefix + "soldier " + _target.Id + " down, watching the body");
            _aim = AimPoint.Body;
        }
        Vector3 eye = view.Transform.Position;
        if (_aim != AimPoint.Body && !Keep(eye))
        {
            if (_target is not null)
            {
                Log.Info(LogPrefix + "lost soldier " + _target.Id);
            }
            Watched? next = NearestInSight(eye);
            if (!ReferenceEquals(next, _target))
            {
                _settled = false;
                if (next is not null)
                {
                    Log.Info(LogPrefix + "aiming at soldier " + next.Id);
                }
            }
            _target = next;
            _hiddenFrames = 0;
        }
        if (_target is null)
        {
            return;
        }
        Vector3 to = Point(_target) - eye;
        Vector3 forward = view.Transform.Forward;
        float yawError = Mathx.SignedAngle(Mathx.Flatten(forward), Mathx.Flatten(to), Vector3.UnitY);
        // The camera eases its pivot to a stored pitch: the error is taken from that, so the easing cannot make it overshoot.
        float pitchWanted = -MathF.Atan2(to.Y, Mathx.Flatten(to).Length()) * Mathx.Rad2Deg;
        float pitchStored = _camera.currentState switch
        {
            CameraPlayerState s => s.pivotCurrentLocalRotation.X,
            CameraPlayerAimingState s => s.pivotCurrentLocalRotation.X,
            _ => pitchWanted,
        };
        InputController.HorizontalRotation += yawError * AimGain;
        InputController.VerticalRotation -= (pitchWanted - pitchStored) * AimGain;
        // Told once per soldier, so a test waits for the view however slow the frames are.
        if (!_settled && Vector3.Dot(Vector3.Normalize(to), forward) > SettledCosine)
        {
            _settled = true;
            Log.Info(LogPrefix + "on soldier " + _target.Id);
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

    // Where the aimed soldier's health bar shows (its two ends in screen pixels, for a test to read its colours), where
    // the aim point shows and what the line to it meets first.
    private void ReportAim()
    {
        Camera? view = _camera?.CameraComponent;
        if (_target?.Bar is not { } bar || view is null)
        {
            Log.Info(LogPrefix + "no bar in view");
            return;
        }
        Vector3 half = bar.Right * (OpponentKit.BarWidth * 0.5f);
        Vector3 a = view.WorldToScreenPoint(bar.Position - half);
        Vector3 b = view.WorldToScreenPoint(bar.Position + half);
        Vector3 left = a.X <= b.X ? a : b;
        Vector3 right = a.X <= b.X ? b : a;
        Vector3 eye = view.Transform.Position;
        Vector3 chest = Point(_target);
        Vector3 shown = view.WorldToScreenPoint(chest);
        Vector3 d = chest - eye;
        string first = Physics.Raycast(eye, d, out RaycastHit hit, d.Length() + 0.5f, GameLayers.ShootingMask()) && hit.Transform is { } t
            ? t.SceneObject.Name + " at " + hit.Distance.ToString("0.0", CultureInfo.InvariantCulture) + " m"
            : "nothing";
        Log.Info(LogPrefix + "soldier " + _target.Id + " bar " + Pixel(left.X) + "," + Pixel(left.Y) + " " + Pixel(right.X) + "," + Pixel(right.Y)
            + "; aim point " + Pixel(shown.X) + "," + Pixel(shown.Y) + " at " + d.Length().ToString("0.0", CultureInfo.InvariantCulture) + " m, first hit " + first);
    }

    private static string Pixel(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    // The soldier aimed at is kept while it lives and is in sight, or was until a moment ago (a soldier walking past a
    // post is behind it for a few frames), so screenshots and shots go to the soldier named in the log.
    private bool Keep(Vector3 eye)
    {
        if (_target is null || _target.Gone || !_target.Soldier.IsAlive())
        {
            return false;
        }
        bool seen = InSight(eye, _target);
        if (seen != (_hiddenFrames == 0))
        {
            // Told at once, though the aim holds on a while: a screenshot taken now would not show the soldier.
            if (!seen)
            {
                Log.Info(LogPrefix + "hidden soldier " + _target.Id);
            }
            _settled = false;
        }
        _hiddenFrames = seen ? 0 : _hiddenFrames + 1;
        return _hiddenFrames < HiddenFrames;
    }

    private Watched? NearestInSight(Vector3 eye)
    {
        Watched? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < _soldiers.Count; i++)
        {
            Watched w = _soldiers[i];
            if (w.Gone || !w.Soldier.IsAlive() || !Wanted(w.Soldier))
            {
                continue;
            }
            float d = Vector3.DistanceSquared(eye, w.Soldier.Transform.Position);
            if (d < bestDistance && InSight(eye, w))
            {
                best = w;
                bestDistance = d;
            }
        }
        return best;
    }

    private bool Wanted(EnemyBehaviour soldier) => _aim switch
    {
        AimPoint.Patrolling => soldier.currentState is EnemyBehaviour.PatrolState,
        AimPoint.Chasing => soldier.currentState is EnemyBehaviour.ChaseState,
        _ => true,
    };

    private bool InSight(Vector3 eye, Watched w)
    {
        Vector3 d = Point(w) - eye;
        return Physics.Raycast(eye, d, out RaycastHit hit, d.Length() + 0.5f, GameLayers.ShootingMask())
            && hit.Transform is { } t
            && ReferenceEquals(t.SceneObject.GetComponentInParent<EnemyBehaviour>(), w.Soldier);
    }

    private Vector3 Point(Watched w) => (_aim switch
    {
        AimPoint.Head => w.Head,
        AimPoint.Body => w.Belly,
        _ => w.Chest,
    })?.Position ?? w.Soldier.Transform.Position + new Vector3(0f, 1.25f, 0f);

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

    private sealed class Watched
    {
        public Watched(EnemyBehaviour soldier, int id)
        {
            Soldier = soldier;
            Id = id;
            Hp = (int)MathF.Ceiling(soldier.GetHP());
            Head = soldier.GetComponentInChildren<EnemyDamagableHead>()?.Transform;
            foreach (EnemyDamagable zone in soldier.GetComponentsInChildren<EnemyDamagable>())
            {
                if (zone.SceneObject.Name.EndsWith("Chest", StringComparison.Ordinal))
                {
                    Chest = zone.Transform;
                }
                else if (zone.SceneObject.Name.EndsWith("Belly", StringComparison.Ordinal))
                {
                    Belly = zone.Transform;
                }
            }
            Bar = soldier.GetComponent<EnemyHealthBar>()?.holder;
        }

        public EnemyBehaviour Soldier { get; }

        public int Id { get; }

        public Transform? Head { get; }

        public Transform? Chest { get; }

        public Transform? Belly { get; }

        public Transform? Bar { get; }

        public string State { get; set; } = "None";

        public int Hp { get; set; }

        public bool Gone { get; set; }

        public int DiedOnFrame { get; set; } = -1;
    }
}
