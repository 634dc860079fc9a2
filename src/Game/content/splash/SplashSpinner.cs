using System.Numerics;
using Engine.Core;

/// <summary>Turns its widget at a steady rate of real time, so the loading mark moves even while the game is paused.</summary>
public sealed class SplashSpinner : Behaviour
{
    /// <summary>Degrees per second; positive turns clockwise on screen.</summary>
    public float speed = 300f;

    private float _angle;

    protected override void OnFrame()
    {
        _angle = (_angle + (speed * Time.RealDelta)) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -_angle * (System.MathF.PI / 180f));
    }
}
