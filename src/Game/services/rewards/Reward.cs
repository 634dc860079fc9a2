using Engine.Core;
using Engine.UI;

/// <summary>One day's prize as the cards show it; both come from <see cref="DailyPrizes"/>.</summary>
public sealed class Reward
{
    /// <summary>The prize's name ("Cash", "Sniper").</summary>
    public string unit = string.Empty;

    /// <summary>The amount; below 1 the prize has no amount and the card shows the name alone.</summary>
    public int reward;

    public Sprite? sprite;

    /// <summary>The picture's tint (coins gold, guns plain).</summary>
    public Color tint = Color.White;
}
