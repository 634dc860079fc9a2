/*
 * Sways the object's local height while the player aims and moves. The start hook stores the rest
 * position and the player; each frame then rebuilds the height from that rest value, so offsets
 * never accumulate. Input scales only the depth, while the phase advances at a fixed rate.
 */
using System;
using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>Bobs its object up and down while the player aims and moves, faster and deeper with more input.</summary>
public class HeadBob : Behaviour
{
    /// <summary>Radians of the bob wave per second.</summary>
    public float _bobbingSpeed = 12f;

    public float _bobbingAmount = 0.1f;

    /// <summary>The wave's phase, 0..2π.</summary>
    public float _timer;

    public Vector3 _startLocalPosition;

    public PlayerBehaviour? _playerBehaviour;

    protected override void OnStarted()
    {
        base.OnStarted();
        _startLocalPosition = Transform.LocalPosition;
        _playerBehaviour = PlayerBehaviour.instance;
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (!_playerBehaviour.Exists() || !_playerBehaviour!.IsAiming || dt == 0f)
        {
            // Height and phase stay as they were until aiming resumes.
            return;
        }
        Vector3 p = Transform.LocalPosition;
        float h = InputController.HorizontalMovement;
        float v = InputController.VerticalMovement;
        float wave;
        if (h == 0f && v == 0f)
        {
            _timer = 0f;
            wave = 0f;
        }
        else
        {
            // Read before the phase advances, so movement after a stop begins at rest height.
            wave = MathF.Sin(_timer);
            _timer += _bobbingSpeed * dt;
            if (_timer > MathF.Tau)
            {
                // Subtracting keeps the overshoot: 6.30 becomes about 0.017.
                _timer -= MathF.Tau;
            }
        }
        float y = _startLocalPosition.Y;
        if (wave != 0f)
        {
            // Diagonal input of 1 and 1 sums to 2 but counts as 1.
            y += wave * _bobbingAmount * dt * Math.Clamp(MathF.Abs(h) + MathF.Abs(v), 0f, 1f);
        }
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
