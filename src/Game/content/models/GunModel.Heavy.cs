/*
 * Builds the two heavy guns, adding pieces to the kit, giving Points its four positions and
 * returning a Look. MiniGun also fills the Rotor surface, which bakes into a child object of its
 * own so the barrels can turn while the housing stays still. That makes call order matter there:
 * the rotor's origin must be set before its pieces are added. MachineGun has no moving surface,
 * and its pieces may be added in any order.
 */
using System.Numerics;
using Engine.Core;

public static partial class GunModel
{
    // A hand-held rotary gun: motor housing with carry handle, six barrels on a spinning rotor, a side ammo box.
    private static Look MiniGun(GunKit kit, GunParts parts)
    {
        const GunSurface d = GunSurface.Detail;
        const GunSurface r = GunSurface.Rotor;
        kit.Shell(GunSurface.Metal, -0.12f, 0.2f, new Vector2(0.055f, 0.06f), new Vector2(0.055f, 0.06f), 0.09f, 0.09f, 5f);
        kit.Tube(d, new Vector3(0f, 0.1f, -0.15f), 0.04f, 0.06f, 18);
        kit.Tube(GunSurface.Metal, new Vector3(0f, 0.09f, 0.205f), 0.045f, 0.012f, 20, 0.7f);
        kit.Box(d, new Vector3(0f, 0.17f, -0.06f), new Vector3(0.02f, 0.05f, 0.02f));
        kit.Box(d, new Vector3(0f, 0.17f, 0.12f), new Vector3(0.02f, 0.05f, 0.02f));
        kit.Tube(d, new Vector3(0f, 0.2f, 0.03f), 0.014f, 0.22f, 12);
        SightPost(kit, d, new Vector3(0f, 0.212f, -0.05f), 0.02f);
        SightPost(kit, d, new Vector3(0f, 0.212f, 0.13f), 0.02f);
        PistolGrip(kit, d, 0.03f, 10f);
        TriggerGuard(kit, 0.03f, 0.02f, 0.08f);
        kit.Box(d, new Vector3(0f, -0.02f, 0.15f), new Vector3(0.032f, 0.1f, 0.036f), 8f);
        kit.Box(GunSurface.Furniture, new Vector3(0.11f, 0.06f, 0f), new Vector3(0.075f, 0.11f, 0.16f));
        kit.Box(GunSurface.Furniture, new Vector3(0.11f, 0.12f, 0f), new Vector3(0.08f, 0.01f, 0.165f), 0f, 0.8f);
        // Bridges the gap between the housing's side at x 0.055 and the ammo box's inner face at
        // 0.0725, sinking into both.
        kit.Box(d, new Vector3(0.062f, 0.1f, 0.06f), new Vector3(0.03f, 0.025f, 0.05f));
        // Must come before the first Rotor piece: Add subtracts this origin at the moment of the
        // call, and Bake later places the rotor object at it. Set afterwards, the barrels would be
        // shifted by the origin. Its x and y lie on the barrel cluster's centre line, or the spin
        // would wobble.
        kit.RotorOrigin = new Vector3(0f, 0.09f, 0.2f);
        for (int k = 0; k < 6; k++)
        {
            // Steps of 60 degrees: k = 0 gives offset (0.026, 0) and k = 1 about (0.013, 0.0225).
            // Neighbours sit 0.026 apart with 0.015 diameters, so they never touch.
            float a = k * System.MathF.PI / 3f;
            var offset = new Vector3(System.MathF.Cos(a) * 0.026f, System.MathF.Sin(a) * 0.026f, 0f);
            kit.Tube(r, new Vector3(0f, 0.09f, 0.5f) + offset, 0.0075f, 0.6f, 10);
        }
        kit.Tube(r, new Vector3(0f, 0.09f, 0.5f), 0.012f, 0.58f, 10, 0.6f);
        // This disc and the two after it are wider than the barrels' outer reach, 0.026 + 0.0075 =
        // 0.0335, so they enclose all six. They belong to the rotor to turn with them.
        kit.Tube(r, new Vector3(0f, 0.09f, 0.235f), 0.04f, 0.03f, 18, 0.85f);
        kit.Tube(r, new Vector3(0f, 0.09f, 0.52f), 0.037f, 0.015f, 18, 0.85f);
        kit.Tube(r, new Vector3(0f, 0.09f, 0.775f), 0.037f, 0.02f, 18, 0.85f);
        // The first point is the barrels' front end, 0.5 + 0.3 = 0.8, in gun space and not
        // relative to the rotor.
        Points(parts, new Vector3(0f, 0.09f, 0.8f), new Vector3(0f, -0.03f, 0.15f), new Vector3(0f, 0.235f, -0.22f), new Vector3(0.08f, 0.06f, 0f));
        return new Look(Gunmetal, new Color(0.32f, 0.34f, 0.21f), false, Lens);
    }

    // A belt-fed machine gun: heavy finned barrel, carry handle, ammunition box under the receiver, bipod.
    private static Look MachineGun(GunKit kit, GunParts parts)
    {
        const GunSurface m = GunSurface.Metal;
        const GunSurface p = GunSurface.Furniture;
        kit.Shell(m, -0.1f, 0.22f, new Vector2(0.03f, 0.045f), new Vector2(0.03f, 0.045f), 0.06f, 0.06f, 7f);
        kit.Box(m, new Vector3(0f, 0.108f, 0.04f), new Vector3(0.05f, 0.008f, 0.2f), 0f, 0.8f);
        kit.Box(m, new Vector3(0.032f, 0.07f, 0.12f), new Vector3(0.006f, 0.02f, 0.06f), 0f, 0.7f);
        kit.Tube(m, new Vector3(0f, 0.07f, 0.54f), 0.017f, 0.64f, 16);
        for (int i = 0; i < 6; i++)
        {
            // Fins 0.008 thick every 0.022 leave gaps of 0.014, and stand 0.005 proud of the
            // barrel. They show above the handguard, whose top stays below the barrel's axis.
            kit.Tube(m, new Vector3(0f, 0.07f, 0.25f + (i * 0.022f)), 0.022f, 0.008f, 14, 0.8f);
        }
        kit.Tube(m, new Vector3(0f, 0.07f, 0.885f), 0.019f, 0.05f, 8, 0.7f);
        kit.Tube(m, new Vector3(0f, 0.035f, 0.4f), 0.009f, 0.32f, 10, 0.85f);
        kit.Shell(p, 0.22f, 0.4f, new Vector2(0.035f, 0.03f), new Vector2(0.033f, 0.028f), 0.035f, 0.035f, 5f);
        // The two posts start at y 0.085, just inside the barrel's top at 0.087, and end inside
        // the handle tube, so nothing floats.
        kit.Box(GunSurface.Detail, new Vector3(0f, 0.105f, 0.29f), new Vector3(0.015f, 0.04f, 0.015f));
        kit.Box(GunSurface.Detail, new Vector3(0f, 0.105f, 0.37f), new Vector3(0.015f, 0.04f, 0.015f));
        kit.Tube(GunSurface.Detail, new Vector3(0f, 0.13f, 0.33f), 0.012f, 0.12f, 12);
        kit.Box(p, new Vector3(-0.02f, -0.045f, 0.1f), new Vector3(0.08f, 0.12f, 0.12f), 0f, 0.85f);
        kit.Box(p, new Vector3(-0.02f, 0.018f, 0.1f), new Vector3(0.084f, 0.008f, 0.124f), 0f, 0.7f);
        // Runs up the receiver's -X side from inside the ammo box, whose lid tops out at y 0.022,
        // to 0.07.
        kit.Box(GunSurface.Detail, new Vector3(-0.038f, 0.04f, 0.11f), new Vector3(0.01f, 0.06f, 0.05f));
        kit.Shell(p, -0.38f, -0.08f, new Vector2(0.025f, 0.065f), new Vector2(0.028f, 0.04f), 0.035f, 0.055f, 5f);
        kit.Box(GunSurface.Detail, new Vector3(0f, 0.035f, -0.385f), new Vector3(0.05f, 0.13f, 0.014f));
        PistolGrip(kit, p, 0.015f, 15f);
        TriggerGuard(kit, 0.015f, 0.015f, 0.075f);
        SightPost(kit, m, new Vector3(0f, 0.11f, -0.05f), 0.03f);
        SightPost(kit, m, new Vector3(0f, 0.086f, 0.84f), 0.04f);
        Bipod(kit, 0.052f, 0.7f, 0.24f);
        // The first point is the brake's front, 0.885 + 0.025 = 0.91; the fourth is shifted to x
        // -0.02 like the ammo box.
        Points(parts, new Vector3(0f, 0.07f, 0.91f), new Vector3(0f, 0.005f, 0.32f), new Vector3(0f, 0.135f, -0.2f), new Vector3(-0.02f, 0.015f, 0.1f));
        return new Look(new Color(0.19f, 0.19f, 0.2f), new Color(0.29f, 0.31f, 0.2f), false, Lens);
    }
}
