/*
 * Groups one character's costume objects so that a position in a list is the item's index in its
 * category. Dressing the character creates the set with its wearer and fills the lists through Of,
 * after which WireTo passes those same lists to the costume handler.
 */
using System;
using System.Collections.Generic;
using Engine.Core;

/// <summary>The costume item objects built on one character, per category in shop order; all start hidden.</summary>
public sealed class CostumeSet
{
    public List<SceneObject> Shirts { get; } = new();

    public List<SceneObject> Bottoms { get; } = new();

    public List<SceneObject> Caps { get; } = new();

    public List<SceneObject> Shoes { get; } = new();

    public List<SceneObject> Glasses { get; } = new();

    public List<SceneObject> Gloves { get; } = new();

    /// <summary>
    /// Shared by all items of the set, because its cover counts only work if every worn item
    /// reports to the same one.
    /// </summary>
    public CostumeWearer Wearer { get; internal set; } = null!;

    /// <summary>
    /// Returns the live list, which dressing adds to; a kind without its own case lands in Gloves.
    /// </summary>
    public List<SceneObject> Of(CostumeCategory category)
    {
        ArgumentNullException.ThrowIfNull(category);
        return category.Kind switch
        {
            CostumeKind.Shirt => Shirts,
            CostumeKind.Bottom => Bottoms,
            CostumeKind.Cap => Caps,
            CostumeKind.Shoes => Shoes,
            CostumeKind.Glasses => Glasses,
            _ => Gloves,
        };
    }

    /// <summary>Gives <paramref name="handler"/> these items.</summary>
    public void WireTo(PlayerCostumeHandler handler)
    {
        handler.Shirts = Shirts;
        handler.Bottoms = Bottoms;
        handler.Caps = Caps;
        handler.Shoes = Shoes;
        handler.Glasses = Glasses;
        handler.Gloves = Gloves;
    }
}
