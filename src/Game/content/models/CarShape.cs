/*
 * Holds the measurements and colours from which CarModels builds a car, in the model's space with
 * the ground at y 0 and the front towards +Z. CarModels passes one shape through its body, cabin,
 * light and wheel builders, and the first two finish by calling the extras methods here, which add
 * to the same CarKit before it is baked. Scout and Raider fill in the two sets of values. Many of
 * these numbers must agree with each other, since nothing derives the heights and pillar positions
 * from the sections.
 */
using System.Numerics;
using Engine.Core;

/// <summary>
/// What tells the two cars apart: their sections, heights, colours and extras. Sections are (z, half width, half
/// height, centre height), front to back.
/// </summary>
internal sealed class CarShape
{
    public float Width { get; init; }
    public float WheelRadius { get; init; }
    public float WheelWidth { get; init; }
    /// <summary>
    /// Axle positions are signed z values, so the rear one is negative.
    /// </summary>
    public float FrontAxle { get; init; }
    public float RearAxle { get; init; }
    public float BodySquareness { get; init; }
    /// <summary>
    /// The roof shell uses this plus 2, which makes it boxier than the glass below.
    /// </summary>
    public float CabinSquareness { get; init; }
    /// <summary>
    /// Needs at least one section: the first and last are read as nose and tail, for the shell's
    /// closed ends and the flat panels over them.
    /// </summary>
    public Vector4[] Body { get; init; } = [];
    public Vector4[] Cabin { get; init; } = [];
    public Vector4[] Roof { get; init; } = [];
    /// <summary>
    /// Foot of the pillars and reference height for door seams, handles and mirrors.
    /// </summary>
    public float BeltLine { get; init; }
    public float RoofHeight { get; init; }
    public float RoofFront { get; init; }
    public float RoofBack { get; init; }
    public float CabinFront { get; init; }
    public float CabinBack { get; init; }
    /// <summary>
    /// Places both the seam in the door and the middle pillar, so the two stay in line.
    /// </summary>
    public float DoorSeam { get; init; }
    /// <summary>
    /// Half the distance between the pillars' tops; their feet stand 0.03 further out, giving a
    /// slight inward lean.
    /// </summary>
    public float PillarX { get; init; }
    public float BumperHeight { get; init; }
    public float GrilleHeight { get; init; }
    public float SillHeight { get; init; }
    public float LampHeight { get; init; }
    public float TailHeight { get; init; }
    public bool RoundLamps { get; init; }

    /// <summary>True for the scout's extras (bull bar, jerry cans, roof rack), false for the raider's (stripes, scoop, wing).</summary>
    public bool Rugged { get; init; }
    public Color Paint { get; init; }
    public Color Trim { get; init; }
    public Color Glass { get; init; }
    public Color Rim { get; init; }
    public Color ArchColour { get; init; }

    /// <summary>The centre of wheel 0..3 (front left, front right, rear left, rear right) on the ground.</summary>
    public Vector3 WheelCentre(int i)
    {
        // Even indices are the left side, at negative x. For the scout this is 0.93 - 0.15 + 0.02
        // = 0.80, so the tyre's outer face at 0.95 stands 0.02 proud of the body's side.
        float x = ((i & 1) == 0 ? -1f : 1f) * ((Width * 0.5f) - (WheelWidth * 0.5f) + 0.02f);
        // The centre is one radius up, so the tyre just touches the ground. The body's arches and
        // the baked wheels both use this point and stay concentric.
        return new Vector3(x, WheelRadius, i < 2 ? FrontAxle : RearAxle);
    }

    /// <summary>
    /// Positions here are mostly fixed numbers fitted to one car's sections, so they do not follow
    /// when Body or Width is changed.
    /// </summary>
    public void AddBodyExtras(CarKit k)
    {
        if (Rugged)
        {
            // A bull bar before the grille, jerry cans on the tailgate.
            Color bar = Trim.Scaled(0.7f);
            for (int side = -1; side <= 1; side += 2)
            {
                k.Rod(new Vector3(side * 0.5f, 0.55f, 2.2f), new Vector3(side * 0.45f, 1.02f, 2.2f), 0.035f, bar);
            }
            k.Rod(new Vector3(-0.55f, 0.98f, 2.2f), new Vector3(0.55f, 0.98f, 2.2f), 0.035f, bar);
            k.Rod(new Vector3(-0.6f, 0.7f, 2.22f), new Vector3(0.6f, 0.7f, 2.22f), 0.035f, bar);
            for (int side = -1; side <= 1; side += 2)
            {
                // With a depth of 0.14 the cans reach from z -2.10 to -2.24, starting where the
                // scout's last body section ends.
                k.Box(new Vector3(side * 0.5f, 0.98f, -2.17f), new Vector3(0.3f, 0.42f, 0.14f), new Color(0.33f, 0.38f, 0.22f));
            }
        }
        else
        {
            // Orange stripes over the bonnet and along the flanks, a scoop, a rear wing.
            Color stripe = new(0.95f, 0.5f, 0.12f);
            for (int side = -1; side <= 1; side += 2)
            {
                k.Box(new Vector3(side * 0.22f, 0.985f, 1.45f), new Vector3(0.16f, 0.02f, 1.1f), stripe, pitch: -3.2f);
                // Spans x 0.942 to 0.962, so it is sunk into the raider's 0.95 half width and
                // shows 0.012 outside it.
                k.Box(new Vector3(side * 0.952f, 0.86f, -0.1f), new Vector3(0.02f, 0.07f, 3.1f), stripe);
                // These struts end at 1.2 + 0.07 = 1.27, the underside of the 0.04 thick wing
                // centred at 1.29.
                k.Box(new Vector3(side * 0.62f, 1.2f, -2.0f), new Vector3(0.05f, 0.14f, 0.1f), Trim);
            }
            k.Box(new Vector3(0f, 1.04f, 1.1f), new Vector3(0.5f, 0.07f, 0.5f), Trim, pitch: -4f);
            k.Box(new Vector3(0f, 1.29f, -2.03f), new Vector3(1.55f, 0.04f, 0.3f), Paint, pitch: 6f);
        }
    }

    /// <summary>
    /// Unlike the body's extras, these are placed from the roof fields and move with them.
    /// </summary>
    public void AddCabinExtras(CarKit k)
    {
        if (Rugged)
        {
            // A roof rack with a lamp bar.
            Color bar = Trim.Scaled(0.8f);
            for (int side = -1; side <= 1; side += 2)
            {
                k.Rod(new Vector3(side * 0.7f, RoofHeight + 0.1f, RoofFront - 0.1f), new Vector3(side * 0.7f, RoofHeight + 0.1f, RoofBack + 0.1f), 0.025f, bar);
            }
            for (int i = 0; i < 4; i++)
            {
                // Spreads four crossbars evenly between the ends of the side rails. For the scout
                // the rails run from 0.3 to -1.68, so the step is 0.66 and the bars lie at 0.3,
                // -0.36, -1.02 and -1.68.
                float z = RoofFront - 0.1f - (i * (RoofFront - RoofBack - 0.2f) / 3f);
                k.Rod(new Vector3(-0.7f, RoofHeight + 0.1f, z), new Vector3(0.7f, RoofHeight + 0.1f, z), 0.022f, bar);
            }
            k.Box(new Vector3(0f, RoofHeight + 0.16f, RoofFront - 0.05f), new Vector3(0.9f, 0.09f, 0.1f), Trim);
        }
        else
        {
            // A single thin aerial on the +X side, leaning back 0.15 over its 0.45 height.
            k.Rod(new Vector3(0.55f, RoofHeight, RoofBack + 0.1f), new Vector3(0.55f, RoofHeight + 0.45f, RoofBack - 0.05f), 0.008f, Trim);
        }
    }

    /// <summary>
    /// Values to keep in step: Width is twice the widest body section, CabinFront, BeltLine and
    /// CabinBack repeat the cabin's end sections, and RoofHeight is the glass top, 1.42 + 0.25 =
    /// 1.67. The pillars stop 0.02 lower, at 1.65, which is the roof shell's underside, 1.685 -
    /// 0.035.
    /// </summary>
    internal static CarShape Scout() => new()
    {
        Width = 1.86f,
        WheelRadius = 0.4f,
        WheelWidth = 0.3f,
        FrontAxle = 1.35f,
        RearAxle = -1.35f,
        BodySquareness = 6f,
        CabinSquareness = 7f,
        Body =
        [
            new(2.1f, 0.86f, 0.24f, 0.82f), new(1.85f, 0.92f, 0.27f, 0.84f), new(0.85f, 0.93f, 0.29f, 0.85f),
            new(0.7f, 0.93f, 0.31f, 0.86f), new(-1.85f, 0.93f, 0.32f, 0.87f), new(-2.1f, 0.9f, 0.3f, 0.86f),
        ],
        Cabin = [new(0.72f, 0.86f, 0.02f, 1.17f), new(0.4f, 0.81f, 0.25f, 1.42f), new(-1.78f, 0.81f, 0.25f, 1.42f), new(-1.86f, 0.86f, 0.02f, 1.19f)],
        Roof = [new(0.45f, 0.84f, 0.035f, 1.685f), new(-1.82f, 0.84f, 0.035f, 1.685f)],
        BeltLine = 1.17f,
        RoofHeight = 1.67f,
        RoofFront = 0.4f,
        RoofBack = -1.78f,
        CabinFront = 0.72f,
        CabinBack = -1.86f,
        DoorSeam = -0.55f,
        PillarX = 0.8f,
        BumperHeight = 0.6f,
        GrilleHeight = 0.85f,
        SillHeight = 0.6f,
        LampHeight = 0.92f,
        TailHeight = 0.95f,
        RoundLamps = true,
        Rugged = true,
        Paint = new Color(0.72f, 0.62f, 0.42f),
        Trim = new Color(0.2f, 0.21f, 0.19f),
        Glass = new Color(0.16f, 0.22f, 0.27f),
        Rim = new Color(0.42f, 0.45f, 0.3f),
        ArchColour = new Color(0.2f, 0.21f, 0.19f),
    };

    /// <summary>
    /// Rugged is left at its default of false, which selects the stripes, scoop, wing and aerial.
    /// The same ties hold as for the scout: glass top 1.27 + 0.22 = 1.49, pillar tops and roof
    /// underside both at 1.47.
    /// </summary>
    internal static CarShape Raider() => new()
    {
        Width = 1.9f,
        WheelRadius = 0.38f,
        WheelWidth = 0.32f,
        FrontAxle = 1.38f,
        RearAxle = -1.3f,
        BodySquareness = 4f,
        CabinSquareness = 4.5f,
        Body =
        [
            new(2.1f, 0.84f, 0.17f, 0.7f), new(1.9f, 0.92f, 0.22f, 0.74f), new(0.9f, 0.95f, 0.25f, 0.78f),
            new(0.4f, 0.95f, 0.27f, 0.79f), new(-1.6f, 0.95f, 0.28f, 0.8f), new(-2.1f, 0.9f, 0.26f, 0.82f),
        ],
        Cabin = [new(0.55f, 0.86f, 0.02f, 1.05f), new(-0.15f, 0.76f, 0.22f, 1.27f), new(-0.95f, 0.76f, 0.22f, 1.27f), new(-1.95f, 0.84f, 0.02f, 1.08f)],
        Roof = [new(-0.12f, 0.79f, 0.03f, 1.5f), new(-1.0f, 0.79f, 0.03f, 1.5f)],
        BeltLine = 1.05f,
        RoofHeight = 1.49f,
        RoofFront = -0.15f,
        RoofBack = -0.95f,
        CabinFront = 0.55f,
        CabinBack = -1.95f,
        DoorSeam = -0.4f,
        PillarX = 0.76f,
        BumperHeight = 0.55f,
        GrilleHeight = 0.66f,
        SillHeight = 0.56f,
        LampHeight = 0.83f,
        TailHeight = 0.97f,
        RoundLamps = false,
        Paint = new Color(0.25f, 0.27f, 0.31f),
        Trim = new Color(0.1f, 0.1f, 0.11f),
        Glass = new Color(0.1f, 0.13f, 0.17f),
        Rim = new Color(0.62f, 0.64f, 0.68f),
        ArchColour = new Color(0.25f, 0.27f, 0.31f),
    };
}
