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

    private readonly Action _startLeg;
    private readonly Action _chooseNext;
    private bool _created;

    public Helicopter()
    {
        _startLeg = StartLeg;
        _chooseNext = ChooseNextPoint;
    }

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

    // Hiding the level kills the running leg with the other sequences; showing it again flies on.
    protected override void OnEnabled()
    {
        if (_created && !IsAnySequenceRunning())
        {
            StartLeg();
        }
    }

    protected override void OnFrame()
    {
        rotor?.Rotate(Vector3.UnitY, rotorSpeed * Time.Delta, Space.Self);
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
        if (!CanFly || nextPoint?.point is not { } target)
        {
            return;
        }
        Quaternion heading = target.Rotation;
        Sequence(
            Move(target.Position, MathF.Max(0f, nextPoint.moveTime)).SetEase(Ease.InOutQuad),
            OnFinish(_chooseNext),
            Rotate(heading, TurnTime).SetEase(Ease.InOutQuad),
            OnFinish(_startLeg));
    }

    private void StopMotor() => motorSound?.Stop();

    private void PlayMotor() => motorSound?.Play();
}
