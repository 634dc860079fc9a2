using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// Shows the fill amount of an <see cref="Image"/> that is drawn nowhere as a bar in the world: the fill piece
/// shrinks towards its holder's +X end (the left as seen from the player the holder faces), so an opponent's
/// health bar can float over its head without a canvas.
/// </summary>
public sealed class WorldBarFill : Behaviour
{
    /// <summary>The image whose fill amount is shown (health bars write it).</summary>
    public Image? source;

    /// <summary>The fill piece: a bar of <see cref="width"/> along X at full amount, centred on its parent.</summary>
    public Transform? fill;

    public float width = 1f;

    private float _shown = -1f;

    protected override void OnLateFrame()
    {
        if (source is null || fill is null)
        {
            return;
        }
        float amount = source.FillAmount;
        if (amount == _shown)
        {
            return;
        }
        _shown = amount;
        Vector3 at = fill.LocalPosition;
        fill.LocalPosition = new Vector3((1f - amount) * width * 0.5f, at.Y, at.Z);
        // A bar of no width would be a zero scale, which some renderers drop; a hair of it stays.
        fill.LocalScale = new Vector3(MathF.Max(amount, 0.001f), 1f, 1f);
    }
}
