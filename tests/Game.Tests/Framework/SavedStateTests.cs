/*
 * Checks how saved values are named, defaulted, clamped and kept, through the static SavedState,
 * SaveKeys and SaveLoad. Each test opens a SaveStore on a file in its own temporary folder and
 * points SavedState.StoreOverride at it, which SaveLoad's properties follow as well. Most tests
 * write a raw value, often one out of range, and read it back through the typed members. The
 * restart test closes the store and opens the same file again. Dispose removes the override,
 * closes the store and deletes the folder.
 */
using System;
using System.IO;
using Engine.Storage;
using Ironpath;
using Xunit;

namespace Game.Tests.Framework;

public sealed class SavedStateTests : IDisposable
{
    private readonly string _root;
    private readonly string _path;
    /// <summary>
    /// Not readonly, because Reopen replaces it; Dispose closes whichever store is current.
    /// </summary>
    private SaveStore _store;

    public SavedStateTests()
    {
        // A store of our own in a temporary folder: the player's save is never opened.
        _root = Path.Combine(Path.GetTempPath(), "savedstate-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_root);
        _path = Path.Combine(_root, SaveStore.DefaultFileName);
        _store = new SaveStore(_path);
        SavedState.StoreOverride = _store;
    }

    public void Dispose()
    {
        // The override goes first so the statics never point at a closed store, and the store is
        // closed before the folder holding its file is deleted.
        SavedState.StoreOverride = null;
        _store.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// The type of the expected value chooses which getter is tested, so the literals matter: 30f
    /// reads through GetFloat, while a plain 30 would read through GetInt.
    /// </summary>
    public static TheoryData<string, object> FreshDefaults => new()
    {
        { SaveKeys.Once, 0 },
        { SaveKeys.Quality, 0 },
        { SaveKeys.Cash, 0 },
        { SaveKeys.Grenade, 0 },
        { SaveKeys.Levels4, 0 },
        { SaveKeys.CurrentGun, 0 },
        { SaveKeys.CurrentGloves, 0 },
        { SaveKeys.Gun(0), 0 },
        { SaveKeys.GunVideos(7), 0 },
        { SaveKeys.Gloves(1), 0 },
        { SaveKeys.GlovesVideos(1), 0 },
        { SaveKeys.Name, "" },
        { SaveKeys.Weapon, "" },
        { SaveKeys.LastRewardTime, "" },
        { SaveKeys.TouchS, 30f },
        { SaveKeys.TouchAS, 14f },
    };

    [Theory]
    [MemberData(nameof(FreshDefaults))]
    public void Fresh_store_reads_the_catalogued_default(string key, object expected)
    {
        // The three arms share no common type, so each result is boxed as its own type, ready to
        // compare with the boxed expected value.
        object actual = expected switch
        {
            int => SavedState.GetInt(key),
            float => SavedState.GetFloat(key),
            _ => SavedState.GetString(key),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Fresh_store_reads_zero_for_every_fixed_int_key_and_the_named_properties()
    {
        foreach (string key in SaveKeys.FixedIntKeys)
        {
            Assert.Equal(0, SavedState.GetInt(key));
        }
        Assert.False(SavedState.Once);
        Assert.False(SavedState.Policy);
        Assert.False(SavedState.SoundMuted);
        Assert.False(SavedState.OwnsGun(0));
        Assert.Equal(0, SavedState.Cash + SavedState.Gems + SavedState.Grenades + SavedState.HealthKits);
        Assert.Equal("", SavedState.PlayerName);
    }

    /// <summary>
    /// Pins the exact spelling of keys, since a changed key would no longer find values saved under
    /// the old one. Two are irregular: the glove key has a capital, "Gloves1", while its video key
    /// is "gloves1videos", and mode 1 uses plain "levels" where mode 2 uses "levels2".
    /// </summary>
    public static TheoryData<Func<int, string>, int, string> Builders => new()
    {
        { SaveKeys.Shirt, 3, "shirt3" },
        { SaveKeys.ShirtVideos, 3, "shirt3videos" },
        { SaveKeys.Bottom, 0, "bottom0" },
        { SaveKeys.BottomVideos, 12, "bottom12videos" },
        { SaveKeys.Cap, 5, "cap5" },
        { SaveKeys.CapVideos, 5, "cap5videos" },
        { SaveKeys.Shoe, 2, "shoe2" },
        { SaveKeys.ShoeVideos, 2, "shoe2videos" },
        { SaveKeys.Glasses, 4, "glasses4" },
        { SaveKeys.GlassesVideos, 4, "glasses4videos" },
        { SaveKeys.Gloves, 1, "Gloves1" },
        { SaveKeys.GlovesVideos, 1, "gloves1videos" },
        { SaveKeys.Gun, 7, "gun7" },
        { SaveKeys.GunVideos, 0, "gun0videos" },
        { SaveKeys.Gun, 100, "gun100" },
        { SaveKeys.LevelsOfMode, 1, "levels" },
        { SaveKeys.LevelsOfMode, 2, "levels2" },
        { SaveKeys.LevelsOfMode, 4, "levels4" },
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Key_builder_concatenates_prefix_index_and_suffix(Func<int, string> build, int index, string expected)
    {
        Assert.Equal(expected, build(index));
        // The second call covers a key that has already been built, which must come back with the
        // same text.
        Assert.Equal(expected, build(index));
    }

    [Fact]
    public void Built_keys_of_small_indices_do_not_allocate_once_built()
    {
        // These calls build the two indexed keys beforehand, so the measured block only fetches
        // them again. LevelsOfMode needs no such warm-up here.
        SaveKeys.ShirtVideos(9);
        SaveKeys.Gun(3);
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            SaveKeys.ShirtVideos(9);
            SaveKeys.Gun(3);
            SaveKeys.LevelsOfMode(3);
        }));
    }

    /// <summary>
    /// The modes run from 1 to 4; 0 and 5 lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Unknown_mode_has_no_level_key(int mode)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SaveKeys.LevelsOfMode(mode));
    }

    /// <summary>
    /// A level is unlocked only when the played level equals the stored one and that is below 49.
    /// Stored 47 and played 47 gives 48; stored 7 and played 3 is a replay and stays 7; stored 2
    /// and played 3 stays 2; stored 49 is the top and stays.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(47, 47, 48, true)]
    [InlineData(48, 48, 49, true)]
    [InlineData(49, 49, 49, false)]
    [InlineData(49, 48, 49, false)]
    [InlineData(7, 3, 7, false)]
    [InlineData(2, 3, 2, false)]
    public void Unlock_raises_only_the_highest_unlocked_level_up_to_49(int stored, int played, int expected, bool raised)
    {
        SavedState.SetInt(SaveKeys.Levels3, stored);

        Assert.Equal(raised, SavedState.UnlockNextLevel(3, played));

        Assert.Equal(expected, SavedState.GetLevel(3));
        // Mode 3 was played, so the keys of modes 1 and 2 must remain untouched.
        Assert.Equal(0, SavedState.GetInt(SaveKeys.Levels));
        Assert.Equal(0, SavedState.GetInt(SaveKeys.Levels2));
    }

    [Fact]
    public void Unlock_on_a_fresh_mode_opens_level_one_and_writes_the_given_store()
    {
        // The second file lies in the same temporary folder, so Dispose deletes it too; the using
        // closes its store before that happens.
        string other = Path.Combine(_root, "other.json");
        using var store = new SaveStore(other);

        Assert.True(SavedState.UnlockNextLevel(SaveKeys.Levels, 0, store));

        Assert.Equal(1, store.GetInt(SaveKeys.Levels));
        Assert.Equal(0, SavedState.GetInt(SaveKeys.Levels));
    }

    [Fact]
    public void Clamped_reads_pull_damaged_values_into_range_while_raw_reads_keep_them()
    {
        // The setters store what they are given. Only the clamped reads apply a range: quality 5
        // becomes 2, gun 12 becomes 7, and level 80 becomes 49.
        SavedState.Quality = 5;
        SavedState.CurrentGun = 12;
        SavedState.CurrentVehicle = -4;
        SavedState.Grenades = -2;
        SavedState.SetInt(SaveKeys.Levels2, 80);

        Assert.Equal(5, SavedState.Quality);
        Assert.Equal(2, SavedState.QualityClamped);
        Assert.Equal(7, SavedState.CurrentGunClamped);
        Assert.Equal(0, SavedState.CurrentVehicleClamped);
        Assert.Equal(0, SavedState.GrenadesClamped);
        Assert.Equal(80, SavedState.GetLevel(2));
        Assert.Equal(49, SavedState.GetLevelClamped(2));

        SavedState.Quality = -1;
        Assert.Equal(0, SavedState.QualityClamped);
    }

    /// <summary>
    /// GetIndex pulls a bad value to the nearest valid index, while GetWornItem answers -1 for it.
    /// With four items, a stored 9 gives index 3 but worn item -1. An empty list gives -1 for both.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0, 0)]
    [InlineData(3, 4, 3, 3)]
    [InlineData(9, 4, 3, -1)]
    [InlineData(-1, 4, 0, -1)]
    [InlineData(2, 0, -1, -1)]
    public void Selection_and_worn_item_stay_inside_their_list(int stored, int count, int index, int worn)
    {
        SavedState.SetInt(SaveKeys.CurrentCap, stored);

        Assert.Equal(index, SavedState.GetIndex(SaveKeys.CurrentCap, count));
        Assert.Equal(worn, SavedState.GetWornItem(SaveKeys.CurrentCap, count));
    }

    /// <summary>
    /// The stored 2 separates the two rules: it mutes the sound but does not count as owning the
    /// gun.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    public void Sound_is_muted_when_not_zero_while_flags_need_exactly_one(int stored, bool muted, bool owned)
    {
        SavedState.SetInt(SaveKeys.Sound, stored);
        SavedState.SetInt(SaveKeys.Gun(4), stored);

        Assert.Equal(muted, SavedState.SoundMuted);
        Assert.Equal(owned, SavedState.OwnsGun(4));
    }

    [Fact]
    public void Save_load_keys_and_defaults()
    {
        // The key names are spelled out here, not taken from SaveKeys, so a change to either the
        // constant or its text is noticed.
        Assert.Equal("Weapon", SaveLoad.WeaponTagKey);
        Assert.Equal("TouchS", SaveLoad.TouchpadSensitivityKey);
        Assert.Equal("TouchAS", SaveLoad.TouchpadAimingSensitivityKey);
        Assert.Equal("AutoShot", SaveLoad.IsAutoShootKey);
        Assert.Equal("", SaveLoad.WeaponTag);
        Assert.Equal(30f, SaveLoad.TouchpadSensitivity);
        Assert.Equal(14f, SaveLoad.TouchpadAimingSensitivity);
        Assert.False(SaveLoad.IsAutoShoot);
    }

    [Fact]
    public void Save_load_round_trips_through_the_store_and_a_restart()
    {
        SaveLoad.WeaponTag = "Rifle";
        SaveLoad.TouchpadSensitivity = 12.5f;
        // Zero differs from the default of 14, so reading 0 after the restart proves that a stored
        // zero is not mistaken for a missing value.
        SaveLoad.TouchpadAimingSensitivity = 0f;
        SaveLoad.IsAutoShoot = true;
        Assert.Equal(1, _store.GetInt("AutoShot"));

        Reopen();

        Assert.Equal("Rifle", SaveLoad.WeaponTag);
        Assert.Equal(12.5f, SaveLoad.TouchpadSensitivity);
        Assert.Equal(0f, SaveLoad.TouchpadAimingSensitivity);
        Assert.True(SaveLoad.IsAutoShoot);

        SaveLoad.IsAutoShoot = false;
        Assert.Equal(0, _store.GetInt("AutoShot"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Auto_shoot_reads_true_only_for_exactly_one(int stored)
    {
        _store.SetInt(SaveKeys.AutoShot, stored);

        Assert.False(SaveLoad.IsAutoShoot);
    }

    /// <summary>
    /// Imitates a restart: the old store is closed before the same file is opened again, and the
    /// override is moved to the new store because the statics would otherwise keep using the closed
    /// one.
    /// </summary>
    private void Reopen()
    {
        _store.Dispose();
        _store = new SaveStore(_path);
        SavedState.StoreOverride = _store;
    }
}
