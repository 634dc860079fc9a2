using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// The part meshes of one look at each level of detail, and where each part hangs and what it wears. Built once
/// per look and shared by every character of that look: building them is much of a level's load time. The
/// meshes are never changed after they are built.
/// </summary>
internal sealed class CharacterMeshSet
{
    private readonly Mesh[]?[] _levels = new Mesh[CharacterDetail.Levels.Length][];

    public CharacterMeshSet(CharacterLook look, IReadOnlyList<Slot> slots, Mesh[] full)
    {
        Look = look;
        Slots = slots;
        _levels[0] = full;
    }

    public CharacterLook Look { get; }

    /// <summary>The parts in build order; every level has one mesh per slot, in this order.</summary>
    public IReadOnlyList<Slot> Slots { get; }

    /// <summary>The merged mesh of each level, most detailed first, once a skinned character asked for them.</summary>
    public Mesh[]? Merged { get; set; }

    /// <summary>The meshes of a level, or null while it has not been built.</summary>
    public Mesh[]? Level(int level) => _levels[level];

    public void SetLevel(int level, Mesh[] meshes) => _levels[level] = meshes;

    /// <summary>
    /// One part: on <see cref="Bone"/> (the head's crown when null), named <see cref="Label"/>, in the look's
    /// <see cref="Cloth"/> material, belonging to <see cref="Region"/>.
    /// </summary>
    internal readonly record struct Slot(HumanBone? Bone, string Label, CharacterModel.Cloth Cloth, CharacterRegion Region, Vector3 Offset, bool BlobShadow);
}
