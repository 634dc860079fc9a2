using System;
using System.Numerics;
using Engine.Core;

/// <summary>Rolls its object round a circle with a little bounce, so the demo has something moving.</summary>
public sealed class DemoMover : Behaviour
{
    public Vector3 Centre;
    public float Radius = 3f;
    public float Speed = 0.8f;

    private float _angle;

    protected override void OnFrame()
    {
        _angle += Speed * Time.Delta;
        float bounce = MathF.Abs(MathF.Sin(_angle * 3f)) * 0.8f;
        Transform.Position = Centre + new Vector3(MathF.Cos(_angle) * Radius, bounce, MathF.Sin(_angle) * Radius);
        Transform.Rotate(0f, 0f, -120f * Time.Delta);
    }
}
