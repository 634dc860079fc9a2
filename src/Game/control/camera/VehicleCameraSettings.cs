using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>How the camera follows the vehicle the player drives; angles in degrees.</summary>
public class VehicleCameraSettings
{
    public float fieldOfView = 60f;

    /// <summary>How far behind the pivot the camera sits.</summary>
    public float distanceToVehicle = 8f;

    /// <summary>The pitch the camera returns to when the player stops looking around; within <see cref="vehiclePitchMinMax"/>.</summary>
    public float normalVehiclePitch = 15f;

    /// <summary>Pitch limits while looking around: x in -90..y, y in -90..90.</summary>
    public Vector2 vehiclePitchMinMax = new(-15f, 45f);

    /// <summary>Seconds without look input after which the camera swings back behind the vehicle.</summary>
    public float minTouchTime = 1.5f;

    /// <summary>What the camera is kept in front of while driving.</summary>
    public int wallLayers = 1 << Layers.Default;

    /// <summary>
    /// How far over the vehicle's origin the camera circles. The driven vehicle is no wall, so a camera pulled in
    /// towards a point inside the body would end up inside it; a point over the roof keeps it looking over the top.
    /// </summary>
    public float pivotHeight;
}
