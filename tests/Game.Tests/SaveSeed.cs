using System;
using System.Collections.Generic;
using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Ironpath;

namespace Game.Tests;

/// <summary>A save a test starts from, built up key by key and written into the test's own store.</summary>
internal sealed class SaveSeed
{
    private readonly List<Action<SaveStore>> _steps = new();

    public SaveSeed Set(string key, int value)
    {
        _steps.Add(store => store.SetInt(key, value));
        return this;
    }

    public SaveSeed Set(string key, string value)
    {
        _steps.Add(store => store.SetString(key, value));
        return this;
    }

    public SaveSeed WithCash(int cash) => Set(SaveKeys.Cash, cash);

    /// <summary><paramref name="grenades"/> grenades and <paramref name="kits"/> health kits.</summary>
    public SaveSeed WithKits(int grenades, int kits) => Set(SaveKeys.Grenade, grenades).Set(SaveKeys.Health, kits);

    /// <summary>Owns gun slots 0 .. <paramref name="count"/> - 1.</summary>
    public SaveSeed Owning(int count)
    {
        for (int gun = 0; gun < count; gun++)
        {
            Set(SaveKeys.Gun(gun), 1);
        }
        return this;
    }

    /// <summary>Owns a gun for every slot the player carries.</summary>
    public SaveSeed OwningEveryGun() => Owning(PlayerBehaviour.SlotCount);

    public SaveSeed InHand(int gun) => Set(SaveKeys.CurrentGun, gun);

    public SaveSeed Touch(bool on) => Set(SaveKeys.TouchControls, on ? 1 : 0);

    /// <summary>Levels 1 .. <paramref name="lastOpen"/> + 1 of every mode open.</summary>
    public SaveSeed LevelsOpen(int lastOpen)
    {
        for (int mode = 1; mode <= SaveKeys.ModeCount; mode++)
        {
            Set(SaveKeys.LevelsOfMode(mode), lastOpen);
        }
        return this;
    }

    /// <summary>Today's daily prize as taken, so its window does not open over the menu.</summary>
    public SaveSeed RewardTaken()
    {
        Set(SaveKeys.LastReward, 1);
        _steps.Add(store => store.SetString(SaveKeys.LastRewardTime, App.Clock.Now.ToString("O", CultureInfo.InvariantCulture)));
        return this;
    }

    public void WriteTo(SaveStore store)
    {
        foreach (Action<SaveStore> step in _steps)
        {
            step(store);
        }
    }
}
