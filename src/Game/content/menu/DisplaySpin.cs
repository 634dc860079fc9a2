using System;
using System.Numerics;
using Engine.Core;

/// <summary>Turns a display model about its own up axis: all the way round, or rocking to and fro.</summary>
public sealed class DisplaySpin : Behaviour
{
    /// <summary>Degrees per second when turning all the way; the rocking speed when <see cref="rock"/> is set.</summary>
    public float speed = 20f;

    /// <summary>Half the swing of a rocking turn, in degrees; 0 turns all the way round.</summary>
    public float rock;

    private float _angle;

    protected override void OnFrame()
    {
        _angle += speed * Time.RealDelta;
        float degrees = rock > 0f ? MathF.Sin(_angle * (MathF.PI / 180f)) * rock : _angle % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180f));
    }
}
