using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Engine.Core;
using Engine.Storage;

namespace Game.WindowTests;

/// <summary>A save written into a test's home before the game starts, built up step by step.</summary>
public sealed class SaveSeed
{
    private readonly List<Action<SaveStore>> _steps = new();

    /// <summary>Nothing yet: the game's first start, past whatever the steps add.</summary>
    public static SaveSeed Empty() => new();

    /// <summary>A save that has accepted the notice and been through the first run, at medium quality.</summary>
    public static SaveSeed PastFirstRun() => new SaveSeed().Set(SaveKeys.Policy, 1).Set(SaveKeys.Once, 1).Set(SaveKeys.Quality, 1);

    public SaveSeed Set(string key, int value)
    {
        _steps.Add(store => store.SetInt(key, value));
        return this;
    }

    /// <summary>Five grenades and five health kits.</summary>
    public SaveSeed WithKits() => Set(SaveKeys.Grenade, 5).Set(SaveKeys.Health, 5);

    public SaveSeed WithCash(int cash) => Set(SaveKeys.Cash, cash);

    /// <summary>Owns gun <paramref name="gun"/> (a store slot).</summary>
    public SaveSeed Owning(int gun) => Set(SaveKeys.Gun(gun), 1);

    /// <summary>Owns every gun.</summary>
    public SaveSeed OwningEveryGun()
    {
        for (int gun = 0; gun < 8; gun++)
        {
            Owning(gun);
        }
        return this;
    }

    public SaveSeed InHand(int gun) => Set(SaveKeys.CurrentGun, gun);

    /// <summary>Levels 1 .. <paramref name="lastOpen"/> + 1 of <paramref name="mode"/> (1..4) open.</summary>
    public SaveSeed LevelsOpen(int mode, int lastOpen) => Set(SaveKeys.LevelsOfMode(mode), lastOpen);

    public SaveSeed Touch(bool on) => Set(SaveKeys.TouchControls, on ? 1 : 0);

    /// <summary>Today's daily reward as taken, so its window does not open over the menu.</summary>
    public SaveSeed RewardTaken()
    {
        _steps.Add(store =>
        {
            store.SetInt(SaveKeys.LastReward, 1);
            store.SetString(SaveKeys.LastRewardTime, App.Clock.Now.ToString("O", CultureInfo.InvariantCulture));
        });
        return this;
    }

    /// <summary>Writes the save where a game started in <paramref name="home"/> reads it.</summary>
    public void WriteTo(string home)
    {
        string path = SavedGame.PathIn(home);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var store = new SaveStore(path);
        foreach (Action<SaveStore> step in _steps)
        {
            step(store);
        }
        store.Flush();
    }
}
