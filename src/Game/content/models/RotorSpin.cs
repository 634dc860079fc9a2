using System.Numerics;
using Engine.Core;

/// <summary>Turns its object steadily about a local axis in game time: the helicopter's tail rotor.</summary>
public sealed class RotorSpin : Behaviour
{
    public Vector3 axis = Vector3.UnitX;

    /// <summary>Degrees per second.</summary>
    public float speed = 1400f;

    protected override void OnFrame() => Transform.Rotate(axis, speed * Time.Delta, Space.Self);
}
