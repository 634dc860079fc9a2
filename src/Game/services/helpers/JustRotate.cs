using System.Numerics;
using Engine.Core;

/// <summary>Turns its object about its own forward axis at <see cref="speed"/> degrees per second (spinners, fans).</summary>
public sealed class JustRotate : Behaviour
{
    public bool canRotate = true;
    public float speed = 10f;

    protected override void OnFrame()
    {
        if (canRotate)
        {
            Transform.Rotate(Vector3.UnitZ, speed * Time.Delta);
        }
    }
}
