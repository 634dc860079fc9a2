using Ironpath;

/// <summary>How a car handles: the differences a driver feels.</summary>
public sealed record CarHandling(float Mass, float MaxTorque, float MaxAngle, DriveType Drive, float Grip, float SideGrip, float Drag);
