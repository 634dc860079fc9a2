using System.Collections.Generic;
using Engine.Core;
using Engine.UI;

/// <summary>One thing the house adverts promote: a mode of the game or a gun of its store.</summary>
internal sealed record HousePromo(string Title, string Line, string Action, int Mode, int Gun)
{
    public bool IsGun => Gun >= 0;

    // Short enough to fit on a standard banner at its smallest readable size.
    private static readonly string[] ModeLines =
    {
        "Clear the base, squad by squad",
        "Hold the town against the infected",
        "Drive the desert convoy home",
        "Outlast the night, wave after wave",
    };

    private static readonly HousePromo[] All = Build();

    /// <summary>The promotion for the <paramref name="n"/>th advert: modes and guns take turns.</summary>
    public static HousePromo Pick(int n) => All[(int)((uint)n % (uint)All.Length)];

    /// <summary>The colour behind the promotion's picture.</summary>
    public Color Sky => IsGun ? UiSkin.SecondaryDark : MenuArt.ModeSky(Mode);

    public Color Ground => IsGun ? UiSkin.Backdrop : MenuArt.ModeGround(Mode);

    public UiIcon Emblem => IsGun ? UiIcon.Crosshair : MenuArt.ModeIcon(Mode);

    private static HousePromo[] Build()
    {
        var list = new List<HousePromo>();
        int modes = LevelPanelBuilder.ModeNames.Count;
        int guns = GunStats.All.Count;
        for (int i = 0; i < System.Math.Max(modes, guns); i++)
        {
            if (i < modes)
            {
                list.Add(new HousePromo(LevelPanelBuilder.ModeNames[i].ToUpperInvariant(), ModeLines[i], "PLAY", i, -1));
            }
            if (i < guns)
            {
                GunStats gun = GunStats.All[i];
                string line = gun.MagCapacity + " rounds  ·  " + (int)gun.Damage + " damage";
                list.Add(new HousePromo(gun.Name.ToUpperInvariant(), line, "GET IT", 0, i));
            }
        }
        return list.ToArray();
    }
}
