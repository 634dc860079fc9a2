using System;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ironpath;

// The aim aid: turns the view onto the chosen soldier through the look input, keeps it there, and reports where
// that soldier shows on the screen.
public sealed partial class DevFirefight
{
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
}
