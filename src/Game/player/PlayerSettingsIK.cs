using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>What the upper body aims at and how.</summary>
public class PlayerSettingsIK
{
    /// <summary>The point the spine turns towards; also the fire point when the crosshair ray hits nothing.</summary>
    public Transform? LookAt;

    public Transform? Spine;

    /// <summary>Extra local rotation of the spine in degrees while the weapon is raised but not scoped.</summary>
    public Vector3 SpineRotation;
}
