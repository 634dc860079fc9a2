using System.Collections.Generic;
using Engine.Core;

/// <summary>One thing the house adverts promote: a mode of the game or a gun of its store.</summary>
internal sealed record HousePromo(string Title, string Line, string Action, int Mode, int Gun)
{
    public bool IsGun => Gun >= 0;

    /// <summary>The mode's or the gun's name as the game writes it.</summary>
    public string Name => IsGun ? Guns.Of(Gun).Name : GameModes.All[Mode].Name;

    /// <summary>A gun the player has already: not worth advertising.</summary>
    public bool IsOwned => IsGun && SavedState.GetFlag(SaveKeys.Gun(Gun));

    /// <summary>The promotions in the order the adverts take them.</summary>
    public static int Count => All.Length;

    // Built for the gun table they were made from, so a gun table put in place gets its own promotions.
    private static HousePromo[] All
    {
        get
        {
            IReadOnlyList<GunDefinition> guns = Guns.All;
            if (!ReferenceEquals(s_builtFor, guns))
            {
                s_all = Build(guns);
                s_builtFor = guns;
            }
            return s_all;
        }
    }

    private static HousePromo[] s_all = [];
    private static IReadOnlyList<GunDefinition>? s_builtFor;

    /// <summary>Forgets the promotions, so the next advert builds them from the gun table then in place.</summary>
    internal static void ResetStatics()
    {
        s_all = [];
        s_builtFor = null;
    }

    /// <summary>The promotion for the <paramref name="n"/>th advert: modes and guns take turns.</summary>
    public static HousePromo Pick(int n) => All[(int)((uint)n % (uint)All.Length)];

    /// <summary>
    /// The first promotion from the <paramref name="n"/>th on that offers something the player lacks, and how many
    /// turns that took; the modes are always there to play, so one is always found.
    /// </summary>
    public static HousePromo PickUnowned(int n, out int turns)
    {
        for (int i = 0; i < All.Length; i++)
        {
            HousePromo promo = Pick(n + i);
            if (!promo.IsOwned)
            {
                turns = i + 1;
                return promo;
            }
        }
        turns = 1;
        return Pick(n);
    }

    /// <summary>The colour behind the promotion's picture.</summary>
    public Color Sky => IsGun ? UiSkin.SecondaryDark : GameModes.All[Mode].Sky;

    public Color Ground => IsGun ? UiSkin.Backdrop : GameModes.All[Mode].Ground;

    public UiIcon Emblem => IsGun ? UiIcon.Crosshair : GameModes.All[Mode].Icon;

    private static HousePromo[] Build(IReadOnlyList<GunDefinition> table)
    {
        var list = new List<HousePromo>();
        int modes = GameModes.All.Count;
        int guns = table.Count;
        for (int i = 0; i < System.Math.Max(modes, guns); i++)
        {
            if (i < modes)
            {
                list.Add(new HousePromo(GameModes.All[i].Name.ToUpperInvariant(), GameModes.All[i].AdvertLine, "PLAY", i, -1));
            }
            if (i < guns)
            {
                GunDefinition gun = table[i];
                string line = gun.Stats.MagCapacity + " rounds  ·  " + (int)gun.Stats.Damage + " damage";
                list.Add(new HousePromo(gun.Name.ToUpperInvariant(), line, "GET IT", 0, i));
            }
        }
        return list.ToArray();
    }
}
