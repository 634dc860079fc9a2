using System.Numerics;
using Engine.Core;

/// <summary>Turns its object about its own X, then Y, then Z axis, each one whose flag is set, every frame and/or every physics step.</summary>
public sealed class RotateObject : Behaviour
{
    public bool Xaxis;
    public bool Yaxis;
    public bool Zaxis;
    public bool IsInUpdate;
    public float speed;
    public bool IsInFixedUpdate;

    protected override void OnFrame()
    {
        if (IsInUpdate)
        {
            Turn(speed * Time.Delta);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (IsInFixedUpdate)
        {
            Turn(speed * Time.PhysicsStep);
        }
    }

    private void Turn(float degrees)
    {
        if (Xaxis)
        {
            Transform.Rotate(Vector3.UnitX, degrees);
        }
        if (Yaxis)
        {
            Transform.Rotate(Vector3.UnitY, degrees);
        }
        if (Zaxis)
        {
            Transform.Rotate(Vector3.UnitZ, degrees);
        }
    }
}
