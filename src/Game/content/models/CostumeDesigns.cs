/*
 * Holds the fixed catalogue of costume items, one read-only list per category, each row an
 * immutable record of name, price, two colours, pattern, shape and trim. The record keeps only the
 * pattern; its texture is picked by a switch each time the property is read, so building the lists
 * asks for no textures. Static initialisers run from top to bottom, so the named colours must stay
 * above the lists that copy them. Rows are found by position within their category, so inserting,
 * removing or reordering one shifts the index of those after it.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Rendering;

/// <summary>Which pattern a costume item's cloth carries.</summary>
public enum ClothPattern
{
    /// <summary>
    /// The zero value and the default of a row's pattern. It has no arm of its own in the texture
    /// switch and falls through to null.
    /// </summary>
    Plain,
    /// <summary>
    /// Drawn by TextureGenerator, the source that CharacterModel also uses for a camouflaged look;
    /// the patterns below come from CostumeTextures. A value added to this enum needs its own arm
    /// in the texture switch, or its items get null and look the same as plain cloth.
    /// </summary>
    Camouflage,
    Stripes,
    Plaid,
    Denim,
    Digital,
    Tiger,
}

/// <summary>
/// One costume item: its name in the shop, its gem price (none: only videos unlock it), its main and second
/// colours (cloth and trim: the vest, the belt, a band, a frame), its pattern and the shape it takes. Shapes are
/// per category. Its place in its category's <see cref="CostumeCategory.Items"/> is its index in the saved keys.
/// </summary>
public sealed record CostumeDesign(string Name, int? Gems, Color Main, Color Second, ClothPattern Pattern = ClothPattern.Plain, int Shape = 0, bool Trim = true)
{
    /// <summary>The cloth texture of the pattern, or null for plain cloth.</summary>
    public TextureData? Texture => Pattern switch
    {
        ClothPattern.Camouflage => TextureGenerator.Camouflage(),
        ClothPattern.Stripes => CostumeTextures.Stripes(),
        ClothPattern.Plaid => CostumeTextures.Plaid(),
        ClothPattern.Denim => CostumeTextures.Denim(),
        ClothPattern.Digital => CostumeTextures.Digital(),
        ClothPattern.Tiger => CostumeTextures.Tiger(),
        _ => null,
    };
}

/// <summary>The costume items of every category, in shop order: the tables <see cref="CostumeCategory.Items"/> reads.</summary>
public static class CostumeDesigns
{
    /// <summary>
    /// Must be initialised before the lists: a row that ran first would copy the unset default
    /// colour and keep it. The Field Cap passes this as both main and second colour, so its trim
    /// does not stand out.
    /// </summary>
    private static readonly Color Olive = new(0.30f, 0.38f, 0.24f);
    private static readonly Color Tan = new(0.72f, 0.61f, 0.43f);
    private static readonly Color Sand = new(0.80f, 0.68f, 0.48f);
    /// <summary>
    /// Used in all six lists, as the main cloth of Night Ops and Tactical and otherwise as the
    /// second colour, so a change here reaches every category.
    /// </summary>
    private static readonly Color Black = new(0.13f, 0.13f, 0.15f);
    /// <summary>
    /// Main colour of the Gold Elite shirt, Gold Helmet and Gold Boots, and the trim of Officer,
    /// Parade, Officer Cap and Aviators.
    /// </summary>
    private static readonly Color Gold = new(0.95f, 0.74f, 0.26f);
    private static readonly Color Navy = new(0.15f, 0.21f, 0.40f);
    private static readonly Color Snow = new(0.90f, 0.92f, 0.95f);

    /// <summary>A shirt whose trim is off has no vest.</summary>
    public static IReadOnlyList<CostumeDesign> Shirts { get; } = Array.AsReadOnly(new CostumeDesign[]
    {
        new("Field Shirt", 5, Olive, Tan),
        new("Desert Camo", 10, Sand, new Color(0.55f, 0.45f, 0.30f), ClothPattern.Camouflage),
        new("Urban Camo", 15, new Color(0.62f, 0.66f, 0.72f), Black, ClothPattern.Camouflage),
        new("Navy Tee", 25, Navy, Navy, Trim: false),
        new("Lumberjack", 40, new Color(0.78f, 0.18f, 0.14f), Black, ClothPattern.Plaid, Trim: false),
        new("Sailor", 50, new Color(0.95f, 0.96f, 1f), new Color(0.2f, 0.3f, 0.7f), ClothPattern.Stripes, Trim: false),
        new("Woodland", 70, new Color(0.42f, 0.54f, 0.30f), new Color(0.30f, 0.34f, 0.22f), ClothPattern.Camouflage),
        new("Night Ops", 100, Black, new Color(0.24f, 0.25f, 0.27f), Shape: 1),
        new("Digital", 200, new Color(0.56f, 0.66f, 0.80f), new Color(0.30f, 0.34f, 0.40f), ClothPattern.Digital),
        new("Arctic", 400, Snow, new Color(0.70f, 0.74f, 0.78f), ClothPattern.Camouflage),
        new("Tiger", 600, new Color(0.92f, 0.55f, 0.16f), Black, ClothPattern.Tiger),
        new("Officer", 800, new Color(0.16f, 0.20f, 0.34f), Gold, Shape: 1, Trim: false),
        new("Gold Elite", 1000, Gold, Black, Shape: 2),
    });

    /// <summary>
    /// Names repeat across categories and do not identify an item alone: Arctic is index 9 at 400
    /// gems among the shirts but index 8 at 200 gems here. Rows that give no shape, such as Jeans
    /// and Parade, get shape 0.
    /// </summary>
    public static IReadOnlyList<CostumeDesign> Bottoms { get; } = Array.AsReadOnly(new CostumeDesign[]
    {
        new("Cargo", 5, new Color(0.27f, 0.33f, 0.22f), new Color(0.30f, 0.24f, 0.17f), Shape: 1),
        new("Desert Camo", 10, Sand, new Color(0.45f, 0.36f, 0.24f), ClothPattern.Camouflage, Shape: 1),
        new("Urban Camo", 15, new Color(0.60f, 0.64f, 0.70f), Black, ClothPattern.Camouflage, Shape: 1),
        new("Jeans", 25, new Color(0.26f, 0.38f, 0.64f), new Color(0.40f, 0.26f, 0.16f), ClothPattern.Denim),
        new("Tactical", 40, Black, new Color(0.2f, 0.2f, 0.22f), Shape: 1),
        new("Chinos", 50, new Color(0.78f, 0.68f, 0.50f), new Color(0.35f, 0.24f, 0.15f)),
        new("Woodland", 70, new Color(0.42f, 0.54f, 0.30f), new Color(0.25f, 0.2f, 0.14f), ClothPattern.Camouflage, Shape: 1),
        new("Joggers", 100, new Color(0.50f, 0.52f, 0.56f), new Color(0.9f, 0.9f, 0.92f)),
        new("Arctic", 200, Snow, new Color(0.6f, 0.64f, 0.7f), ClothPattern.Camouflage, Shape: 1),
        new("Digital", 400, new Color(0.56f, 0.66f, 0.80f), new Color(0.2f, 0.22f, 0.26f), ClothPattern.Digital, Shape: 1),
        new("Parade", 600, Navy, Gold),
    });

    /// <summary>Shapes: 0 cap, 1 beret, 2 helmet, 3 beanie, 4 boonie, 5 backwards cap, 6 bandana, 7 wide hat, 8 peaked cap.</summary>
    public static IReadOnlyList<CostumeDesign> Caps { get; } = Array.AsReadOnly(new CostumeDesign[]
    {
        new("Field Cap", 5, Olive, Olive, Shape: 0),
        new("Red Cap", 10, new Color(0.80f, 0.16f, 0.14f), Snow, Shape: 0),
        new("Beanie", 15, new Color(0.18f, 0.18f, 0.2f), new Color(0.5f, 0.5f, 0.52f), Shape: 3),
        new("Beret", 25, new Color(0.52f, 0.10f, 0.16f), Black, Shape: 1),
        new("Helmet", 40, new Color(0.36f, 0.40f, 0.28f), Black, Shape: 2),
        new("Boonie", 50, Sand, Sand, ClothPattern.Camouflage, Shape: 4),
        new("Backwards Cap", 70, new Color(0.18f, 0.40f, 0.80f), Snow, Shape: 5),
        new("Bandana", 100, new Color(0.70f, 0.12f, 0.12f), Snow, ClothPattern.Plaid, Shape: 6),
        new("Ranger Hat", 200, new Color(0.45f, 0.30f, 0.18f), new Color(0.2f, 0.14f, 0.1f), Shape: 7),
        new("Officer Cap", 400, Navy, Gold, Shape: 8),
        new("Urban Helmet", 600, new Color(0.6f, 0.64f, 0.7f), Black, ClothPattern.Digital, Shape: 2),
        new("Gold Helmet", 800, Gold, Black, Shape: 2),
    });

    /// <summary>
    /// No row sets a shape, so all of these are shape 0 and differ only in price, colours and
    /// pattern.
    /// </summary>
    public static IReadOnlyList<CostumeDesign> Shoes { get; } = Array.AsReadOnly(new CostumeDesign[]
    {
        new("Combat Boots", 5, new Color(0.30f, 0.21f, 0.14f), Black),
        new("Black Boots", 10, new Color(0.12f, 0.12f, 0.13f), Black),
        new("Desert Boots", 15, new Color(0.78f, 0.64f, 0.44f), new Color(0.4f, 0.3f, 0.2f)),
        new("White Kicks", 25, new Color(0.95f, 0.95f, 0.96f), new Color(0.85f, 0.15f, 0.15f)),
        new("Blue High-tops", 40, new Color(0.16f, 0.36f, 0.82f), Snow),
        new("Snow Boots", 50, Snow, new Color(0.55f, 0.45f, 0.35f), ClothPattern.Camouflage),
        new("Gold Boots", 70, Gold, Black),
    });

    /// <summary>Shapes: 0 aviators, 1 goggles, 2 round spectacles, 3 visor.</summary>
    public static IReadOnlyList<CostumeDesign> Glasses { get; } = Array.AsReadOnly(new CostumeDesign[]
    {
        new("Aviators", 30, new Color(0.10f, 0.12f, 0.14f), Gold, Shape: 0),
        new("Goggles", 70, new Color(0.95f, 0.55f, 0.12f), Black, Shape: 1),
        new("Round Specs", 150, new Color(0.55f, 0.75f, 0.90f), new Color(0.15f, 0.12f, 0.1f), Shape: 2),
        new("Visor", 300, new Color(0.2f, 0.95f, 0.75f), Black, Shape: 3),
    });

    /// <summary>
    /// The only list with null prices. Null means no gem price, not a price of zero, so code that
    /// compares or subtracts gems has to test for it first; here it applies to indices 1 and 2.
    /// </summary>
    public static IReadOnlyList<CostumeDesign> Gloves { get; } = Array.AsReadOnly(new CostumeDesign[]
    {
        new("Tactical Gloves", 200, new Color(0.12f, 0.12f, 0.13f), Black),
        new("Leather Gloves", null, new Color(0.50f, 0.30f, 0.16f), Black),
        new("Hazard Gloves", null, new Color(0.95f, 0.50f, 0.10f), Black),
    });
}
