using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The guard against non-finite values: a NaN or infinite position, turn or speed spreads through every contact
/// and every query that meets the body, so a body found so is put back where it last was sound, at rest.
/// </summary>
public sealed partial class Rigidbody
{
    /// <summary>The end of the warning logged (once per body) when the body is found non-finite and reset.</summary>
    public const string NonFiniteWarning = " had a non-finite position or velocity; put back at its last sound place, at rest.";

    private Vector3 _soundPosition;
    private Quaternion _soundRotation = Quaternion.Identity;
    private bool _hasSound;
    private bool _warnedNonFinite;

    /// <summary>How many times the body was found non-finite and reset.</summary>
    public int NonFiniteResets { get; private set; }

    internal static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>Remembers a sound body's placement; resets a non-finite one and says whether it did.</summary>
    private bool Guard(RigidBody body)
    {
        Vector3 position = PhysicsMath.ToN(body.Position);
        Quaternion rotation = PhysicsMath.ToN(body.Orientation);
        if (PhysicsMath.IsFinite(position) && IsFinite(rotation) && PhysicsMath.IsFinite(PhysicsMath.ToN(body.Velocity))
            && PhysicsMath.IsFinite(PhysicsMath.ToN(body.AngularVelocity)))
        {
            _soundPosition = position;
            _soundRotation = rotation;
            _hasSound = true;
            return false;
        }
        if (!_hasSound)
        {
            // Never sound yet: where its object stands, if that is sound.
            Vector3 placed = Transform.Position;
            Quaternion turned = Transform.Rotation;
            _soundPosition = PhysicsMath.IsFinite(placed) ? placed : Vector3.Zero;
            _soundRotation = IsFinite(turned) ? Quaternion.Normalize(turned) : Quaternion.Identity;
        }
        body.Position = PhysicsMath.ToJ(_soundPosition);
        body.Orientation = PhysicsMath.ToJ(_soundRotation);
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.Force = JVector.Zero;
        body.Torque = JVector.Zero;
        NonFiniteResets++;
        WarnNonFinite();
        return true;
    }

    private void WarnNonFinite()
    {
        if (!_warnedNonFinite)
        {
            _warnedNonFinite = true;
            Log.Warning("Rigidbody on '" + Name + "'" + NonFiniteWarning);
        }
    }
}
