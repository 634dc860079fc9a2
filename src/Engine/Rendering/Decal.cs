using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A textured square lying on a surface (bullet hole, blood, scorch). Draw it a little off the surface along
/// <see cref="Normal"/>, spanning <see cref="Right"/> and <see cref="Up"/> times half the <see cref="Size"/>
/// (texture u along Right, v down along −Up; Right × Up = −Normal, so it reads the right way round from the front).
/// </summary>
public struct Decal
{
    /// <summary>Seconds over which a decal fades out at the end of its life.</summary>
    public const float FadeSeconds = 1.5f;

    /// <summary>The centre, on the surface.</summary>
    public Vector3 Position;

    /// <summary>The surface's unit normal, pointing away from it.</summary>
    public Vector3 Normal;

    /// <summary>A unit axis in the surface plane (randomly turned so repeats do not line up).</summary>
    public Vector3 Right;

    /// <summary>The unit axis in the surface plane across <see cref="Right"/>.</summary>
    public Vector3 Up;

    /// <summary>The side of the square in metres.</summary>
    public float Size;

    /// <summary>Multiplies the texture.</summary>
    public Color Color;

    /// <summary>The picture (never null: a plain splat when none was given).</summary>
    public TextureData Texture;

    /// <summary>When it was made, in game time (<see cref="Time.Now"/>).</summary>
    public float SpawnTime;

    /// <summary>How long it stays, in seconds of game time (infinity: until pushed out by newer ones).</summary>
    public float Lifetime;

    /// <summary>
    /// What it lies on when that can move (a car), or null for still ground and walls. An anchored decal keeps its
    /// place on the anchor through <see cref="LocalPosition"/>, <see cref="LocalNormal"/> and <see cref="LocalRight"/>,
    /// and goes when the anchor does.
    /// </summary>
    public Transform? Anchor;

    /// <summary>The centre in the anchor's frame.</summary>
    public Vector3 LocalPosition;

    /// <summary>The normal in the anchor's frame.</summary>
    public Vector3 LocalNormal;

    /// <summary><see cref="Right"/> in the anchor's frame.</summary>
    public Vector3 LocalRight;

    /// <summary>The game time it is gone at.</summary>
    public readonly float EndTime => SpawnTime + Lifetime;

    /// <summary>1 for most of its life, falling to 0 over the last <see cref="FadeSeconds"/>; multiply the alpha by it.</summary>
    public readonly float Opacity => Mathx.Clamp01((EndTime - Time.Now) / FadeSeconds);
}
