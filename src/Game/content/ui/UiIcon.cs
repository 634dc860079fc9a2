/// <summary>The game's icons, each registered under its own name by <see cref="GameIcons"/>.</summary>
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

    /// <summary>A head and shoulders (profile).</summary>
    User,

    /// <summary>A cup on a stand (trophy, results).</summary>
    Trophy,

    /// <summary>A car seen from the side.</summary>
    Car,

    /// <summary>A rifle seen from the side.</summary>
    Gun,

    /// <summary>A video camera (watch an advert).</summary>
    Video,

    /// <summary>A flag on a pole.</summary>
    Flag,

    /// <summary>A hand grenade.</summary>
    Grenade,

    /// <summary>A heart (health).</summary>
    Heart,

    /// <summary>A map pin.</summary>
    MapPin,

    /// <summary>A chevron pointing left.</summary>
    ChevronLeft,

    /// <summary>A chevron pointing right.</summary>
    ChevronRight,

    /// <summary>A plus sign.</summary>
    Plus,

    /// <summary>A minus sign.</summary>
    Minus,

    /// <summary>A door with an arrow leaving it (quit).</summary>
    Exit,

    /// <summary>A shopping bag.</summary>
    Bag,

    /// <summary>A T-shirt (outfits).</summary>
    Shirt,
}
