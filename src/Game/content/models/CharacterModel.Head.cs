/*
 * Builds the head, neck, hair and headgear of a character. AddHead places its pieces on the head
 * and neck bones, while AddHeadgear picks one of three builders and hangs the result on the crown,
 * so the two use different height origins. Face details and trim are pieces inside the head part
 * and drop out with the level of detail; hair and headgear are parts of their own, chosen by the
 * look alone, so the parts keep their order at each level. A change to the skull's size has to be
 * matched in the hair and headgear, whose sizes are written separately.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using R = CharacterShapes.Ring;

public static partial class CharacterModel
{
    // Heights on the head bone (1.6 m up in the rest pose).
    private const float HeadTopY = 0.205f;
    /// <summary>
    /// The eyes sit here, 0.117 below the crown, and the brows 0.023 higher.
    /// </summary>
    private const float EyeY = 0.088f;

    private static void AddHead(Kit kit)
    {
        CharacterLook look = kit.Look;
        // The rings' centres move forward towards the chin, from 0.01 at eye height to 0.05 at the
        // bottom. This draws the back of the jaw in from −0.095 to 0.02 while the chin stays near
        // the front of the face.
        Mesh skull = kit.RoundLoft("Head", 2f, 22,
            R.Pole(HeadTopY, 0f),
            new R(0.195f, 0.05f, 0.055f),
            new R(0.175f, 0.08f, 0.095f, 0.005f),
            new R(0.14f, 0.092f, 0.108f, 0.008f),
            new R(0.09f, 0.09f, 0.105f, 0.01f),
            new R(0.04f, 0.082f, 0.097f, 0.012f),
            new R(0f, 0.068f, 0.085f, 0.018f),
            new R(-0.025f, 0.048f, 0.068f, 0.03f),
            new R(-0.038f, 0.02f, 0.03f, 0.05f),
            R.Pole(-0.042f, 0.05f));
        // The head wears one skin material, so the eye and brow colours are worked out as tints
        // against the skin.
        Color eye = TintFor(look.Eyes, look.Skin);
        Color brow = TintFor(look.Hair, look.Skin);
        CharacterPieces head = kit.Pieces().Add(skull);
        // A tilted bridge, a nose tip and a mouth. White leaves the first two in plain skin
        // colour; the mouth's tint keeps more red than green or blue.
        if (kit.Detail.Face)
        {
            head.Ellipsoid(new Vector3(0f, 0.062f, 0.113f), new Vector3(0.014f, 0.03f, 0.02f), CharacterShapes.Euler(-12f, 0f, 0f), Color.White);
            head.Ellipsoid(new Vector3(0f, 0.042f, 0.117f), new Vector3(0.018f, 0.013f, 0.016f), Color.White);
            head.Ellipsoid(new Vector3(0f, 0.021f, 0.102f), new Vector3(0.022f, 0.0045f, 0.007f), new Color(0.66f, 0.46f, 0.42f));
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // The eyes are the dark of the face and go last.
            if (kit.Detail.Trim)
            {
                // The centre lies inside the skull, whose surface here is at about 0.107, so with
                // its 0.011 radius the eye bulges out by only about 0.005.
                head.Ellipsoid(new Vector3(side * 0.034f, EyeY, 0.101f), new Vector3(0.013f, 0.013f, 0.011f), eye);
            }
            if (kit.Detail.Face)
            {
                // Both angles are multiplied by side so the two brows mirror each other.
                head.Ellipsoid(new Vector3(side * 0.036f, 0.111f, 0.106f), new Vector3(0.022f, 0.006f, 0.009f), CharacterShapes.Euler(0f, side * -12f, side * -8f), brow);
            }
            if (kit.Detail.Trim)
            {
                head.Ellipsoid(new Vector3(side * 0.088f, 0.075f, -0.004f), new Vector3(0.014f, 0.03f, 0.02f), Color.White);
            }
        }
        Part(kit, HumanBone.Head, "Head", head, Cloth.Skin, CharacterRegion.Skin);

        Mesh neck = kit.Loft("Neck", 2f, LimbSegments,
            R.Pole(0.15f, 0.005f),
            new R(0.14f, 0.052f, 0.055f, 0.005f),
            new R(0.06f, 0.056f, 0.058f),
            new R(-0.01f, 0.064f, 0.064f),
            R.Pole(-0.03f));
        Part(kit, HumanBone.Neck, "Neck", kit.Pieces().Add(neck), Cloth.Skin, CharacterRegion.Skin);

        // A cap or beret keeps the hair, because it shows beneath: the cap's edge is 0.07 under
        // the crown, at 0.135 on the head bone, and the hair reaches down to about 0.033.
        if (look.ShortHair && look.Headgear != HeadgearKind.Helmet)
        {
            CharacterPieces hair = kit.Pieces();
            // Slightly larger than the skull, 0.102 against 0.092 in half width. The backward tilt
            // lifts the front edge off the forehead and lowers the back towards the nape.
            hair.Ellipsoid(new Vector3(0f, 0.125f, -0.01f), new Vector3(0.102f, 0.092f, 0.118f), CharacterShapes.Euler(-13f, 0f, 0f), Color.White, shell: true);
            Part(kit, HumanBone.Head, "Hair", hair, Cloth.Hair, CharacterRegion.Hair);
        }
    }

    /// <summary>
    /// Adds the headgear as one part labelled with its kind. With none it returns before Part, so
    /// no empty part is made.
    /// </summary>
    private static void AddHeadgear(Kit kit)
    {
        CharacterPieces pieces = kit.Pieces();
        switch (kit.Look.Headgear)
        {
            case HeadgearKind.Helmet:
                Helmet(kit, pieces);
                break;
            case HeadgearKind.Cap:
                Cap(kit, pieces);
                break;
            case HeadgearKind.Beret:
                Beret(kit, pieces);
                break;
            default:
                return;
        }
        Part(kit, null, kit.Look.Headgear.ToString(), pieces, Cloth.Headgear, CharacterRegion.Headgear);
    }

    // Heights below are on the head-top point.
    private static void Helmet(Kit kit, CharacterPieces pieces)
    {
        // The shell flares from 0.128 to 0.142 near the bottom to form a rim, then turns in and is
        // closed flat at −0.11.
        Mesh shell = kit.RoundLoft("Helmet", 2f, 24,
            R.Pole(0.036f, -0.006f),
            new R(0.026f, 0.064f, 0.074f, -0.006f),
            new R(0.0f, 0.104f, 0.12f, -0.006f),
            new R(-0.04f, 0.123f, 0.142f, -0.006f),
            new R(-0.09f, 0.128f, 0.147f, -0.006f),
            new R(-0.104f, 0.142f, 0.162f, -0.006f),
            new R(-0.11f, 0.139f, 0.159f, -0.006f),
            R.Pole(-0.11f, -0.006f));
        // The shell and its band share this tilt; the band stands only about 0.003 outside the
        // shell and would cut into it at another angle.
        Quaternion tilt = CharacterShapes.Euler(-10f, 0f, 0f);
        pieces.Add(shell, CharacterShapes.Place(Vector3.Zero, Vector3.One, tilt), Color.White);
        if (!kit.Detail.Trim)
        {
            // Leaving early drops only the band: the caller still adds the part with the shell in
            // it.
            return;
        }
        Mesh band = kit.Loft("Helmet band", 2f, 24,
            R.Pole(-0.058f, -0.006f),
            new R(-0.06f, 0.128f, 0.147f, -0.006f),
            new R(-0.078f, 0.13f, 0.149f, -0.006f),
            R.Pole(-0.08f, -0.006f));
        pieces.Add(band, CharacterShapes.Place(Vector3.Zero, Vector3.One, tilt), Gray(0.7f));
    }

    private static void Cap(Kit kit, CharacterPieces pieces)
    {
        Mesh crown = kit.RoundLoft("Cap", 2.3f, 24,
            R.Pole(0.014f, -0.004f),
            new R(0.01f, 0.062f, 0.072f, -0.004f),
            new R(-0.01f, 0.094f, 0.11f, -0.004f),
            new R(-0.04f, 0.1f, 0.117f, -0.004f),
            new R(-0.068f, 0.1f, 0.117f, -0.004f),
            R.Pole(-0.07f, -0.004f));
        Quaternion tilt = CharacterShapes.Euler(-6f, 0f, 0f);
        pieces.Add(crown, CharacterShapes.Place(Vector3.Zero, Vector3.One, tilt), Color.White);
        // The peak is a thin disc tipped down at the front. Its rear half is buried in the crown,
        // whose front is at 0.113, and about 0.06 shows beyond it.
        pieces.Add(MeshBuilder.Cylinder(1f, 1f, kit.Detail.Segments(20)), CharacterShapes.Place(new Vector3(0f, -0.06f, 0.1f), new Vector3(0.085f, 0.007f, 0.075f), CharacterShapes.Euler(14f, 0f, 0f)), Gray(0.85f));
    }

    private static void Beret(Kit kit, CharacterPieces pieces)
    {
        // The sideways offset and the 10 degree roll make the beret sag towards the character's
        // left.
        pieces.Ellipsoid(new Vector3(-0.016f, -0.028f, -0.006f), new Vector3(0.113f, 0.042f, 0.123f), CharacterShapes.Euler(-4f, 0f, 10f), Color.White, shell: true);
        Mesh band = kit.Loft("Beret band", 2f, 24,
            R.Pole(-0.045f, 0f),
            new R(-0.047f, 0.097f, 0.114f),
            new R(-0.064f, 0.096f, 0.112f, 0.002f),
            R.Pole(-0.066f, 0.002f));
        pieces.Add(band, CharacterShapes.Place(Vector3.Zero, Vector3.One, CharacterShapes.Euler(-5f, 0f, 0f)), Gray(0.8f));
    }
}
