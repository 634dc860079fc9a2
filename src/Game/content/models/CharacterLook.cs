using Engine.Core;

/// <summary>
/// How a character is dressed: colours per garment and a few options. Immutable; make variants with
/// <c>with</c> (<c>CharacterLook.Soldier with { Headgear = HeadgearKind.Beret }</c>).
/// </summary>
public sealed record CharacterLook
{
    /// <summary>The player: dark green fatigues, a tan vest, short hair, no helmet.</summary>
    public static CharacterLook Hero { get; } = new()
    {
        Name = "Hero",
        Skin = new Color(0.86f, 0.66f, 0.52f),
        Hair = new Color(0.20f, 0.14f, 0.09f),
        Uniform = new Color(0.30f, 0.38f, 0.24f),
        Trousers = new Color(0.27f, 0.33f, 0.22f),
        Vest = new Color(0.72f, 0.61f, 0.43f),
        Belt = new Color(0.30f, 0.24f, 0.17f),
        Boots = new Color(0.26f, 0.19f, 0.13f),
        Gloves = new Color(0.17f, 0.15f, 0.13f),
        Headgear = HeadgearKind.None,
        KneePads = true,
    };

    /// <summary>The enemy: grey-blue camouflage, a helmet, a black vest and a red armband.</summary>
    public static CharacterLook Soldier { get; } = new()
    {
        Name = "Soldier",
        Skin = new Color(0.80f, 0.62f, 0.50f),
        Hair = new Color(0.12f, 0.10f, 0.09f),
        Uniform = new Color(0.50f, 0.58f, 0.70f),
        Trousers = new Color(0.46f, 0.54f, 0.66f),
        Camouflage = true,
        Vest = new Color(0.13f, 0.13f, 0.14f),
        Belt = new Color(0.10f, 0.10f, 0.11f),
        Boots = new Color(0.11f, 0.11f, 0.12f),
        Gloves = new Color(0.12f, 0.12f, 0.13f),
        Headgear = HeadgearKind.Helmet,
        HeadgearColor = new Color(0.33f, 0.38f, 0.45f),
        Accent = new Color(0.75f, 0.12f, 0.10f),
        KneePads = true,
    };

    /// <summary>The undead: pale green skin, torn dark clothes, bare hands and head.</summary>
    public static CharacterLook Zombie { get; } = new()
    {
        Name = "Zombie",
        Skin = new Color(0.62f, 0.74f, 0.52f),
        Hair = new Color(0.16f, 0.15f, 0.12f),
        Eyes = new Color(0.55f, 0.10f, 0.06f),
        Uniform = new Color(0.33f, 0.30f, 0.27f),
        Trousers = new Color(0.22f, 0.22f, 0.25f),
        Vest = null,
        Belt = new Color(0.15f, 0.12f, 0.10f),
        Boots = new Color(0.17f, 0.14f, 0.12f),
        Gloves = null,
        Headgear = HeadgearKind.None,
        Torn = true,
    };

    /// <summary>A name for the character's objects and materials.</summary>
    public string Name { get; init; } = "Character";

    public Color Skin { get; init; } = new(0.86f, 0.66f, 0.52f);

    public Color Hair { get; init; } = new(0.20f, 0.14f, 0.09f);

    /// <summary>Shown only where there is no helmet; false leaves the head bald.</summary>
    public bool ShortHair { get; init; } = true;

    public Color Eyes { get; init; } = new(0.07f, 0.06f, 0.05f);

    /// <summary>The shirt and sleeves.</summary>
    public Color Uniform { get; init; } = new(0.30f, 0.38f, 0.24f);

    public Color Trousers { get; init; } = new(0.27f, 0.33f, 0.22f);

    /// <summary>Prints the camouflage pattern on shirt and trousers, tinted by their colours.</summary>
    public bool Camouflage { get; init; }

    /// <summary>The tactical vest with its pouches; null for none.</summary>
    public Color? Vest { get; init; } = new Color(0.72f, 0.61f, 0.43f);

    public Color Belt { get; init; } = new(0.30f, 0.24f, 0.17f);

    public Color Boots { get; init; } = new(0.26f, 0.19f, 0.13f);

    /// <summary>Glove colour; null leaves the hands bare.</summary>
    public Color? Gloves { get; init; } = new Color(0.17f, 0.15f, 0.13f);

    public HeadgearKind Headgear { get; init; }

    public Color HeadgearColor { get; init; } = new(0.36f, 0.40f, 0.28f);

    /// <summary>An armband on the left sleeve (the faction colour); null for none.</summary>
    public Color? Accent { get; init; }

    /// <summary>Pads over the knees, a shade darker than the trousers.</summary>
    public bool KneePads { get; init; }

    /// <summary>Sleeves torn off at the elbow with ragged hems, the shirt hanging loose.</summary>
    public bool Torn { get; init; }
}
