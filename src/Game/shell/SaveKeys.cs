using System;
using System.Collections.Generic;
using System.Globalization;
using System.Threading;

/// <summary>
/// Every key of the saved game state, with its value type and the value read before it is ever
/// written. Components build keys here and never spell them out themselves.
/// </summary>
public static class SaveKeys
{
    // Start-up and settings (int).
    public const string Once = "once";
    public const string Policy = "policy";
    public const string Quality = "quality";
    // Whether the first start's quality probe waits to run or is settled (QualityProbeRunner's states).
    public const string QualityProbe = "quality-probe";
    public const string Sound = "sound";

    /// <summary>1 shows the on-screen touch controls in the gameplay scenes; 0 (the default) keeps them off.</summary>
    public const string TouchControls = "touchControls";

    // Economy (int).
    public const string Cash = "cash";
    public const string Gems = "gems";
    public const string MyRewardKey = "MY_REWARD_KEY";

    // Consumables (int).
    public const string Grenade = "grenade";
    public const string Health = "health";

    // Highest unlocked level per mode (int); mode 1 has no digit.
    public const string Levels = "levels";
    public const string Levels2 = "levels2";
    public const string Levels3 = "levels3";
    public const string Levels4 = "levels4";

    // Guns (int); "gun" + i and "gun" + i + "videos" come from the builders.
    public const string GunPrefix = "gun";
    public const string CurrentGun = "currentGun";

    // Vehicles (int).
    public const string Vehicle1 = "vehicle1";
    public const string CurrentVehicle = "currentVehicle";

    // Costume prefixes of the owned flags and video counters. The gloves' two keys differ in case.
    public const string ShirtPrefix = "shirt";
    public const string BottomPrefix = "bottom";
    public const string CapPrefix = "cap";
    public const string ShoePrefix = "shoe";
    public const string GlassesPrefix = "glasses";
    public const string GlovesPrefix = "Gloves";
    public const string GlovesVideosPrefix = "gloves";
    public const string VideosSuffix = "videos";

    // Worn costume item per category (int index; -1 means nothing worn).
    public const string CurrentShirt = "currentShirt";
    public const string CurrentBottom = "currentBottom";
    public const string CurrentCap = "currentCap";
    public const string CurrentShoe = "currentShoe";
    public const string CurrentGlasses = "currentGlasses";
    public const string CurrentGloves = "currentGloves";

    // Player profile.
    public const string Name = "name";
    public const string ProfileImg = "ProfileImg";

    // Shooter-framework settings, reached through SaveLoad.
    public const string AutoShot = "AutoShot";
    public const string TouchS = "TouchS";
    public const string TouchAS = "TouchAS";
    public const string Weapon = "Weapon";

    // Daily-reward claim state.
    public const string LastRewardTime = "LastRewardTime";
    public const string LastReward = "LastReward";
    public const string DebugTime = "DebugTime";

    // Defaults a reader gets for a key never written.
    public const int DefaultInt = 0;
    public const string DefaultString = "";
    public const float TouchSDefault = 30f;
    public const float TouchASDefault = 14f;

    // Values the first-run block writes.
    public const int FirstRunQuality = 1;
    public const int FirstRunGrenades = 5;
    public const int FirstRunHealthKits = 5;

    // Ranges the catalogue defines.
    public static int ModeCount => GameModes.All.Count;
    public static int VehicleCount => Cars.All.Count;
    public const int MinQuality = 0;
    public const int MaxQuality = 2;
    public const int MaxLevelIndex = 49;
    public const int NothingWorn = -1;

    /// <summary>Every integer key of fixed spelling, for checks over the whole set.</summary>
    public static readonly IReadOnlyList<string> FixedIntKeys = new[]
    {
        Once, Policy, Quality, QualityProbe, Sound, TouchControls, Cash, Gems, MyRewardKey, Grenade, Health,
        Levels, Levels2, Levels3, Levels4, CurrentGun, Vehicle1, CurrentVehicle,
        CurrentShirt, CurrentBottom, CurrentCap, CurrentShoe, CurrentGlasses, CurrentGloves,
        ProfileImg, AutoShot, LastReward, DebugTime,
    };

    /// <summary>Every string key.</summary>
    public static readonly IReadOnlyList<string> StringKeys = new[] { Name, Weapon, LastRewardTime };

    /// <summary>Every float key.</summary>
    public static readonly IReadOnlyList<string> FloatKeys = new[] { TouchS, TouchAS };

    // Built keys for small indices are kept, so screens that read them every frame do not allocate.
    private const int CachedIndices = 64;

    private static readonly string[] LevelKeys = { Levels, Levels2, Levels3, Levels4 };
    private static readonly string?[] GunKeys = new string?[CachedIndices];
    private static readonly string?[] GunVideoKeys = new string?[CachedIndices];
    private static readonly string?[] ShirtKeys = new string?[CachedIndices];
    private static readonly string?[] ShirtVideoKeys = new string?[CachedIndices];
    private static readonly string?[] BottomKeys = new string?[CachedIndices];
    private static readonly string?[] BottomVideoKeys = new string?[CachedIndices];
    private static readonly string?[] CapKeys = new string?[CachedIndices];
    private static readonly string?[] CapVideoKeys = new string?[CachedIndices];
    private static readonly string?[] ShoeKeys = new string?[CachedIndices];
    private static readonly string?[] ShoeVideoKeys = new string?[CachedIndices];
    private static readonly string?[] GlassesKeys = new string?[CachedIndices];
    private static readonly string?[] GlassesVideoKeys = new string?[CachedIndices];
    private static readonly string?[] GlovesKeys = new string?[CachedIndices];
    private static readonly string?[] GlovesVideoKeys = new string?[CachedIndices];

    /// <summary>The level key of game mode 1..4: "levels", "levels2", "levels3", "levels4".</summary>
    public static string LevelsOfMode(int mode)
    {
        if (mode < 1 || mode > ModeCount)
        {
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Game modes are 1 to 4.");
        }
        return LevelKeys[mode - 1];
    }

    /// <summary>"gun" + i: 1 when the player owns gun i.</summary>
    public static string Gun(int i) => Built(GunKeys, GunPrefix, i, null);

    /// <summary>"gun" + i + "videos": videos still to watch to unlock gun i.</summary>
    public static string GunVideos(int i) => Built(GunVideoKeys, GunPrefix, i, VideosSuffix);

    public static string Shirt(int i) => Built(ShirtKeys, ShirtPrefix, i, null);

    public static string ShirtVideos(int i) => Built(ShirtVideoKeys, ShirtPrefix, i, VideosSuffix);

    public static string Bottom(int i) => Built(BottomKeys, BottomPrefix, i, null);

    public static string BottomVideos(int i) => Built(BottomVideoKeys, BottomPrefix, i, VideosSuffix);

    public static string Cap(int i) => Built(CapKeys, CapPrefix, i, null);

    public static string CapVideos(int i) => Built(CapVideoKeys, CapPrefix, i, VideosSuffix);

    public static string Shoe(int i) => Built(ShoeKeys, ShoePrefix, i, null);

    public static string ShoeVideos(int i) => Built(ShoeVideoKeys, ShoePrefix, i, VideosSuffix);

    public static string Glasses(int i) => Built(GlassesKeys, GlassesPrefix, i, null);

    public static string GlassesVideos(int i) => Built(GlassesVideoKeys, GlassesPrefix, i, VideosSuffix);

    /// <summary>"Gloves" + i (capital G): the gloves' owned flag.</summary>
    public static string Gloves(int i) => Built(GlovesKeys, GlovesPrefix, i, null);

    /// <summary>"gloves" + i + "videos" (lower-case g): the gloves' video counter.</summary>
    public static string GlovesVideos(int i) => Built(GlovesVideoKeys, GlovesVideosPrefix, i, VideosSuffix);

    /// <summary>The float default of <paramref name="key"/>: 30 for "TouchS", 14 for "TouchAS", else 0.</summary>
    public static float FloatDefault(string key) => key switch
    {
        TouchS => TouchSDefault,
        TouchAS => TouchASDefault,
        _ => 0f,
    };

    private static string Built(string?[] cache, string prefix, int i, string? suffix)
    {
        if ((uint)i >= (uint)cache.Length)
        {
            return Compose(prefix, i, suffix);
        }
        string? key = Volatile.Read(ref cache[i]);
        if (key is null)
        {
            // A race builds the same text twice at worst.
            key = Compose(prefix, i, suffix);
            Volatile.Write(ref cache[i], key);
        }
        return key;
    }

    private static string Compose(string prefix, int i, string? suffix) =>
        prefix + i.ToString(CultureInfo.InvariantCulture) + suffix;
}
