/*
 * Sets the crouched capsule's centre at half its height, 0.6 of 1.2, so its base stays at local y
 * 0.
 */
using System.Numerics;

namespace Ironpath;

/// <summary>The capsule while crouched.</summary>
public class PlayerCrouchSettings
{
    public float CharacterHeightCrouching = 1.2f;
    public Vector3 CharacterCenterCrouching = new(0f, 0.6f, 0f);
}
