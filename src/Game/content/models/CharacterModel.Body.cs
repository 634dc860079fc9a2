/*
 * Builds the trunk of a character for one level of detail: chest with collar, belly, optional
 * vest, pelvis and belt. Each method lofts rings listed from top to bottom, gathers the meshes and
 * small boxes in a set of pieces, and hands the set to Part with a bone, material and region.
 * AddTorso calls AddVest itself; AddHips stands alone. Whether a part is added depends on the look
 * alone, while the level of detail only decides which pieces go inside it. That keeps the parts
 * the same in number and order at each level, as CharacterMeshSet's slots require.
 */
using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using R = CharacterShapes.Ring;

public static partial class CharacterModel
{
    // Rest heights of the bones the body parts hang on; rings are written in world heights and moved onto them.
    private const float ChestY = 1.25f;
    /// <summary>
    /// Example: the belly's top at world height 1.28 becomes 1.28 − 1.05 = 0.23 above this bone.
    /// </summary>
    private const float SpineY = 1.05f;
    private const float HipsY = 0.95f;

    /// <summary>
    /// Adds the chest and belly as two shirt parts on two bones, so the trunk can bend between
    /// them. The chest ends at 1.17 and the belly starts at 1.28, and this 0.11 m overlap keeps the
    /// joint covered.
    /// </summary>
    private static void AddTorso(Kit kit)
    {
        CharacterLook look = kit.Look;
        float c = ChestY;
        Mesh chest = kit.Loft("Chest", 2.5f, BodySegments,
            R.Pole(1.525f - c),
            new R(1.515f - c, 0.09f, 0.065f),
            new R(1.5f - c, 0.14f, 0.088f),
            new R(1.475f - c, 0.168f, 0.1f),
            new R(1.44f - c, 0.172f, 0.108f),
            new R(1.38f - c, 0.15f, 0.112f, 0.004f),
            new R(1.3f - c, 0.14f, 0.106f, 0.002f),
            new R(1.22f - c, 0.132f, 0.098f),
            new R(1.18f - c, 0.128f, 0.095f),
            R.Pole(1.17f - c));
        // The collar rises to 1.547, above the chest's closed top at 1.525, and its 0.9 grey sets
        // it off from the shirt it shares a material with.
        Mesh collar = kit.Loft("Collar", 2f, LimbSegments,
            R.Pole(1.547f - c, -0.004f),
            new R(1.545f - c, 0.069f, 0.07f, -0.004f),
            new R(1.5f - c, 0.077f, 0.078f, -0.002f),
            R.Pole(1.49f - c));
        CharacterPieces shirt = kit.Pieces().Add(chest).Add(collar, Gray(0.9f));
        // The stains are pieces of the shirt, not a part of their own, so leaving them out at
        // coarse levels does not shift the order of the parts.
        if (look.Torn && kit.Detail.Fine)
        {
            // Old stains, darker and redder than the cloth: a few overlapping flat blots each.
            Stain(shirt, new Vector3(0.05f, 1.34f - c, 0.104f), 0.04f, 20f);
            Stain(shirt, new Vector3(-0.075f, 1.24f - c, 0.099f), 0.026f, -35f);
        }
        Part(kit, HumanBone.Chest, "Shirt", shirt, Cloth.Shirt, CharacterRegion.Shirt);

        float s = SpineY;
        // A torn shirt hangs loose: it widens to 0.18 at 0.945, outside the pelvis's 0.172, and
        // only its hem ring carries the sixth value. The whole shirt narrows again to 0.132 at
        // 0.99 and ends inside the trousers.
        Mesh belly = look.Torn
            ? kit.Loft("Belly", 2.5f, BodySegments,
                R.Pole(1.28f - s),
                new R(1.27f - s, 0.115f, 0.088f),
                new R(1.2f - s, 0.132f, 0.096f),
                new R(1.1f - s, 0.138f, 0.098f),
                new R(1.03f - s, 0.146f, 0.104f),
                new R(0.99f - s, 0.172f, 0.114f),
                new R(0.945f - s, 0.18f, 0.12f, 0f, 0f, 0.014f),
                R.Pole(0.94f - s))
            : kit.Loft("Belly", 2.5f, BodySegments,
                R.Pole(1.28f - s),
                new R(1.27f - s, 0.115f, 0.088f),
                new R(1.2f - s, 0.132f, 0.096f),
                new R(1.1f - s, 0.138f, 0.098f),
                new R(1.03f - s, 0.142f, 0.1f),
                new R(0.99f - s, 0.132f, 0.092f),
                R.Pole(0.98f - s));
        Part(kit, HumanBone.Spine, "Shirt", kit.Pieces().Add(belly), Cloth.Shirt, CharacterRegion.Shirt);

        if (look.Vest is not null)
        {
            AddVest(kit);
        }
    }

    /// <summary>
    /// Lays three thin blots whose places and radii all scale with size. For size 0.04 the main one
    /// is 0.04 by 0.028, a longer one sits 0.024 across and 0.028 down, and a small one 0.032 to
    /// the other side. The 0.002 step forward keeps the smaller two from lying level with the
    /// first.
    /// </summary>
    private static void Stain(CharacterPieces pieces, Vector3 centre, float size, float angle)
    {
        var tint = new Color(0.68f, 0.44f, 0.40f);
        pieces.Ellipsoid(centre, new Vector3(size, size * 0.7f, 0.01f), CharacterShapes.Euler(0f, 0f, angle), tint);
        pieces.Ellipsoid(centre + new Vector3(size * 0.6f, -size * 0.7f, 0.002f), new Vector3(size * 0.45f, size * 0.9f, 0.01f), CharacterShapes.Euler(0f, 0f, -angle), tint);
        pieces.Ellipsoid(centre + new Vector3(-size * 0.8f, size * 0.3f, 0.002f), new Vector3(size * 0.35f, size * 0.3f, 0.01f), tint);
    }

    /// <summary>
    /// Adds the vest as one part on the chest bone. Its shell reaches down to 1.045, past the chest
    /// mesh and over the belly, so it has to stay wider than both: 0.155 against the chest's 0.14
    /// at 1.3, and about 0.153 against the belly's 0.138 at 1.1.
    /// </summary>
    private static void AddVest(Kit kit)
    {
        float c = ChestY;
        Mesh body = kit.Loft("Vest", 3.5f, BodySegments,
            R.Pole(1.445f - c),
            new R(1.44f - c, 0.13f, 0.1f),
            new R(1.425f - c, 0.156f, 0.122f, 0.004f),
            new R(1.3f - c, 0.155f, 0.124f, 0.004f),
            new R(1.15f - c, 0.152f, 0.118f),
            new R(1.065f - c, 0.154f, 0.116f),
            new R(1.05f - c, 0.13f, 0.095f),
            R.Pole(1.045f - c));
        CharacterPieces vest = kit.Pieces().Add(body);
        // Shoulder straps: slabs of an elliptical band over each shoulder, the rest hidden in the chest.
        Mesh drum = MeshBuilder.Cylinder(1f, 1f, kit.Detail.Segments(28));
        // The quarter turn about Z lays the drum's axis along X. The scale's Y, 0.055, so becomes
        // the strap's width and its X, 0.075, the rise above the centre: the top stands at 1.437 +
        // 0.075 = 1.512.
        Quaternion across = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        for (int side = -1; side <= 1; side += 2)
        {
            vest.Add(drum, CharacterShapes.Place(new Vector3(side * 0.097f, 1.437f - c, 0.002f), new Vector3(0.075f, 0.055f, 0.127f), across), Color.White);
        }
        // The big pouches shape the outline and stay at every level; the flaps and small pouches go first.
        Color pouch = Gray(0.86f);
        Color flap = Gray(0.74f);
        // Three front pouches at −0.072, 0 and 0.072; being 0.062 wide, they leave gaps of 0.01.
        // Each flap is larger than its pouch in width and depth, so it overhangs instead of
        // sharing a face with it.
        for (int i = -1; i <= 1; i++)
        {
            vest.Box(new Vector3(i * 0.072f, 1.17f - c, 0.14f), new Vector3(0.062f, 0.11f, 0.044f), pouch);
            if (kit.Detail.Trim)
            {
                vest.Box(new Vector3(i * 0.072f, 1.225f - c, 0.143f), new Vector3(0.066f, 0.026f, 0.05f), flap);
            }
        }
        vest.Box(new Vector3(0f, 1.24f - c, -0.142f), new Vector3(0.19f, 0.2f, 0.05f), pouch);
        if (kit.Detail.Trim)
        {
            vest.Box(new Vector3(-0.085f, 1.35f - c, 0.138f), new Vector3(0.055f, 0.085f, 0.04f), pouch);
            vest.Box(new Vector3(-0.085f, 1.39f - c, 0.14f), new Vector3(0.059f, 0.022f, 0.044f), flap);
            vest.Box(new Vector3(0.075f, 1.33f - c, 0.136f), new Vector3(0.05f, 0.07f, 0.03f), flap);
            vest.Box(new Vector3(0f, 1.345f - c, -0.145f), new Vector3(0.195f, 0.025f, 0.056f), flap);
        }
        if (kit.Detail.Fine)
        {
            // The aerial stands over the left chest pouch, 0.12 long about 1.45, so it starts near
            // the pouch's top at 1.39.
            vest.Add(MeshBuilder.Cylinder(1f, 1f, 6), CharacterShapes.Place(new Vector3(-0.1f, 1.45f - c, 0.136f), new Vector3(0.004f, 0.12f, 0.004f), Quaternion.Identity), Gray(0.25f));
        }
        Part(kit, HumanBone.Chest, "Vest", vest, Cloth.Vest, CharacterRegion.Vest);
    }

    /// <summary>
    /// Adds the pelvis and, unless the shirt is torn, the belt as a second part on the same bone,
    /// because it wears another material.
    /// </summary>
    private static void AddHips(Kit kit)
    {
        float h = HipsY;
        Mesh pelvis = kit.Loft("Pelvis", 2.4f, BodySegments,
            R.Pole(1.045f - h),
            new R(1.035f - h, 0.128f, 0.092f),
            new R(1.0f - h, 0.148f, 0.1f),
            new R(0.94f - h, 0.172f, 0.106f, -0.004f),
            new R(0.885f - h, 0.166f, 0.09f, -0.01f),
            new R(0.845f - h, 0.115f, 0.068f, -0.012f),
            R.Pole(0.825f - h, -0.01f));
        Part(kit, HumanBone.Hips, "Trousers", kit.Pieces().Add(pelvis), Cloth.Trousers, CharacterRegion.Trousers);

        if (kit.Look.Torn)
        {
            return; // the loose shirt hangs over where the belt would be
        }
        // The belt is slightly larger than what it wraps: at height 1.0 its half width is 0.152
        // and the pelvis's 0.148. Shrinking it would let the trousers show through.
        Mesh strap = kit.Loft("Belt", 2.6f, BodySegments,
            R.Pole(1.048f - h),
            new R(1.046f - h, 0.148f, 0.107f),
            new R(1.0f - h, 0.152f, 0.109f),
            R.Pole(0.998f - h));
        Color webbing = kit.Look.Belt;
        // The belt's colour goes in as a tint on the pieces, which lets the pale buckle share this
        // part.
        CharacterPieces belt = kit.Pieces().Add(strap, webbing);
        if (kit.Detail.Fine)
        {
            belt.Box(new Vector3(0f, 1.023f - h, 0.111f), new Vector3(0.052f, 0.038f, 0.012f), new Color(0.72f, 0.70f, 0.62f));
            // This plate is centred 0.005 in front of the buckle and is smaller, so the buckle
            // shows as a frame around webbing.
            belt.Box(new Vector3(0f, 1.023f - h, 0.116f), new Vector3(0.034f, 0.022f, 0.006f), webbing);
        }
        if (kit.Detail.Trim)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                belt.Box(new Vector3(side * 0.085f, 1.0f - h, -0.118f), new Vector3(0.06f, 0.065f, 0.035f), new Color(webbing.R * 1.15f, webbing.G * 1.15f, webbing.B * 1.15f));
            }
        }
        Part(kit, HumanBone.Hips, "Belt", belt, Cloth.Belt, CharacterRegion.Trousers);
    }
}
