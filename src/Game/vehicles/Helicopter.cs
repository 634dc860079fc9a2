using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Tweening;
using Halyard;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// A helicopter flying its circuit of checkpoints without end: a leg eases to the next checkpoint, then the
/// craft turns to that checkpoint's heading, then the next leg starts. The rotor spins all the while.
/// </summary>
public class Helicopter : Base
{
    public const string TooFewPointsMessage = "Helicopter: points count must be more than 1.";

    /// <summary>Seconds of the turn at each checkpoint.</summary>
    public const float TurnTime = 2f;

    /// <summary>A checkpoint of the circuit: where to fly and how long the leg to it takes.</summary>
    [Serializable]
    public class CheckPoint
    {
        public Transform? point;
        public float moveTime = 8f;
    }

    public Transform? rotor;
    public AudioSource? motorSound;
    public List<CheckPoint> points = new();
    public CheckPoint? nextPoint;
    public int nextPointIndex;
    public float rotorSpeed = 440f;

    private bool _created;

    // The leg flown by hand each frame rather than as a tween sequence: a new sequence each leg allocated mid-fight.
    private bool _flying;
    private bool _turning;
    private float _elapsed;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    private Transform? _target;
    private float _duration;

    private bool CanFly => points.Count >= 2;

    protected override void OnCreated()
    {
        if (points.Count == 1)
        {
            Log.Error(TooFewPointsMessage);
        }
        Listen(Events.GamePaused, StopMotor);
        Listen(Events.GameResumed, PlayMotor);
        if (CanFly)
        {
            for (int i = 0; i < points.Count; i++)
            {
                Transform? here = points[i].point;
                Transform? next = points[(i + 1) % points.Count].point;
                if (here is not null && next is not null && Vector3.DistanceSquared(here.Position, next.Position) > 1e-6f)
                {
                    here.LookAt(next.Position);
                }
            }
            if (points[0].point is { } first)
            {
                SetPosition(first.Position);
                SetRotation(first.Rotation);
            }
        }
        ChooseNextPoint();
        StartLeg();
        _created = true;
    }

    // Hiding the level stops the running leg; showing it again flies the leg afresh from where the craft is.
    protected override void OnEnabled()
    {
        if (_created)
        {
            StartLeg();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _flying = false;
    }

    protected override void OnFrame()
    {
        rotor?.Rotate(Vector3.UnitY, rotorSpeed * Time.Delta, Space.Self);
        Fly(Time.Delta);
    }

    // Eases to the checkpoint, then turns to its heading, then starts the next leg; time left over runs on.
    private void Fly(float delta)
    {
        while (_flying && _target is { } target && !target.SceneObject.IsDestroyed)
        {
            _elapsed += delta;
            float t = _duration > 0f ? MathF.Min(1f, _elapsed / _duration) : 1f;
            float eased = Eases.Evaluate(Ease.InOutQuad, t);
            if (_turning)
            {
                Quaternion q = Quaternion.Slerp(_fromRotation, target.Rotation, eased);
                Transform.Rotation = q.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);
            }
            else
            {
                Transform.Position = Vector3.Lerp(_fromPosition, target.Position, eased);
            }
            if (t < 1f)
            {
                return;
            }
            delta = _elapsed - _duration;
            if (_turning)
            {
                StartLeg();
            }
            else
            {
                // The next checkpoint is chosen on arrival; the turn faces the heading of the one reached.
                ChooseNextPoint();
                _turning = true;
                _elapsed = 0f;
                _duration = TurnTime;
                _fromRotation = Transform.Rotation;
            }
            if (!(delta > 0f))
            {
                return;
            }
        }
    }

    private void ChooseNextPoint()
    {
        if (!CanFly)
        {
            return;
        }
        nextPointIndex++;
        nextPoint = points[nextPointIndex % points.Count];
    }

    private void StartLeg()
    {
        _target = CanFly ? nextPoint?.point : null;
        _flying = _target is not null;
        _turning = false;
        _elapsed = 0f;
        _duration = MathF.Max(0f, nextPoint?.moveTime ?? 0f);
        _fromPosition = Transform.Position;
    }

    private void StopMotor() => motorSound?.Stop();

    private void PlayMotor() => motorSound?.Play();
}
