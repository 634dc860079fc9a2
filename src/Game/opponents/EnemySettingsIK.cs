using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>The spine bone a soldier turns towards its aim point while attacking.</summary>
public class EnemySettingsIK
{
    public Transform? Spine;

    /// <summary>Euler angles in degrees applied to the spine after it has been turned, to fit the model's bind pose.</summary>
    public Vector3 SpineRotation;
}
