using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The game's one character model, shared by the menu hero, the player and the enemies: the procedural
/// rig dressed in shaped parts (a face, a tapered chest under a vest, sleeves, gloves, cargo trousers,
/// boots, headgear). Each part hangs on a child object of its bone, one mesh per bone and material, so
/// the animator's poses carry it and a character costs about twenty draw calls.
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
    /// one character leaves the others alone.
    /// </summary>
    public static CharacterParts Build(string name, CharacterLook look, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(look);
        HumanoidBones bones = HumanoidRig.Build(name, parent, withParts: false);
        var parts = new CharacterParts(bones, look);
        AddAttachPoints(parts);
        var kit = new Kit(look, parts);
        AddHead(kit);
        AddHeadgear(kit);
        AddTorso(kit);
        AddHips(kit);
        AddArm(kit, right: false);
        AddArm(kit, right: true);
        AddLeg(kit, right: false);
        AddLeg(kit, right: true);
        return parts;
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

    private static MeshRenderer Part(Kit kit, Transform parent, string label, CharacterPieces pieces, Material material, CharacterRegion region, Vector3 offset = default)
    {
        var obj = new SceneObject(parent.SceneObject.Name + "." + label);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = offset;
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = pieces.Bake(kit.Look.Name + " " + label);
        renderer.Material = material;
        kit.Parts.Add(renderer, region);
        return renderer;
    }

    private static MeshRenderer Part(Kit kit, HumanBone bone, string label, CharacterPieces pieces, Material material, CharacterRegion region, Vector3 offset = default) =>
        Part(kit, kit.Parts.Bones[bone], label, pieces, material, region, offset);

    // The vertex tint that turns a material's colour into the wanted one (a tint can only darken).
    private static Color TintFor(Color wanted, Color basis) => new(
        Ratio(wanted.R, basis.R),
        Ratio(wanted.G, basis.G),
        Ratio(wanted.B, basis.B));

    private static float Ratio(float wanted, float basis) => basis <= 0.001f ? 1f : Mathx.Clamp01(wanted / basis);

    private static Color Gray(float k) => new(k, k, k);

    /// <summary>The look and the materials of one character being built.</summary>
    private sealed class Kit
    {
        public Kit(CharacterLook look, CharacterParts parts)
        {
            Look = look;
            Parts = parts;
            string n = look.Name;
            TextureData? camo = look.Camouflage ? TextureGenerator.Camouflage() : null;
            var cloth = new Vector2(2f, 2f);
            Skin = new Material(n + " Skin", look.Skin);
            Hair = new Material(n + " Hair", look.Hair);
            Shirt = new Material(n + " Shirt", look.Uniform, camo) { TextureScale = cloth };
            Trousers = new Material(n + " Trousers", look.Trousers, camo) { TextureScale = cloth };
            Vest = new Material(n + " Vest", look.Vest ?? look.Uniform);
            Belt = new Material(n + " Belt", Color.White);
            Boots = new Material(n + " Boots", look.Boots);
            Gloves = new Material(n + " Gloves", look.Gloves ?? look.Skin);
            Headgear = new Material(n + " Headgear", look.HeadgearColor);
        }

        public CharacterLook Look { get; }

        public CharacterParts Parts { get; }

        public Material Skin { get; }

        public Material Hair { get; }

        public Material Shirt { get; }

        public Material Trousers { get; }

        public Material Vest { get; }

        /// <summary>White, so its vertex tints carry both the webbing and the metal of the buckle.</summary>
        public Material Belt { get; }

        public Material Boots { get; }

        /// <summary>The glove colour, or a copy of the skin for bare hands.</summary>
        public Material Gloves { get; }

        public Material Headgear { get; }

        public CharacterPieces Pieces() => new();
    }
}
