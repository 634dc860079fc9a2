/*
 * Builds four rifles from primitive pieces in gun space. Each method adds boxes, tubes, rods and
 * shells to the kit, passes four positions to Points, and returns a Look with the colours and lens
 * choice. Nothing is rendered until the kit is baked, so every piece must be added before Bake
 * runs. Positions are hand-placed against each other: moving a barrel, sight or magazine means
 * moving the matching point as well.
 */
using System.Numerics;
using Engine.Core;

public static partial class GunModel
{
    // A carbine: flat-top upper with a rail and red dot, ribbed handguard, buffer tube and sliding stock.
    private static Look M4(GunKit kit, GunParts parts)
    {
        const GunSurface m = GunSurface.Metal;
        kit.Box(m, new Vector3(0f, 0.03f, 0.04f), new Vector3(0.034f, 0.045f, 0.2f));
        kit.Box(m, new Vector3(0f, 0.0f, 0.105f), new Vector3(0.031f, 0.05f, 0.075f));
        kit.Box(m, new Vector3(0f, 0.068f, 0.04f), new Vector3(0.032f, 0.034f, 0.2f), 0f, 0.9f);
        kit.Box(m, new Vector3(0f, 0.089f, 0.04f), new Vector3(0.022f, 0.008f, 0.2f), 0f, 0.75f);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen ribs 0.012 apart run from z -0.05 to 0.13, inside the rail's -0.06 to 0.14.
            // Their undersides, 0.095 - 0.002, rest exactly on the rail's top at 0.093.
            kit.Box(m, new Vector3(0f, 0.095f, -0.05f + (i * 0.012f)), new Vector3(0.024f, 0.004f, 0.005f), 0f, 0.6f);
        }
        kit.Box(m, new Vector3(0.017f, 0.066f, 0.07f), new Vector3(0.004f, 0.016f, 0.05f), 0f, 0.7f);
        kit.Tube(m, new Vector3(0.02f, 0.062f, 0.0f), 0.007f, 0.03f, 10, 0.8f);
        kit.Box(m, new Vector3(0f, 0.08f, -0.066f), new Vector3(0.04f, 0.01f, 0.016f), 0f, 0.7f);
        // Starts at z 0.14, where the upper receiver box ends (0.04 + 0.1); a gap opens if only
        // one of them moves.
        kit.Shell(GunSurface.Furniture, 0.14f, 0.36f, new Vector2(0.025f, 0.027f), new Vector2(0.024f, 0.026f), 0.064f, 0.064f, 6f);
        for (int i = 0; i < 6; i++)
        {
            // The last pair lands at z 0.345, short of the handguard's front at 0.36. The plates
            // are centred on its side wall, x 0.025, so about half their thickness stands proud.
            float z = 0.17f + (i * 0.035f);
            kit.Box(GunSurface.Detail, new Vector3(0.025f, 0.064f, z), new Vector3(0.003f, 0.018f, 0.014f));
            kit.Box(GunSurface.Detail, new Vector3(-0.025f, 0.064f, z), new Vector3(0.003f, 0.018f, 0.014f));
        }
        kit.Tube(m, new Vector3(0f, 0.064f, 0.44f), 0.0085f, 0.16f);
        kit.Box(m, new Vector3(0f, 0.072f, 0.385f), new Vector3(0.02f, 0.026f, 0.022f));
        SightPost(kit, m, new Vector3(0f, 0.085f, 0.385f), 0.035f);
        kit.Tube(m, new Vector3(0f, 0.064f, 0.53f), 0.0115f, 0.036f, 8, 0.7f);
        // Reaches back to z -0.24, which is 0.08 inside the stock that begins at -0.16, so the two
        // stay joined.
        kit.Tube(m, new Vector3(0f, 0.062f, -0.15f), 0.015f, 0.18f);
        // The centre drops towards the butt as the half height doubles: the top edge only goes
        // from 0.082 to 0.09, while the underside falls from 0.026 to -0.022.
        kit.Shell(GunSurface.Furniture, -0.31f, -0.16f, new Vector2(0.021f, 0.056f), new Vector2(0.018f, 0.028f), 0.034f, 0.054f, 5f);
        kit.Box(GunSurface.Detail, new Vector3(0f, 0.034f, -0.315f), new Vector3(0.043f, 0.116f, 0.012f));
        kit.Box(GunSurface.Detail, new Vector3(0f, 0.1f, 0.05f), new Vector3(0.022f, 0.014f, 0.045f));
        // A Hoop, not a Tube, because the sight must be open to look through. The glass discs have
        // radius 0.016 to fit its 0.0165 bore, and each straddles one end of it.
        kit.Hoop(GunSurface.Detail, 0.02f, 0.08f, 0.02f, 0.0165f, 0.124f);
        kit.Tube(GunSurface.Glass, new Vector3(0f, 0.124f, 0.081f), 0.016f, 0.003f, 18);
        kit.Tube(GunSurface.Glass, new Vector3(0f, 0.124f, 0.019f), 0.016f, 0.003f, 18);
        kit.Box(GunSurface.Detail, new Vector3(0f, 0.094f, -0.04f), new Vector3(0.02f, 0.024f, 0.018f));
        // Negative pitch swings the lower end forward. The steeper second box and floor plate,
        // each set further along Z, turn straight boxes into a curve.
        kit.Box(m, new Vector3(0f, -0.06f, 0.108f), new Vector3(0.024f, 0.09f, 0.064f), -5f, 0.8f);
        kit.Box(m, new Vector3(0f, -0.14f, 0.118f), new Vector3(0.024f, 0.08f, 0.062f), -14f, 0.8f);
        kit.Box(GunSurface.Detail, new Vector3(0f, -0.182f, 0.13f), new Vector3(0.027f, 0.012f, 0.068f), -16f);
        PistolGrip(kit, GunSurface.Furniture, 0.01f);
        TriggerGuard(kit, 0.01f, 0.015f, 0.075f);
        // The first point is the front face of the muzzle tube, 0.53 + 0.018 = 0.548. The third
        // shares the red dot's height, 0.124, and the fourth shares the magazine well's z, 0.105.
        Points(parts, new Vector3(0f, 0.064f, 0.548f), new Vector3(0f, 0.03f, 0.27f), new Vector3(0f, 0.124f, -0.12f), new Vector3(0f, 0f, 0.105f));
        return new Look(new Color(0.24f, 0.24f, 0.26f), new Color(0.15f, 0.15f, 0.16f), false, RedDot);
    }

    // Stamped receiver with the rounded dust cover, wooden handguards and stock, a curved steel magazine.
    private static Look Ak47(GunKit kit, GunParts parts)
    {
        const GunSurface m = GunSurface.Metal;
        const GunSurface w = GunSurface.Furniture;
        kit.Box(m, new Vector3(0f, 0.035f, 0.045f), new Vector3(0.04f, 0.055f, 0.25f));
        // Squash 0.6 flattens the 0.02 radius to 0.012 in height, so the cover tops out at 0.072,
        // just above the receiver box at 0.0625.
        kit.Tube(m, new Vector3(0f, 0.06f, 0.03f), 0.02f, 0.2f, 16, 0.9f, 0.6f);
        kit.Box(m, new Vector3(0f, 0.078f, 0.16f), new Vector3(0.026f, 0.024f, 0.04f));
        kit.Box(m, new Vector3(0f, 0.091f, 0.145f), new Vector3(0.02f, 0.004f, 0.05f), 0f, 0.7f);
        kit.Box(m, new Vector3(0.028f, 0.052f, 0.12f), new Vector3(0.02f, 0.01f, 0.012f), 0f, 0.8f);
        kit.Ball(m, new Vector3(0.039f, 0.052f, 0.12f), 0.008f, 0.8f);
        kit.Box(m, new Vector3(0.021f, 0.045f, 0.02f), new Vector3(0.003f, 0.012f, 0.09f), 0f, 0.7f);
        kit.Shell(w, 0.17f, 0.34f, new Vector2(0.026f, 0.024f), new Vector2(0.023f, 0.02f), 0.036f, 0.04f, 4f);
        kit.Shell(w, 0.19f, 0.33f, new Vector2(0.019f, 0.012f), new Vector2(0.017f, 0.011f), 0.082f, 0.082f, 3f);
        // Begins at z 0.32, inside the upper handguard that ends at 0.33, so no gap shows. The
        // barrel below likewise starts 0.01 inside the lower handguard.
        kit.Tube(m, new Vector3(0f, 0.082f, 0.37f), 0.009f, 0.1f);
        kit.Box(m, new Vector3(0f, 0.07f, 0.425f), new Vector3(0.022f, 0.035f, 0.02f));
        kit.Tube(m, new Vector3(0f, 0.052f, 0.42f), 0.0085f, 0.18f);
        kit.Box(m, new Vector3(0f, 0.064f, 0.49f), new Vector3(0.02f, 0.03f, 0.025f));
        SightPost(kit, m, new Vector3(0f, 0.078f, 0.49f), 0.03f);
        kit.Tube(m, new Vector3(0f, 0.052f, 0.525f), 0.0105f, 0.04f, 12, 0.75f);
        kit.Tube(m, new Vector3(0f, 0.036f, 0.43f), 0.003f, 0.2f, 6, 0.9f);
        // The magazine's curve: each segment turns a little further forward than the one above it.
        var pos = new Vector3(0f, 0.005f, 0.11f);
        // Angles run 8, 18, 28 and 38 degrees from straight down. After the first step pos moves
        // from (0.005, 0.11) to about (-0.049, 0.118) in y and z, and the next segment hangs from
        // there.
        for (int k = 0; k < 4; k++)
        {
            float a = 8f + (k * 10f);
            var dir = new Vector3(0f, -System.MathF.Cos(a * System.MathF.PI / 180f), System.MathF.Sin(a * System.MathF.PI / 180f));
            // The box is centred half a step along dir and pitched by -a to line up with it. Its
            // 0.058 height exceeds the 0.055 step, so neighbours overlap and the bends show no
            // cracks; depth tapers from 0.07 to 0.058.
            kit.Box(m, pos + (dir * 0.0275f), new Vector3(0.026f, 0.058f, 0.07f - (k * 0.004f)), -a, 0.8f);
            pos += dir * 0.055f;
        }
        kit.Shell(w, -0.34f, -0.07f, new Vector2(0.02f, 0.058f), new Vector2(0.018f, 0.024f), -0.012f, 0.035f, 4f);
        kit.Box(m, new Vector3(0f, -0.012f, -0.342f), new Vector3(0.042f, 0.118f, 0.006f), 0f, 0.7f);
        PistolGrip(kit, w, 0.01f);
        TriggerGuard(kit, 0.01f, 0.01f, 0.07f);
        Points(parts, new Vector3(0f, 0.052f, 0.545f), new Vector3(0f, 0.02f, 0.27f), new Vector3(0f, 0.092f, -0.16f), new Vector3(0f, 0f, 0.11f));
        // Of the four rifles here, this one alone passes true, and it is the one with wooden
        // furniture.
        return new Look(Blued, new Color(0.66f, 0.34f, 0.15f), true, Lens);
    }

    // A bullpup: the magazine behind the grip, a long green body, the fore-grip inside the guard loop and the optic on top.
    private static Look Aug(GunKit kit, GunParts parts)
    {
        const GunSurface m = GunSurface.Metal;
        const GunSurface p = GunSurface.Furniture;
        kit.Shell(p, -0.42f, 0.09f, new Vector2(0.032f, 0.05f), new Vector2(0.03f, 0.04f), 0.035f, 0.05f, 5f);
        kit.Box(GunSurface.Detail, new Vector3(0f, 0.035f, -0.425f), new Vector3(0.064f, 0.1f, 0.012f));
        kit.Tube(m, new Vector3(0f, 0.06f, 0.11f), 0.017f, 0.05f);
        kit.Tube(m, new Vector3(0f, 0.06f, 0.24f), 0.0095f, 0.22f);
        kit.Tube(m, new Vector3(0f, 0.06f, 0.37f), 0.012f, 0.045f, 8, 0.7f);
        PistolGrip(kit, p, 0.005f, 10f);
        // This bar, from z -0.03 to 0.14, reaches the fore-grip at 0.135 and forms the bottom of
        // the guard loop, so TriggerGuard is not called.
        kit.Box(p, new Vector3(0f, -0.1f, 0.055f), new Vector3(0.022f, 0.014f, 0.17f));
        kit.Box(p, new Vector3(0f, -0.045f, 0.135f), new Vector3(0.028f, 0.12f, 0.03f), -6f);
        kit.Box(GunSurface.Detail, new Vector3(0f, -0.055f, -0.14f), new Vector3(0.026f, 0.13f, 0.06f), -6f);
        kit.Shell(p, -0.2f, 0.04f, new Vector2(0.016f, 0.028f), new Vector2(0.016f, 0.022f), 0.1f, 0.1f, 6f);
        // The optic is a solid tube, so its lenses cannot sit inside as they do in a hoop. Each
        // glass disc instead pokes slightly past its end ring: the front one reaches 0.0545
        // against the ring's 0.0525.
        kit.Tube(p, new Vector3(0f, 0.14f, -0.08f), 0.019f, 0.24f, 18, 0.9f);
        kit.Tube(GunSurface.Detail, new Vector3(0f, 0.14f, 0.045f), 0.022f, 0.015f, 18);
        kit.Tube(GunSurface.Detail, new Vector3(0f, 0.14f, -0.205f), 0.021f, 0.015f, 18);
        kit.Tube(GunSurface.Glass, new Vector3(0f, 0.14f, 0.053f), 0.017f, 0.003f, 18);
        kit.Tube(GunSurface.Glass, new Vector3(0f, 0.14f, -0.213f), 0.016f, 0.003f, 18);
        kit.Box(m, new Vector3(-0.036f, 0.07f, 0.0f), new Vector3(0.012f, 0.01f, 0.02f), 0f, 0.8f);
        kit.Box(GunSurface.Detail, new Vector3(0.033f, 0.055f, -0.26f), new Vector3(0.004f, 0.025f, 0.07f));
        // The fourth point follows the magazine to z -0.14, behind the grip; on the other three
        // rifles it lies ahead, near 0.11.
        Points(parts, new Vector3(0f, 0.06f, 0.393f), new Vector3(0f, -0.04f, 0.135f), new Vector3(0f, 0.14f, -0.33f), new Vector3(0f, 0f, -0.14f));
        return new Look(Gunmetal, new Color(0.36f, 0.45f, 0.27f), false, Lens);
    }

    // Integrally suppressed: a fat barrel the whole front, a short magazine and a tubular skeleton stock.
    private static Look Val(GunKit kit, GunParts parts)
    {
        const GunSurface m = GunSurface.Metal;
        kit.Box(m, new Vector3(0f, 0.04f, 0.04f), new Vector3(0.038f, 0.06f, 0.24f));
        kit.Tube(m, new Vector3(0f, 0.066f, 0.03f), 0.018f, 0.2f, 16, 0.85f, 0.6f);
        kit.Box(m, new Vector3(0f, 0.085f, 0.14f), new Vector3(0.022f, 0.02f, 0.03f));
        kit.Box(m, new Vector3(0.026f, 0.05f, 0.1f), new Vector3(0.016f, 0.009f, 0.012f), 0f, 0.8f);
        // Spans z 0.16 to 0.5. The cap that follows is centred on its front face and ends at
        // 0.506, the first position given to Points.
        kit.Tube(m, new Vector3(0f, 0.05f, 0.33f), 0.026f, 0.34f, 20, 0.55f);
        kit.Tube(m, new Vector3(0f, 0.05f, 0.5f), 0.023f, 0.012f, 20, 0.8f);
        for (int i = 0; i < 5; i++)
        {
            // Only 0.0005 wider than the suppressor; at an equal radius the ring's side would
            // coincide with the tube's and not stand out.
            kit.Tube(m, new Vector3(0f, 0.05f, 0.29f + (i * 0.04f)), 0.0265f, 0.004f, 20, 0.8f);
        }
        SightPost(kit, m, new Vector3(0f, 0.074f, 0.45f), 0.03f);
        kit.Shell(GunSurface.Furniture, 0.14f, 0.27f, new Vector2(0.032f, 0.034f), new Vector2(0.03f, 0.032f), 0.045f, 0.045f, 5f);
        kit.Box(GunSurface.Detail, new Vector3(0f, -0.05f, 0.108f), new Vector3(0.026f, 0.11f, 0.058f), -8f);
        kit.Box(m, new Vector3(0f, 0.03f, -0.085f), new Vector3(0.03f, 0.06f, 0.02f));
        // The two rods spread from 0.05 apart at the receiver to 0.1 at the back, where the butt
        // plate, 0.13 tall, covers both ends. Rod divides by its length, so its end points must
        // differ.
        kit.Rod(m, new Vector3(0f, 0.055f, -0.09f), new Vector3(0f, 0.05f, -0.4f), 0.008f);
        kit.Rod(m, new Vector3(0f, 0.005f, -0.09f), new Vector3(0f, -0.05f, -0.4f), 0.008f);
        kit.Box(GunSurface.Detail, new Vector3(0f, 0.0f, -0.405f), new Vector3(0.03f, 0.13f, 0.018f));
        PistolGrip(kit, GunSurface.Furniture, 0.01f);
        TriggerGuard(kit, 0.01f, 0.01f, 0.07f);
        Points(parts, new Vector3(0f, 0.05f, 0.506f), new Vector3(0f, 0.02f, 0.21f), new Vector3(0f, 0.1f, -0.17f), new Vector3(0f, 0f, 0.105f));
        return new Look(new Color(0.17f, 0.17f, 0.18f), new Color(0.2f, 0.17f, 0.15f), false, Lens);
    }
}
