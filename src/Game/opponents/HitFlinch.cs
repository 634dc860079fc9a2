using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>
/// A short flinch of the chest and head when a bullet strikes a living opponent: the upper body snaps away along
/// the bullet's flight and comes back within <see cref="Duration"/>. It is laid over the animated pose after
/// animation, so the state machine, the aim and the gait carry on untouched.
/// </summary>
public sealed class HitFlinch : Behaviour
{
    /// <summary>Seconds from the hit until the pose is the animation's own again.</summary>
    public const float Duration = 0.32f;

    /// <summary>Seconds the snap away takes; the rest is the ease back.</summary>
    public const float SnapTime = 0.05f;

    public Transform? chest;
    public Transform? head;

    /// <summary>Degrees the chest leans away at the peak.</summary>
    public float chestAngle = 13f;

    /// <summary>Degrees the head adds on top of the chest.</summary>
    public float headAngle = 16f;

    private Vector3 _axis = Vector3.UnitX;
    private float _twist;
    private float _startedAt = float.NegativeInfinity;
    private Offset _chest;
    private Offset _head;

    /// <summary>How far into the flinch the body is, 0 (not flinching) to 1 (at the peak).</summary>
    public float Weight
    {
        get
        {
            float t = Time.Now - _startedAt;
            if (t < 0f || t >= Duration)
            {
                return 0f;
            }
            if (t < SnapTime)
            {
                return t / SnapTime;
            }
            float back = (t - SnapTime) / (Duration - SnapTime);
            return 1f - (back * back * (3f - (2f * back)));
        }
    }

    /// <summary>Starts a flinch away along <paramref name="bulletDirection"/>; a new hit starts it over.</summary>
    public void Flinch(Vector3 bulletDirection)
    {
        var flat = new Vector3(bulletDirection.X, 0f, bulletDirection.Z);
        // Shot from straight above or below: lean back from the way the body faces.
        if (flat.LengthSquared() < 1e-6f)
        {
            flat = -Transform.Forward;
        }
        // Turning about up × d moves the top of the body along d.
        _axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Vector3.Normalize(flat)));
        _twist = Rng.Range(-1f, 1f);
        _startedAt = Time.Now;
    }

    protected override void OnLateFrame()
    {
        // The animator writes every bone each frame; a bone it left alone still carries last frame's flinch.
        _chest.Undo(chest);
        _head.Undo(head);
        float w = Weight;
        if (w <= 0f)
        {
            return;
        }
        Quaternion lean = Quaternion.CreateFromAxisAngle(_axis, chestAngle * w * Mathx.Deg2Rad);
        Quaternion twist = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _twist * chestAngle * 0.5f * w * Mathx.Deg2Rad);
        _chest.Apply(chest, twist * lean);
        _head.Apply(head, Quaternion.CreateFromAxisAngle(_axis, headAngle * w * Mathx.Deg2Rad));
    }

    // A world-space turn laid on a bone, and what to put back when nothing else wrote the bone since.
    private struct Offset
    {
        private bool _applied;
        private Quaternion _before;
        private Quaternion _written;

        public void Apply(Transform? bone, Quaternion worldTurn)
        {
            if (bone is null || bone.SceneObject.IsDestroyed)
            {
                return;
            }
            _before = bone.LocalRotation;
            bone.Rotation = worldTurn * bone.Rotation;
            _written = bone.LocalRotation;
            _applied = true;
        }

        public void Undo(Transform? bone)
        {
            if (!_applied)
            {
                return;
            }
            _applied = false;
            if (bone is not null && !bone.SceneObject.IsDestroyed && bone.LocalRotation == _written)
            {
                bone.LocalRotation = _before;
            }
        }
    }
}
