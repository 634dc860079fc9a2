using System;
using Engine.Storage;

/// <summary>
/// Typed reads and writes of the saved game state through <see cref="SaveKeys"/>. Every call uses
/// the store passed to it, else <see cref="Store"/>. Raw reads return what is stored; the
/// <c>Clamped</c> reads pull a damaged value back into the range the key is defined over, so a
/// reader never indexes outside its list.
/// </summary>
public static class SavedState
{
    /// <summary>The store calls use when none is passed: the override (tests), else <see cref="SaveStore.Default"/>.</summary>
    public static SaveStore Store => StoreOverride ?? SaveStore.Default;

    /// <summary>Points the catalogue at another store (tests use one in a temporary folder); null goes back to the default.</summary>
    internal static SaveStore? StoreOverride { get; set; }

    public static int GetInt(string key, SaveStore? store = null) => (store ?? Store).GetInt(key, SaveKeys.DefaultInt);

    public static void SetInt(string key, int value, SaveStore? store = null) => (store ?? Store).SetInt(key, value);

    /// <summary>Reads, adds <paramref name="delta"/> and writes back; returns the new value.</summary>
    public static int AddInt(string key, int delta, SaveStore? store = null)
    {
        SaveStore target = store ?? Store;
        int value = target.GetInt(key, SaveKeys.DefaultInt) + delta;
        target.SetInt(key, value);
        return value;
    }

    /// <summary>The int under <paramref name="key"/> pulled into <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static int GetIntClamped(string key, int min, int max, SaveStore? store = null) =>
        Math.Clamp(GetInt(key, store), min, max);

    /// <summary>True exactly when the key holds 1 (owned flags, "AutoShot").</summary>
    public static bool GetFlag(string key, SaveStore? store = null) => GetInt(key, store) == 1;

    /// <summary>Stores 1 for true and 0 for false.</summary>
    public static void SetFlag(string key, bool value, SaveStore? store = null) => SetInt(key, value ? 1 : 0, store);

    /// <summary>The float under <paramref name="key"/>, or the key's stated default (30 for "TouchS", 14 for "TouchAS").</summary>
    public static float GetFloat(string key, SaveStore? store = null) =>
        (store ?? Store).GetFloat(key, SaveKeys.FloatDefault(key));

    public static void SetFloat(string key, float value, SaveStore? store = null) => (store ?? Store).SetFloat(key, value);

    public static string GetString(string key, SaveStore? store = null) => (store ?? Store).GetString(key, SaveKeys.DefaultString);

    public static void SetString(string key, string value, SaveStore? store = null) => (store ?? Store).SetString(key, value);

    /// <summary>Writes the store to durable storage now (after a daily-reward claim).</summary>
    public static void Flush(SaveStore? store = null) => (store ?? Store).Flush();

    /// <summary>
    /// A selection index for a list of <paramref name="count"/> entries: the stored value pulled
    /// into 0..count-1, or -1 when the list is empty.
    /// </summary>
    public static int GetIndex(string key, int count, SaveStore? store = null) =>
        count <= 0 ? -1 : Math.Clamp(GetInt(key, store), 0, count - 1);

    /// <summary>
    /// A worn costume item among <paramref name="itemCount"/> items: the stored index, or
    /// <see cref="SaveKeys.NothingWorn"/> when it is -1 or any other value outside the items.
    /// </summary>
    public static int GetWornItem(string key, int itemCount, SaveStore? store = null)
    {
        int value = GetInt(key, store);
        return value >= 0 && value < itemCount ? value : SaveKeys.NothingWorn;
    }

    /// <summary>
    /// The unlock after completing level <paramref name="playedLevel"/>: when the level key holds
    /// at most 48 and equals the played level, it becomes one more. Returns true when it was raised.
    /// </summary>
    public static bool UnlockNextLevel(string levelKey, int playedLevel, SaveStore? store = null)
    {
        SaveStore target = store ?? Store;
        int value = target.GetInt(levelKey, SaveKeys.DefaultInt);
        if (value > SaveKeys.MaxLevelIndex - 1 || value != playedLevel)
        {
            return false;
        }
        target.SetInt(levelKey, value + 1);
        return true;
    }

    /// <summary>The unlock rule for game mode 1..4.</summary>
    public static bool UnlockNextLevel(int mode, int playedLevel, SaveStore? store = null) =>
        UnlockNextLevel(SaveKeys.LevelsOfMode(mode), playedLevel, store);

    /// <summary>The highest unlocked level index of mode 1..4, as stored.</summary>
    public static int GetLevel(int mode, SaveStore? store = null) => GetInt(SaveKeys.LevelsOfMode(mode), store);

    /// <summary>The highest unlocked level index of mode 1..4, pulled into 0..49.</summary>
    public static int GetLevelClamped(int mode, SaveStore? store = null) =>
        GetIntClamped(SaveKeys.LevelsOfMode(mode), 0, SaveKeys.MaxLevelIndex, store);

    /// <summary>True once the first-run defaults have been written ("once" not 0).</summary>
    public static bool Once
    {
        get => GetInt(SaveKeys.Once) != 0;
        set => SetFlag(SaveKeys.Once, value);
    }

    /// <summary>True once the privacy notice was accepted ("policy" not 0).</summary>
    public static bool Policy
    {
        get => GetInt(SaveKeys.Policy) != 0;
        set => SetFlag(SaveKeys.Policy, value);
    }

    public static int Quality
    {
        get => GetInt(SaveKeys.Quality);
        set => SetInt(SaveKeys.Quality, value);
    }

    /// <summary>"quality" pulled into 0..2.</summary>
    public static int QualityClamped => GetIntClamped(SaveKeys.Quality, SaveKeys.MinQuality, SaveKeys.MaxQuality);

    /// <summary>"sound" as stored: 0 = on, 1 = muted (the toggle leaves other values alone).</summary>
    public static int Sound
    {
        get => GetInt(SaveKeys.Sound);
        set => SetInt(SaveKeys.Sound, value);
    }

    /// <summary>True when "sound" is not 0; setting stores 1 or 0.</summary>
    public static bool SoundMuted
    {
        get => GetInt(SaveKeys.Sound) != 0;
        set => SetFlag(SaveKeys.Sound, value);
    }

    public static int Cash
    {
        get => GetInt(SaveKeys.Cash);
        set => SetInt(SaveKeys.Cash, value);
    }

    /// <summary>"cash", never below 0.</summary>
    public static int CashClamped => Math.Max(0, Cash);

    public static int Gems
    {
        get => GetInt(SaveKeys.Gems);
        set => SetInt(SaveKeys.Gems, value);
    }

    /// <summary>"MY_REWARD_KEY": the total of all claimed daily rewards.</summary>
    public static int MyReward
    {
        get => GetInt(SaveKeys.MyRewardKey);
        set => SetInt(SaveKeys.MyRewardKey, value);
    }

    /// <summary>"grenade": grenades in stock.</summary>
    public static int Grenades
    {
        get => GetInt(SaveKeys.Grenade);
        set => SetInt(SaveKeys.Grenade, value);
    }

    /// <summary>"grenade", never below 0.</summary>
    public static int GrenadesClamped => Math.Max(0, Grenades);

    /// <summary>"health": health kits in stock.</summary>
    public static int HealthKits
    {
        get => GetInt(SaveKeys.Health);
        set => SetInt(SaveKeys.Health, value);
    }

    /// <summary>"health", never below 0.</summary>
    public static int HealthKitsClamped => Math.Max(0, HealthKits);

    /// <summary>"currentGun" as stored (the player's set-up treats -1 as unarmed).</summary>
    public static int CurrentGun
    {
        get => GetInt(SaveKeys.CurrentGun);
        set => SetInt(SaveKeys.CurrentGun, value);
    }

    /// <summary>"currentGun" pulled into the slots of <see cref="Guns.All"/>.</summary>
    public static int CurrentGunClamped => GetIntClamped(SaveKeys.CurrentGun, 0, Guns.All.Count - 1);

    public static int CurrentVehicle
    {
        get => GetInt(SaveKeys.CurrentVehicle);
        set => SetInt(SaveKeys.CurrentVehicle, value);
    }

    /// <summary>"currentVehicle" pulled into 0..1.</summary>
    public static int CurrentVehicleClamped => GetIntClamped(SaveKeys.CurrentVehicle, 0, SaveKeys.VehicleCount - 1);

    /// <summary>"vehicle1": the player owns vehicle 1 (vehicle 0 is always available).</summary>
    public static bool OwnsVehicle1
    {
        get => GetFlag(SaveKeys.Vehicle1);
        set => SetFlag(SaveKeys.Vehicle1, value);
    }

    /// <summary>"name": the player's display name.</summary>
    public static string PlayerName
    {
        get => GetString(SaveKeys.Name);
        set => SetString(SaveKeys.Name, value);
    }

    public static int ProfileImg
    {
        get => GetInt(SaveKeys.ProfileImg);
        set => SetInt(SaveKeys.ProfileImg, value);
    }

    /// <summary>"LastRewardTime": the last claim in the "O" date-time format, "" when never claimed.</summary>
    public static string LastRewardTime
    {
        get => GetString(SaveKeys.LastRewardTime);
        set => SetString(SaveKeys.LastRewardTime, value);
    }

    /// <summary>"LastReward": the last claimed day, 1-based; 0 = never claimed.</summary>
    public static int LastReward
    {
        get => GetInt(SaveKeys.LastReward);
        set => SetInt(SaveKeys.LastReward, value);
    }

    /// <summary>"DebugTime": whole hours added to the daily-reward clock.</summary>
    public static int DebugTime
    {
        get => GetInt(SaveKeys.DebugTime);
        set => SetInt(SaveKeys.DebugTime, value);
    }

    /// <summary>True when the player owns gun <paramref name="i"/> ("gun" + i is exactly 1).</summary>
    public static bool OwnsGun(int i) => GetFlag(SaveKeys.Gun(i));
}
