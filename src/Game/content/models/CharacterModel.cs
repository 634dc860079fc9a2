using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The game's one character model, shared by the menu hero, the player and the enemies: the procedural
/// rig dressed in shaped parts (a face, a tapered chest under a vest, sleeves, gloves, cargo trousers,
/// boots, headgear). Each part hangs on a child object of its bone, one mesh per bone and material, so
/// the animator's poses carry it. Every part is also built at coarser levels of detail for distant characters.
/// </summary>
public static partial class CharacterModel
{
    // The arms sit this far out from the rig's shoulder line so sleeves clear the vest; the offset is
    // along the elbow's hinge axis, so the segments stay joined when it bends.
    private const float ArmOut = 0.025f;

    private const int LimbSegments = 16;
    private const int BodySegments = 24;

    /// <summary>
    /// Builds a character named <paramref name="name"/> dressed as <paramref name="look"/>, standing at the origin of
    /// <paramref name="parent"/> (or of the scene) and facing +Z. Each call makes its own materials, so recolouring
    /// one character leaves the others alone; the meshes are shared by every character of the same look.
    /// </summary>
    public static CharacterParts Build(string name, CharacterLook look, Transform? parent = null) => Build(name, look, parent, skinned: true);

    /// <summary>
    /// Builds a character; <paramref name="skinned"/> also puts the <see cref="SkinnedMeshRenderer"/> on its root
    /// that draws all its parts in one call at the level of detail its size on screen asks for. A model built
    /// only to take its meshes apart goes without.
    /// </summary>
    internal static CharacterParts Build(string name, CharacterLook look, Transform? parent, bool skinned)
    {
        ArgumentNullException.ThrowIfNull(look);
        HumanoidBones bones = HumanoidRig.Build(name, parent, withParts: false);
        var parts = new CharacterParts(bones, look);
        AddAttachPoints(parts);
        CharacterMeshSet set = MeshesOf(look);
        Mesh[] meshes = set.Level(0)!;
        Material[] materials = Materials(look);
        for (int i = 0; i < set.Slots.Count; i++)
        {
            CharacterMeshSet.Slot slot = set.Slots[i];
            Transform at = slot.Bone is HumanBone bone ? bones[bone] : parts.HeadTop;
            var obj = new SceneObject(at.SceneObject.Name + "." + slot.Label);
            obj.Transform.SetParent(at, false);
            obj.Transform.LocalPosition = slot.Offset;
            MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = meshes[i];
            renderer.Material = materials[(int)slot.Cloth];
            renderer.BlobShadow = slot.BlobShadow;
            parts.Add(renderer, slot.Region);
        }
        if (skinned)
        {
            SkinnedMeshRenderer skin = bones.Root.AddComponent<SkinnedMeshRenderer>();
            skin.SetParts(parts.Renderers, LodsOf(set));
            if (Ironpath.DevOptions.Current.CharacterLod is int forced)
            {
                skin.LodScreenHeights = ForcedLod(forced);
            }
            parts.Skin = skin;
        }
        return parts;
    }

    // Thresholds every screen height falls below the first <paramref name="level"/> of, and none of the rest.
    private static float[] ForcedLod(int level)
    {
        var thresholds = new float[LevelCount - 1];
        for (int i = 0; i < thresholds.Length; i++)
        {
            thresholds[i] = i < level ? float.PositiveInfinity : float.NegativeInfinity;
        }
        return thresholds;
    }

    private static void AddAttachPoints(CharacterParts parts)
    {
        HumanoidBones b = parts.Bones;
        parts.HeadTop = Attach("HeadTop", b[HumanBone.Head], new Vector3(0f, HeadTopY, 0.005f));
        parts.Eyes = Attach("Eyes", b[HumanBone.Head], new Vector3(0f, EyeY, 0.11f));
        parts.Torso = Attach("Torso", b[HumanBone.Chest], new Vector3(0f, 0.1f, 0f));
        parts.Hips = Attach("Hips", b[HumanBone.Hips], Vector3.Zero);
        parts.LeftFoot = Attach("LeftFoot", b[HumanBone.LeftFoot], new Vector3(0f, -SoleDepth, 0f));
        parts.RightFoot = Attach("RightFoot", b[HumanBone.RightFoot], new Vector3(0f, -SoleDepth, 0f));
        parts.LeftHand = Attach("LeftHand", b[HumanBone.LeftHand], new Vector3(-ArmOut, -0.06f, 0f));
        parts.RightHand = Attach("RightHand", b[HumanBone.RightHand], new Vector3(ArmOut, -0.06f, 0f));
        // The barrel follows the forearm (the hand's −Y) and the gun's top is the thumb side (+Z).
        parts.WeaponGrip = Attach("WeaponGrip", parts.RightHand, new Vector3(0f, -0.025f, 0f));
        parts.WeaponGrip.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    }

    // Attach objects are named apart from the bones: the animator binds bones by name.
    private static Transform Attach(string name, Transform parent, Vector3 position)
    {
        var obj = new SceneObject("Attach." + name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }

    // Adds one part of the level being built; the label names its object, under its bone's.
    private static void Part(Kit kit, HumanBone? bone, string label, CharacterPieces pieces, Cloth cloth, CharacterRegion region, Vector3 offset = default, bool blobShadow = false)
    {
        string suffix = kit.Detail.IsFull ? string.Empty : " LOD" + kit.Detail.Level;
        kit.Slots.Add(new CharacterMeshSet.Slot(bone, label, cloth, region, offset, blobShadow));
        kit.Meshes.Add(pieces.Bake(kit.Look.Name + " " + label + suffix));
    }

    // The vertex tint that turns a material's colour into the wanted one (a tint can only darken).
    private static Color TintFor(Color wanted, Color basis) => new(
        Ratio(wanted.R, basis.R),
        Ratio(wanted.G, basis.G),
        Ratio(wanted.B, basis.B));

    private static float Ratio(float wanted, float basis) => basis <= 0.001f ? 1f : Mathx.Clamp01(wanted / basis);

    private static Color Gray(float k) => new(k, k, k);

    // The materials of one character, by cloth: its own, so costumes can recolour it alone.
    private static Material[] Materials(CharacterLook look)
    {
        string n = look.Name;
        TextureData? camo = look.Camouflage ? TextureGenerator.Camouflage() : null;
        var cloth = new Vector2(2f, 2f);
        var materials = new Material[Enum.GetValues<Cloth>().Length];
        materials[(int)Cloth.Skin] = new Material(n + " Skin", look.Skin);
        materials[(int)Cloth.Hair] = new Material(n + " Hair", look.Hair);
        materials[(int)Cloth.Shirt] = new Material(n + " Shirt", look.Uniform, camo) { TextureScale = cloth };
        materials[(int)Cloth.Trousers] = new Material(n + " Trousers", look.Trousers, camo) { TextureScale = cloth };
        materials[(int)Cloth.Vest] = new Material(n + " Vest", look.Vest ?? look.Uniform);
        // White, so its vertex tints carry both the webbing and the metal of the buckle.
        materials[(int)Cloth.Belt] = new Material(n + " Belt", Color.White);
        materials[(int)Cloth.Boots] = new Material(n + " Boots", look.Boots);
        // The glove colour, or a copy of the skin for bare hands.
        materials[(int)Cloth.Gloves] = new Material(n + " Gloves", look.Gloves ?? look.Skin);
        materials[(int)Cloth.Headgear] = new Material(n + " Headgear", look.HeadgearColor);
        return materials;
    }

    /// <summary>The material a part wears; each character has one of each.</summary>
    internal enum Cloth
    {
        Skin,
        Hair,
        Shirt,
        Trousers,
        Vest,
        Belt,
        Boots,
        Gloves,
        Headgear,
    }

    /// <summary>The look, the level of detail and the parts made so far of one level being built.</summary>
    private sealed class Kit
    {
        public Kit(CharacterLook look, CharacterDetail detail)
        {
            Look = look;
            Detail = detail;
        }

        public CharacterLook Look { get; }

        public CharacterDetail Detail { get; }

        public List<CharacterMeshSet.Slot> Slots { get; } = new();

        public List<Mesh> Meshes { get; } = new();

        public CharacterPieces Pieces() => new(Detail);

        /// <summary>A loft with the segments and rings of this level.</summary>
        public Mesh Loft(string name, float squareness, int segments, params ReadOnlySpan<CharacterShapes.Ring> rings) =>
            CharacterShapes.Loft(name, squareness, Detail.TubeSegments(segments), Detail.Rings(rings));

        /// <summary>A loft for the head or what covers it: eight segments and a ring more, so a far head stays round, not a point.</summary>
        public Mesh RoundLoft(string name, float squareness, int segments, params ReadOnlySpan<CharacterShapes.Ring> rings) =>
            CharacterShapes.Loft(name, squareness, Detail.TubeSegments(segments, 8), Detail.Rings(rings, extra: 1));
    }
}
