/*
 * Makes the templates for headgear and glasses, which the item cache asks for once per design and
 * then hangs on any character. Some caps are lifted from a throwaway character model, with the
 * placement each piece had there. The other caps and the glasses are modelled in numbers around an
 * anchor on the target, the top of the head or the eyes, and end in Shaped, which bakes them into
 * one main piece and an optional trim piece. The target supplies only the anchor's path, so
 * characters dressed later need the same bone names along it.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using R = CharacterShapes.Ring;

/// <summary>Caps, hats and glasses: shaped on the head's crown and eye points.</summary>
public static partial class CostumeModels
{
    /// <summary>
    /// Shapes 0, 1, 2 and 5 are taken from the character model and use the main material alone; the
    /// rest are lofted here and may add trim in the second colour. Measurements in the lofted
    /// branch are relative to the head top, with negative Y going down the head and positive Z
    /// towards the face.
    /// </summary>
    private static ItemTemplate Cap(CostumeDesign d, CharacterParts target)
    {
        // The glow hangs on the design's name, matched with case: a name beginning "Gold" gets
        // 0.2, while "gold" gets none, so renaming a design can change how it looks.
        var main = new Material("Costume " + d.Name, d.Main, d.Texture) { TextureScale = Cloth, Emission = d.Name.StartsWith("Gold", StringComparison.Ordinal) ? 0.2f : 0f };
        HeadgearKind kind = d.Shape switch
        {
            1 => HeadgearKind.Beret,
            2 => HeadgearKind.Helmet,
            0 or 5 => HeadgearKind.Cap,
            _ => HeadgearKind.None,
        };
        // None means the model has no such headgear, not that the item is empty: shapes 3, 4, 6, 7
        // and any unlisted number go on to the lofts below.
        if (kind != HeadgearKind.None)
        {
            // Only the headgear renderers of this model are used. It is built unskinned because a
            // template piece holds just a mesh and a local placement under a bone.
            CharacterParts model = CharacterModel.Build("Costume Cut", CharacterLook.Hero with { Name = "Costume", Headgear = kind }, null, skinned: false);
            var template = new ItemTemplate();
            foreach (MeshRenderer r in model.RenderersOf(CharacterRegion.Headgear))
            {
                // Shape 5 is the shape 0 cap worn backwards. The half turn multiplies from the
                // left, so it acts after the piece's own rotation, about the parent's Y axis; the
                // local position is not turned.
                Quaternion turn = d.Shape == 5 ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
                template.Pieces.Add(new PieceTemplate(PathOf(r.Transform.Parent!, model.Root.Transform), r.Transform.LocalPosition,
                    turn * r.Transform.LocalRotation, r.Transform.LocalScale, r.Mesh!, main, false));
            }
            // Has to follow the loop, because paths and local placements are read from the live
            // hierarchy. The template goes on using the meshes after the model is gone.
            EngineObject.DestroyImmediate(model.Root);
            return template;
        }
        var body = new CharacterPieces();
        var trim = new CharacterPieces();
        var second = new Material("Costume " + d.Name + " Trim", d.Second);
        switch (d.Shape)
        {
            case 3:
                body.Add(CharacterShapes.Loft("Beanie", 2.2f, 24,
                    R.Pole(0.03f, -0.01f), new R(0.02f, 0.06f, 0.07f, -0.01f), new R(0f, 0.096f, 0.112f, -0.008f),
                    new R(-0.04f, 0.106f, 0.122f, -0.006f), new R(-0.07f, 0.106f, 0.122f, -0.006f), R.Pole(-0.072f, -0.006f)));
                // The fold's rings are 0.112 by 0.128 against the crown's 0.106 by 0.122, so it
                // stands 0.006 proud of the cloth instead of sinking into it.
                trim.Add(CharacterShapes.Loft("Beanie fold", 2.2f, 24,
                    R.Pole(-0.05f, -0.006f), new R(-0.052f, 0.112f, 0.128f, -0.006f), new R(-0.09f, 0.11f, 0.126f, -0.006f), R.Pole(-0.092f, -0.006f)));
                trim.Ellipsoid(new Vector3(0f, 0.04f, -0.01f), new Vector3(0.03f, 0.028f, 0.03f), Color.White);
                break;
            case 4:
                body.Add(CharacterShapes.Loft("Boonie", 2.4f, 24,
                    R.Pole(0.02f, -0.004f), new R(0.015f, 0.08f, 0.09f, -0.004f), new R(-0.01f, 0.1f, 0.115f, -0.004f),
                    new R(-0.065f, 0.104f, 0.12f, -0.004f), R.Pole(-0.066f, -0.004f)));
                // The brim is a cylinder flattened to a thin disc, set at -0.066 where the crown
                // closes, so the two meet; move one and the other must follow.
                body.Add(MeshBuilder.Cylinder(1f, 1f, 28), CharacterShapes.Place(new Vector3(0f, -0.066f, 0f), new Vector3(0.19f, 0.01f, 0.2f), CharacterShapes.Euler(-4f, 0f, 0f)), Color.White);
                trim.Add(CharacterShapes.Loft("Boonie band", 2.4f, 24,
                    R.Pole(-0.035f, -0.004f), new R(-0.036f, 0.106f, 0.121f, -0.004f), new R(-0.055f, 0.106f, 0.121f, -0.004f), R.Pole(-0.056f, -0.004f)));
                break;
            case 6:
                body.Add(CharacterShapes.Loft("Bandana", 2.2f, 24,
                    R.Pole(0.014f, -0.012f), new R(0.006f, 0.07f, 0.08f, -0.012f), new R(-0.03f, 0.102f, 0.118f, -0.01f),
                    new R(-0.062f, 0.104f, 0.12f, -0.01f), R.Pole(-0.064f, -0.01f)));
                // The knot sits on the back edge of the cloth: ring centre -0.01 less depth 0.12
                // gives -0.13. Knot and tails go into the body, which leaves trim empty, so this
                // shape yields a single piece.
                body.Ellipsoid(new Vector3(0f, -0.05f, -0.13f), new Vector3(0.026f, 0.02f, 0.018f), Color.White);
                body.Ellipsoid(new Vector3(0.018f, -0.085f, -0.13f), new Vector3(0.012f, 0.04f, 0.008f), CharacterShapes.Euler(0f, 0f, 18f), Color.White);
                body.Ellipsoid(new Vector3(-0.016f, -0.09f, -0.128f), new Vector3(0.012f, 0.04f, 0.008f), CharacterShapes.Euler(0f, 0f, -14f), Color.White);
                break;
            case 7:
                body.Add(CharacterShapes.Loft("Ranger crown", 2.6f, 24,
                    R.Pole(0.06f, -0.004f), new R(0.058f, 0.06f, 0.085f, -0.004f), new R(0.04f, 0.092f, 0.112f, -0.004f),
                    new R(-0.06f, 0.104f, 0.12f, -0.004f), R.Pole(-0.062f, -0.004f)));
                body.Add(MeshBuilder.Cylinder(1f, 1f, 32), CharacterShapes.Place(new Vector3(0f, -0.06f, 0f), new Vector3(0.24f, 0.012f, 0.25f), Quaternion.Identity), Color.White);
                trim.Add(CharacterShapes.Loft("Ranger band", 2.6f, 24,
                    R.Pole(-0.02f, -0.004f), new R(-0.022f, 0.106f, 0.122f, -0.004f), new R(-0.048f, 0.106f, 0.122f, -0.004f), R.Pole(-0.05f, -0.004f)));
                break;
            // Takes every shape number without a case of its own, so an unknown design still gets
            // a hat.
            default:
                body.Add(CharacterShapes.Loft("Officer crown", 2.6f, 24,
                    R.Pole(0.035f, 0.004f), new R(0.032f, 0.122f, 0.134f, 0.004f), new R(0.012f, 0.126f, 0.138f, 0.004f),
                    new R(-0.03f, 0.102f, 0.118f, -0.002f), new R(-0.072f, 0.102f, 0.118f, -0.004f), R.Pole(-0.074f, -0.004f)));
                // The peak is darkened by its vertex tint, which lets it share the main mesh and
                // material with the crown.
                body.Add(MeshBuilder.Cylinder(1f, 1f, 20), CharacterShapes.Place(new Vector3(0f, -0.066f, 0.105f), new Vector3(0.085f, 0.007f, 0.06f), CharacterShapes.Euler(22f, 0f, 0f)), new Color(0.25f, 0.25f, 0.3f));
                trim.Add(CharacterShapes.Loft("Officer band", 2.6f, 24,
                    R.Pole(-0.035f, -0.004f), new R(-0.036f, 0.105f, 0.121f, -0.004f), new R(-0.06f, 0.105f, 0.121f, -0.004f), R.Pole(-0.062f, -0.004f)));
                trim.Ellipsoid(new Vector3(0f, -0.01f, 0.132f), new Vector3(0.02f, 0.02f, 0.008f), Color.White);
                break;
        }
        return Shaped(target, target.HeadTop, d.Name, body, main, trim, second);
    }

    /// <summary>
    /// Measurements are relative to the eye point. The shop picture keeps only what lies in front
    /// of a plane 0.04 behind that point, so parts further back show on the character but not in
    /// the picture.
    /// </summary>
    private static ItemTemplate Glasses(CostumeDesign d, CharacterParts target)
    {
        // Shape 3 glows at 0.7 and shape 1 at 0.25. Another number that falls to the default visor
        // below gets its form without the glow.
        var lens = new Material("Costume " + d.Name + " Lens", d.Main) { Emission = d.Shape == 3 ? 0.7f : d.Shape == 1 ? 0.25f : 0f };
        var frame = new Material("Costume " + d.Name + " Frame", d.Second);
        var lenses = new CharacterPieces();
        var rims = new CharacterPieces();
        // A quarter turn about X brings the cylinder's Y axis onto Z, so the round lenses face
        // forward.
        Quaternion facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        switch (d.Shape)
        {
            case 0:
                for (int side = -1; side <= 1; side += 2)
                {
                    // The sign of side mirrors position, yaw and roll together: -1 gives x -0.036,
                    // yaw -8 and roll 6, and 1 gives the opposite of each.
                    lenses.Ellipsoid(new Vector3(side * 0.036f, -0.006f, 0.016f), new Vector3(0.026f, 0.021f, 0.005f), CharacterShapes.Euler(0f, side * 8f, side * -6f), Color.White);
                    Temple(rims, side);
                }
                rims.Box(new Vector3(0f, 0.01f, 0.02f), new Vector3(0.026f, 0.004f, 0.004f), Color.White);
                break;
            case 1:
                lenses.Ellipsoid(new Vector3(0f, 0f, 0.022f), new Vector3(0.078f, 0.027f, 0.01f), Color.White);
                rims.Ellipsoid(new Vector3(0f, 0f, 0.016f), new Vector3(0.086f, 0.034f, 0.012f), Color.White);
                // The eye point lies at the front of the head, so the strap is centred 0.098
                // behind it to pass round the head; the visor and its rim are set back likewise.
                rims.Add(CharacterShapes.Loft("Strap", 2.2f, 24,
                    R.Pole(0.012f, -0.098f), new R(0.011f, 0.099f, 0.114f, -0.098f), new R(-0.011f, 0.099f, 0.114f, -0.098f), R.Pole(-0.012f, -0.098f)));
                break;
            case 2:
                for (int side = -1; side <= 1; side += 2)
                {
                    lenses.Add(MeshBuilder.Cylinder(1f, 1f, 20), CharacterShapes.Place(new Vector3(side * 0.035f, -0.002f, 0.017f), new Vector3(0.019f, 0.002f, 0.019f), facing), Color.White);
                    rims.Add(MeshBuilder.Cylinder(1f, 1f, 20), CharacterShapes.Place(new Vector3(side * 0.035f, -0.002f, 0.015f), new Vector3(0.023f, 0.003f, 0.023f), facing), Color.White);
                    Temple(rims, side);
                }
                rims.Box(new Vector3(0f, 0.004f, 0.018f), new Vector3(0.026f, 0.004f, 0.004f), Color.White);
                break;
            default:
                lenses.Add(CharacterShapes.Loft("Visor", 2.6f, 28,
                    R.Pole(0.02f, -0.096f), new R(0.019f, 0.1f, 0.118f, -0.096f), new R(-0.019f, 0.1f, 0.118f, -0.096f), R.Pole(-0.02f, -0.096f)));
                rims.Add(CharacterShapes.Loft("Visor rim", 2.6f, 28,
                    R.Pole(0.026f, -0.098f), new R(0.025f, 0.096f, 0.114f, -0.098f), new R(0.018f, 0.096f, 0.114f, -0.098f), R.Pole(0.017f, -0.098f)));
                break;
        }
        return Shaped(target, target.Eyes, d.Name, lenses, lens, rims, frame);
    }

    /// <summary>
    /// Adds one side's hinge and arm; side must be -1 or 1, since it scales the X offset and the
    /// hinge's yaw.
    /// </summary>
    private static void Temple(CharacterPieces rims, int side)
    {
        rims.Box(new Vector3(side * 0.072f, 0.006f, 0.012f), new Vector3(0.026f, 0.004f, 0.004f), CharacterShapes.Euler(0f, side * 20f, 0f), Color.White);
        rims.Box(new Vector3(side * 0.092f, 0.006f, -0.04f), new Vector3(0.004f, 0.004f, 0.1f), Color.White);
    }

    /// <summary>
    /// Both pieces sit on the anchor with no offset, turn or scale, so mesh coordinates are the
    /// anchor's own. The path is empty if the anchor is the root, which hanging reads as the body
    /// itself.
    /// </summary>
    private static ItemTemplate Shaped(CharacterParts target, Transform anchor, string name, CharacterPieces main, Material mainMaterial, CharacterPieces trim, Material trimMaterial)
    {
        var template = new ItemTemplate();
        string path = PathOf(anchor, target.Root.Transform);
        template.Pieces.Add(new PieceTemplate(path, Vector3.Zero, Quaternion.Identity, Vector3.One, main.Bake("Costume " + name), mainMaterial, false));
        // Trim is optional, and an empty one would add a renderer with nothing to draw; the main
        // piece is added without such a check.
        if (trim.Count > 0)
        {
            template.Pieces.Add(new PieceTemplate(path, Vector3.Zero, Quaternion.Identity, Vector3.One, trim.Bake("Costume " + name + " Trim"), trimMaterial, false));
        }
        return template;
    }
}
