namespace Engine.UI;

/// <summary>The icons <see cref="SpriteFactory.Icon"/> draws.</summary>
public enum UiIcon
{
    /// <summary>A right-pointing triangle.</summary>
    Play,

    /// <summary>Two bars.</summary>
    Pause,

    /// <summary>A cog wheel (settings).</summary>
    Gear,

    /// <summary>A house.</summary>
    Home,

    /// <summary>A circular arrow.</summary>
    Restart,

    /// <summary>A left-pointing arrow.</summary>
    Back,

    /// <summary>A cross.</summary>
    Close,

    /// <summary>A tick.</summary>
    Check,

    /// <summary>A padlock.</summary>
    Lock,

    /// <summary>A five-pointed star.</summary>
    Star,

    /// <summary>A shopping cart.</summary>
    Cart,

    /// <summary>A coin.</summary>
    Coin,

    /// <summary>A cut gem.</summary>
    Gem,

    /// <summary>A speaker with sound waves.</summary>
    SoundOn,

    /// <summary>A speaker with a cross.</summary>
    SoundOff,

    /// <summary>An aiming reticle.</summary>
    Crosshair,
}
