/*
 * Builds the arms and legs, one side for each call, with rings measured from the joint each piece
 * hangs on and mostly running down from it. AddArm adds a sleeve, a forearm and a hand, and AddLeg
 * a thigh, a shin and a boot; Hand and Boot only return pieces, which the caller turns into a
 * part. The lower bones are reached by adding 1 and 2 to the upper one, so HumanBone has to list
 * each limb's three bones in a row from the body outwards. Each limb gives three parts whatever
 * the look or level of detail.
 */
using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using R = CharacterShapes.Ring;

public static partial class CharacterModel
{
    // The ankle bone is this far above the ground in the rest pose.
    private const float SoleDepth = 0.06f;

    /// <summary>
    /// Adds one arm. The right side is +X, and the same outward offset goes to all three parts so
    /// that they stay in line; the legs take none.
    /// </summary>
    private static void AddArm(Kit kit, bool right)
    {
        CharacterLook look = kit.Look;
        float side = right ? 1f : -1f;
        var offset = new Vector3(side * ArmOut, 0f, 0f);
        HumanBone upper = right ? HumanBone.RightUpperArm : HumanBone.LeftUpperArm;

        // The torn sleeve stops at −0.24 instead of −0.31 and ends wider, 0.058 against 0.048, so
        // the hem stands away from the bare forearm. Only its hem ring has the sixth value.
        Mesh sleeve = look.Torn
            ? kit.Loft("Sleeve", 2f, LimbSegments,
                R.Pole(0.05f),
                new R(0.042f, 0.042f, 0.048f),
                new R(0.02f, 0.06f, 0.064f),
                new R(-0.03f, 0.064f, 0.064f),
                new R(-0.09f, 0.06f, 0.06f),
                new R(-0.16f, 0.057f, 0.057f),
                new R(-0.235f, 0.058f, 0.056f, 0f, 0f, 0.016f),
                R.Pole(-0.24f))
            : kit.Loft("Sleeve", 2f, LimbSegments,
                R.Pole(0.05f),
                new R(0.042f, 0.042f, 0.048f),
                new R(0.02f, 0.06f, 0.064f),
                new R(-0.03f, 0.064f, 0.064f),
                new R(-0.09f, 0.059f, 0.059f),
                new R(-0.16f, 0.055f, 0.055f),
                new R(-0.25f, 0.05f, 0.049f),
                new R(-0.3f, 0.048f, 0.047f),
                R.Pole(-0.31f));
        CharacterPieces arm = kit.Pieces().Add(sleeve);
        // Only the left arm wears the band. It belongs to the sleeve's part, so its colour is
        // worked out as a tint against the uniform, and it stays at each level of detail. Its
        // 0.065 radius clears the sleeve's roughly 0.06.
        if (look.Accent is Color accent && !right)
        {
            Mesh band = kit.Loft("Armband", 2f, LimbSegments,
                R.Pole(-0.075f),
                new R(-0.077f, 0.065f, 0.065f),
                new R(-0.12f, 0.062f, 0.062f),
                R.Pole(-0.122f));
            arm.Add(band, TintFor(accent, look.Uniform));
        }
        Part(kit, upper, "Sleeve", arm, Cloth.Shirt, CharacterRegion.Shirt, offset);

        // Both branches add exactly one part on the lower arm bone; they differ in shape, label,
        // material and region. A torn look shows a thinner forearm in skin, 0.046 at its widest
        // against 0.051 for the sleeve.
        if (look.Torn)
        {
            Mesh bare = kit.Loft("Forearm", 2f, LimbSegments,
                R.Pole(0.03f),
                new R(0f, 0.042f, 0.042f),
                new R(-0.05f, 0.046f, 0.044f),
                new R(-0.18f, 0.037f, 0.034f),
                new R(-0.25f, 0.032f, 0.029f),
                R.Pole(-0.27f));
            Part(kit, upper + 1, "Forearm", kit.Pieces().Add(bare), Cloth.Skin, CharacterRegion.Skin, offset);
        }
        else
        {
            Mesh forearm = kit.Loft("Forearm", 2f, LimbSegments,
                R.Pole(0.03f),
                new R(0.015f, 0.046f, 0.046f),
                new R(-0.04f, 0.051f, 0.049f),
                new R(-0.15f, 0.045f, 0.042f),
                new R(-0.22f, 0.04f, 0.037f),
                new R(-0.235f, 0.044f, 0.041f),
                new R(-0.255f, 0.043f, 0.04f),
                R.Pole(-0.265f));
            Part(kit, upper + 1, "Sleeve", kit.Pieces().Add(forearm), Cloth.Shirt, CharacterRegion.Shirt, offset);
        }

        // Bare hands take the Gloves material and region too, and nothing here tints them towards
        // the skin.
        Part(kit, upper + 2, "Hand", Hand(kit, right), Cloth.Gloves, CharacterRegion.Gloves, offset);
    }

    // A loose fist hanging from the wrist: the palm faces the body, the thumb forward.
    private static CharacterPieces Hand(Kit kit, bool right)
    {
        // Points from the hand to the body: the right arm is on +X, so its inward direction is −1.
        float inward = right ? -1f : 1f;
        bool gloved = kit.Look.Gloves is not null;
        CharacterPieces hand = kit.Pieces();
        // The cuff needs a glove as well as the level's trim, so bare hands go without it.
        if (gloved && kit.Detail.Trim)
        {
            Mesh cuff = kit.Loft("Cuff", 2f, LimbSegments,
                R.Pole(0.035f),
                new R(0.03f, 0.042f, 0.04f),
                new R(-0.02f, 0.04f, 0.038f),
                R.Pole(-0.025f));
            hand.Add(cuff, Gray(0.85f));
        }
        // A bare hand is 8 percent thinner. The factor touches only the thickness across the palm,
        // 0.022 × 0.92 = about 0.020, and not its 0.046 half width from front to back.
        float thick = gloved ? 1f : 0.92f;
        Mesh palm = kit.Loft("Palm", 3f, LimbSegments,
            R.Pole(0.005f),
            new R(-0.005f, 0.018f * thick, 0.03f),
            new R(-0.02f, 0.021f * thick, 0.042f),
            new R(-0.07f, 0.022f * thick, 0.046f),
            new R(-0.095f, 0.02f * thick, 0.043f),
            R.Pole(-0.1f));
        hand.Add(palm);
        // The curled fingers: a rounded end to the palm, shifted towards the body and reaching
        // down to −0.132.
        hand.Ellipsoid(new Vector3(inward * 0.012f, -0.103f, 0f), new Vector3(0.025f * thick, 0.029f, 0.045f), Color.White);
        if (kit.Detail.Fine)
        {
            hand.Ellipsoid(new Vector3(inward * 0.014f, -0.055f, 0.04f), new Vector3(0.013f, 0.032f, 0.014f), CharacterShapes.Euler(-25f, 0f, inward * -15f), Color.White);
        }
        return hand;
    }

    /// <summary>
    /// Adds one leg. The side picks the bones and the outer face for the thigh pocket; the thigh,
    /// shin and boot shapes are the same for left and right.
    /// </summary>
    private static void AddLeg(Kit kit, bool right)
    {
        CharacterLook look = kit.Look;
        float outward = right ? 1f : -1f;
        HumanBone thigh = right ? HumanBone.RightThigh : HumanBone.LeftThigh;

        Mesh upper = kit.Loft("Thigh", 2f, LimbSegments,
            R.Pole(0.05f),
            new R(0.03f, 0.076f, 0.084f, 0.006f),
            new R(-0.04f, 0.08f, 0.088f, 0.008f),
            new R(-0.15f, 0.076f, 0.08f, 0.004f),
            new R(-0.3f, 0.063f, 0.066f),
            new R(-0.4f, 0.056f, 0.058f),
            new R(-0.44f, 0.052f, 0.055f),
            R.Pole(-0.46f));
        CharacterPieces leg = kit.Pieces().Add(upper);
        // The pocket and its flap sit on the outside of the thigh. The flap is a little larger in
        // each horizontal direction, so it overhangs the pocket.
        if (kit.Detail.Trim)
        {
            leg.Box(new Vector3(outward * 0.066f, -0.2f, 0.008f), new Vector3(0.03f, 0.11f, 0.095f), Gray(0.88f));
            leg.Box(new Vector3(outward * 0.068f, -0.143f, 0.008f), new Vector3(0.032f, 0.024f, 0.099f), Gray(0.8f));
        }
        Part(kit, thigh, "Trousers", leg, Cloth.Trousers, CharacterRegion.Trousers);

        // The top reaches 0.05 above the knee, into the end of the thigh, to keep the joint
        // covered when it bends. The negative centres, down to −0.008 at −0.14, push the calf
        // backwards.
        Mesh lower = kit.Loft("Shin", 2f, LimbSegments,
            R.Pole(0.05f),
            new R(0.03f, 0.056f, 0.058f),
            new R(-0.04f, 0.058f, 0.062f, -0.004f),
            new R(-0.14f, 0.056f, 0.06f, -0.008f),
            new R(-0.26f, 0.048f, 0.05f),
            new R(-0.34f, 0.046f, 0.048f),
            R.Pole(-0.36f));
        CharacterPieces shin = kit.Pieces().Add(lower);
        // The pad depends on the look alone and stays at each level. Its centre is inside the
        // shin, so only a shallow dome stands out in front.
        if (look.KneePads)
        {
            shin.Ellipsoid(new Vector3(0f, -0.015f, 0.047f), new Vector3(0.054f, 0.065f, 0.028f), Gray(0.62f));
        }
        Part(kit, thigh + 1, "Trousers", shin, Cloth.Trousers, CharacterRegion.Trousers);

        // The boot is the only limb part that asks for a blob shadow.
        Part(kit, thigh + 2, "Boot", Boot(kit), Cloth.Boots, CharacterRegion.Shoes, blobShadow: true);
    }

    // On the ankle bone: a shaft up the shin, the foot along +Z, a darker sole and toe cap.
    private static CharacterPieces Boot(Kit kit)
    {
        CharacterPieces boot = kit.Pieces();
        // The shaft runs from 0.165 above the ankle to 0.04 below it. Its lower rings lengthen and
        // shift forward to meet the foot.
        Mesh shaft = kit.Loft("Boot shaft", 2f, LimbSegments,
            R.Pole(0.165f),
            new R(0.16f, 0.05f, 0.054f),
            new R(0.15f, 0.057f, 0.06f),
            new R(0.06f, 0.053f, 0.058f),
            new R(0f, 0.05f, 0.06f, 0.008f),
            new R(-0.035f, 0.05f, 0.065f, 0.015f),
            R.Pole(-0.04f, 0.015f));
        boot.Add(shaft);
        if (kit.Detail.Trim)
        {
            // The band is 0.059 wide against the shaft's 0.057 and starts just above it, so it
            // covers the shaft's upper edge.
            boot.Add(kit.Loft("Boot band", 2f, LimbSegments,
                R.Pole(0.166f),
                new R(0.164f, 0.059f, 0.062f),
                new R(0.14f, 0.059f, 0.062f),
                R.Pole(0.138f)), Gray(0.7f));
        }
        // The foot is lofted upright and laid forward: the loft's +Y becomes +Z, its +Z becomes −Y.
        Mesh foot = kit.Loft("Boot foot", 2.8f, LimbSegments,
            R.Pole(0.215f, 0.03f),
            new R(0.205f, 0.034f, 0.02f, 0.03f),
            new R(0.18f, 0.05f, 0.03f, 0.026f),
            new R(0.13f, 0.054f, 0.036f, 0.022f),
            new R(0.07f, 0.052f, 0.044f, 0.014f),
            new R(0.02f, 0.048f, 0.056f, 0.006f),
            new R(-0.04f, 0.046f, 0.054f, 0.006f),
            new R(-0.07f, 0.036f, 0.042f, 0.01f),
            R.Pole(-0.08f, 0.01f));
        // After the quarter turn a ring's height is its distance forward and its centre is a drop.
        // The toe ring at 0.205 with centre 0.03 and half depth 0.02 lands 0.205 ahead of the
        // ankle, between −0.01 and −0.05 in height.
        boot.Add(foot, CharacterShapes.Place(Vector3.Zero, Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), Color.White);
        if (kit.Detail.Fine)
        {
            boot.Ellipsoid(new Vector3(0f, -0.027f, 0.17f), new Vector3(0.053f, 0.034f, 0.053f), Gray(0.78f));
        }
        // The sole is centred 0.068 forward with a half length of up to 0.15, so it spans −0.082
        // to 0.218 and just covers the foot's −0.08 to 0.215. Its lowest ring lies at −SoleDepth,
        // which puts the boot on the ground in the rest pose; that constant has to follow any
        // change in the ankle's rest height.
        Mesh sole = kit.Loft("Sole", 2.6f, BodySegments,
            R.Pole(-0.034f, 0.068f),
            new R(-0.036f, 0.054f, 0.146f, 0.068f),
            new R(-0.056f, 0.057f, 0.15f, 0.068f),
            new R(-SoleDepth, 0.054f, 0.146f, 0.068f),
            R.Pole(-SoleDepth - 0.001f, 0.068f));
        boot.Add(sole, Gray(0.32f));
        return boot;
    }
}
