using System;
using System.Collections.Generic;
using Engine.Rendering;

public static partial class CharacterModel
{
    // Every look's meshes, built on first use; a look is a record, so equal looks share one entry.
    private static readonly Dictionary<CharacterLook, CharacterMeshSet> s_meshes = new();

    /// <summary>The number of levels of detail a character has, the full model first.</summary>
    public static int LevelCount => CharacterDetail.Levels.Length;

    /// <summary>The shared part meshes of <paramref name="look"/> at <paramref name="level"/>, in the order of <see cref="CharacterParts.Renderers"/>.</summary>
    public static IReadOnlyList<Mesh> PartMeshes(CharacterLook look, int level)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, LevelCount);
        return LevelOf(MeshesOf(look), level);
    }

    private static CharacterMeshSet MeshesOf(CharacterLook look)
    {
        if (!s_meshes.TryGetValue(look, out CharacterMeshSet? set))
        {
            Kit kit = BuildLevel(look, CharacterDetail.Levels[0]);
            set = new CharacterMeshSet(look, kit.Slots, kit.Meshes.ToArray());
            s_meshes.Add(look, set);
        }
        return set;
    }

    private static Mesh[] LevelOf(CharacterMeshSet set, int level)
    {
        Mesh[]? meshes = set.Level(level);
        if (meshes is null)
        {
            Kit kit = BuildLevel(set.Look, CharacterDetail.Levels[level]);
            if (!SameSlots(kit.Slots, set.Slots))
            {
                throw new InvalidOperationException("Level " + level + " of '" + set.Look.Name + "' has other parts than the full model.");
            }
            meshes = kit.Meshes.ToArray();
            set.SetLevel(level, meshes);
        }
        return meshes;
    }

    // The merged mesh of each level, its slots in the order of the parts.
    private static Mesh[] LodsOf(CharacterMeshSet set)
    {
        if (set.Merged is null)
        {
            var lods = new Mesh[LevelCount];
            for (int level = 0; level < lods.Length; level++)
            {
                lods[level] = MeshBuilder.MergeSlots(set.Look.Name + " LOD" + level, LevelOf(set, level));
            }
            set.Merged = lods;
        }
        return set.Merged;
    }

    private static Kit BuildLevel(CharacterLook look, CharacterDetail detail)
    {
        var kit = new Kit(look, detail);
        AddHead(kit);
        AddHeadgear(kit);
        AddTorso(kit);
        AddHips(kit);
        AddArm(kit, right: false);
        AddArm(kit, right: true);
        AddLeg(kit, right: false);
        AddLeg(kit, right: true);
        return kit;
    }

    private static bool SameSlots(List<CharacterMeshSet.Slot> built, IReadOnlyList<CharacterMeshSet.Slot> expected)
    {
        if (built.Count != expected.Count)
        {
            return false;
        }
        for (int i = 0; i < built.Count; i++)
        {
            if (built[i] != expected[i])
            {
                return false;
            }
        }
        return true;
    }
}
