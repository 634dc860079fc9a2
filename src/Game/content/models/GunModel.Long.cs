/*
 * Builds two scoped bolt-action rifles from kit pieces laid along the barrel axis. Each method
 * adds its metal and stock, calls the scope helpers, places the positions through Points, and then
 * sets ScopeFront itself before returning the Look. The scope's height is repeated in Scope,
 * ScopeRings, Points and ScopeFront, so those calls must change together. parts.Root has to exist
 * beforehand, because ScopeFront is created under its transform.
 */
using System.Numerics;
using Engine.Core;

public static partial class GunModel
{
    // A bolt-action precision rifle: tan thumb-hole stock, long fluted barrel with a brake, big scope, bipod.
    private static Look Sniper(GunKit kit, GunParts parts)
    {
        const GunSurface m = GunSurface.Metal;
        const GunSurface p = GunSurface.Furniture;
        kit.Tube(m, new Vector3(0f, 0.06f, 0.05f), 0.019f, 0.26f, 16);
        kit.Tube(m, new Vector3(0f, 0.06f, -0.095f), 0.012f, 0.05f, 12, 0.8f);
        // Starts inside the receiver tube, so the handle's root is hidden; the ball after it
        // covers the outer end.
        kit.Rod(m, new Vector3(0.01f, 0.06f, -0.05f), new Vector3(0.065f, 0.035f, -0.06f), 0.005f);
        kit.Ball(m, new Vector3(0.068f, 0.033f, -0.06f), 0.011f);
        // The barrel is two tubes meeting at z 0.58, stepping from radius 0.0145 to 0.012. The
        // brake then takes over at 0.84 and ends at 0.89, the first point below.
        kit.Tube(m, new Vector3(0f, 0.06f, 0.38f), 0.0145f, 0.4f, 16);
        kit.Tube(m, new Vector3(0f, 0.06f, 0.71f), 0.012f, 0.26f, 16);
        kit.Box(m, new Vector3(0f, 0.06f, 0.865f), new Vector3(0.036f, 0.028f, 0.05f), 0f, 0.7f);
        // Slightly wider than the brake, 0.038 against 0.036, so it shows on both sides as a thin
        // band in the Detail surface.
        kit.Box(GunSurface.Detail, new Vector3(0f, 0.06f, 0.87f), new Vector3(0.038f, 0.012f, 0.01f));
        kit.Box(GunSurface.Detail, new Vector3(0f, -0.015f, 0.09f), new Vector3(0.03f, 0.05f, 0.085f));
        // The three stock shells overlap by 0.01 and 0.02 along Z. Their ends are bevelled and
        // narrower, so shells that merely met would leave a visible groove.
        kit.Shell(p, 0.14f, 0.56f, new Vector2(0.03f, 0.03f), new Vector2(0.026f, 0.024f), 0.03f, 0.04f, 4f);
        kit.Shell(p, -0.09f, 0.15f, new Vector2(0.028f, 0.032f), new Vector2(0.03f, 0.03f), 0.03f, 0.03f, 4f);
        kit.Shell(p, -0.38f, -0.07f, new Vector2(0.022f, 0.075f), new Vector2(0.024f, 0.032f), 0.0f, 0.03f, 4f);
        kit.Box(p, new Vector3(0f, 0.085f, -0.25f), new Vector3(0.036f, 0.03f, 0.15f), 0f, 0.85f);
        kit.Box(GunSurface.Detail, new Vector3(0f, 0.0f, -0.385f), new Vector3(0.046f, 0.155f, 0.014f));
        PistolGrip(kit, p, 0.005f, 12f);
        TriggerGuard(kit, 0.0f, 0.01f, 0.07f);
        Scope(kit, 0.13f, -0.13f, 0.26f, 0.015f, 0.029f, 0.022f);
        // Repeats the scope's 0.13 and 0.015 from the call above; changing one call alone would
        // separate the rings from the scope.
        ScopeRings(kit, 0.13f, 0.078f, 0.015f, -0.02f, 0.14f);
        Bipod(kit, 0.01f, 0.5f, 0.23f);
        Points(parts, new Vector3(0f, 0.06f, 0.89f), new Vector3(0f, -0.005f, 0.32f), new Vector3(0f, 0.13f, -0.25f), new Vector3(0f, 0f, 0.09f));
        // Height 0.13 matches the scope, and z 0.27 lies 0.01 beyond the 0.26 passed to Scope.
        // Rifle keeps the same margin, 0.23 against 0.22.
        parts.ScopeFront = Point(parts.Root.Transform, "ScopeFront", new Vector3(0f, 0.13f, 0.27f));
        return new Look(Blued, new Color(0.56f, 0.48f, 0.34f), false, Lens);
    }

    // A classic walnut-stocked bolt rifle: long fore-end with bands, slim barrel, a hunting scope.
    private static Look Rifle(GunKit kit, GunParts parts)
    {
        const GunSurface m = GunSurface.Metal;
        const GunSurface w = GunSurface.Furniture;
        kit.Tube(m, new Vector3(0f, 0.055f, 0.04f), 0.016f, 0.22f, 16);
        kit.Rod(m, new Vector3(0.01f, 0.055f, -0.03f), new Vector3(0.055f, 0.03f, -0.04f), 0.0045f);
        kit.Ball(m, new Vector3(0.058f, 0.028f, -0.04f), 0.01f);
        kit.Tube(m, new Vector3(0f, 0.055f, 0.45f), 0.0115f, 0.6f, 14);
        kit.Tube(m, new Vector3(0f, 0.055f, 0.765f), 0.0095f, 0.03f, 12, 0.8f);
        kit.Shell(w, 0.1f, 0.62f, new Vector2(0.024f, 0.022f), new Vector2(0.02f, 0.018f), 0.035f, 0.04f, 3f);
        kit.Shell(w, -0.06f, 0.12f, new Vector2(0.024f, 0.028f), new Vector2(0.025f, 0.026f), 0.03f, 0.033f, 3f);
        kit.Shell(w, -0.4f, -0.05f, new Vector2(0.021f, 0.068f), new Vector2(0.02f, 0.028f), -0.01f, 0.025f, 3f);
        PistolGrip(kit, w, 0.01f, 25f);
        // The bands must stay larger than the tapering fore-end. Here it is about 0.0205 by 0.0185
        // in half size, against the band's 0.023 by 0.0207 after the 0.9 squash.
        kit.Tube(m, new Vector3(0f, 0.042f, 0.56f), 0.023f, 0.014f, 14, 0.85f, 0.9f);
        kit.Tube(m, new Vector3(0f, 0.04f, 0.34f), 0.026f, 0.012f, 14, 0.85f, 0.9f);
        kit.Box(m, new Vector3(0f, -0.01f, -0.402f), new Vector3(0.043f, 0.14f, 0.006f), 0f, 0.7f);
        kit.Box(m, new Vector3(0f, 0.003f, 0.07f), new Vector3(0.026f, 0.008f, 0.08f), 0f, 0.8f);
        // Points straight down, so Rod's cross product with +Y is zero and it takes the half-turn
        // about X instead of normalising a zero axis. The next rod does the same.
        kit.Rod(m, new Vector3(0f, 0.018f, 0.45f), new Vector3(0f, 0.005f, 0.45f), 0.004f, 6, 0.8f);
        kit.Rod(m, new Vector3(0f, -0.045f, -0.3f), new Vector3(0f, -0.06f, -0.3f), 0.004f, 6, 0.8f);
        TriggerGuard(kit, 0.01f, 0.01f, 0.075f);
        SightPost(kit, m, new Vector3(0f, 0.066f, 0.74f), 0.025f);
        Scope(kit, 0.11f, -0.1f, 0.22f, 0.0125f, 0.022f, 0.019f);
        ScopeRings(kit, 0.11f, 0.068f, 0.0125f, -0.02f, 0.12f);
        // The first point is the muzzle ring's front, 0.765 + 0.015 = 0.78.
        Points(parts, new Vector3(0f, 0.055f, 0.78f), new Vector3(0f, 0.01f, 0.3f), new Vector3(0f, 0.11f, -0.22f), new Vector3(0f, 0f, 0.07f));
        parts.ScopeFront = Point(parts.Root.Transform, "ScopeFront", new Vector3(0f, 0.11f, 0.23f));
        return new Look(Blued, new Color(0.5f, 0.29f, 0.15f), true, Lens);
    }
}
