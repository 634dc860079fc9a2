using System;
using System.Numerics;
using Engine.Core;

/// <summary>
/// Turns the MiniGun's barrel cluster about its local +Z while asked to fire: it winds up to speed and runs
/// down again when released, as a motor-driven rotor does. Game time, so it stops with a paused game.
/// </summary>
public sealed class GunSpinner : Behaviour
{
    /// <summary>Top speed in degrees per second.</summary>
    public float maxSpeed = 1800f;

    /// <summary>Seconds from rest to top speed.</summary>
    public float spinUpTime = 0.4f;

    /// <summary>Seconds from top speed to rest once released.</summary>
    public float spinDownTime = 1.2f;

    private bool _firing;
    private float _speed;
    private float _angle;

    /// <summary>True while asked to fire.</summary>
    public bool IsFiring => _firing;

    /// <summary>The current speed in degrees per second.</summary>
    public float Speed => _speed;

    /// <summary>The barrels' current turn about +Z, 0..360 degrees.</summary>
    public float Angle => _angle;

    /// <summary>Starts (true) or releases (false) the barrels.</summary>
    public void Spin(bool firing) => _firing = firing;

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        float target = _firing ? maxSpeed : 0f;
        float time = _firing ? spinUpTime : spinDownTime;
        float step = time <= 0f ? maxSpeed : maxSpeed * dt / time;
        _speed = _speed < target ? MathF.Min(target, _speed + step) : MathF.Max(target, _speed - step);
        if (_speed <= 0f)
        {
            return;
        }
        _angle = (_angle + (_speed * dt)) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * (MathF.PI / 180f));
    }
}
