/// <summary>
/// The mode and level the menu hands to the gameplay scenes through its statics, read and written in one place:
/// the mode is the first of <c>MainMenu.Mode1</c> .. <c>Mode4</c> that is set, its level the matching level field.
/// </summary>
internal static class MenuChoice
{
    /// <summary>The chosen mode 1..4, or 0 when none is set.</summary>
    public static int Mode()
    {
        if (MainMenu.Mode1)
        {
            return 1;
        }
        if (MainMenu.Mode2)
        {
            return 2;
        }
        if (MainMenu.Mode3)
        {
            return 3;
        }
        return MainMenu.Mode4 ? 4 : 0;
    }

    /// <summary>The level field of <paramref name="mode"/>; 0 for no mode.</summary>
    public static int Level(int mode) => mode switch
    {
        1 => MainMenu.levelNum,
        2 => MainMenu.levelNum2,
        3 => MainMenu.levelNum3,
        4 => MainMenu.levelNum4,
        _ => 0,
    };

    /// <summary>Writes the level field of <paramref name="mode"/>; nothing for no mode.</summary>
    public static void SetLevel(int mode, int level)
    {
        switch (mode)
        {
            case 1:
                MainMenu.levelNum = level;
                break;
            case 2:
                MainMenu.levelNum2 = level;
                break;
            case 3:
                MainMenu.levelNum3 = level;
                break;
            case 4:
                MainMenu.levelNum4 = level;
                break;
        }
    }

    /// <summary>Sets exactly the flag of <paramref name="mode"/> (none for another value) and its level, as the menu's buttons do.</summary>
    public static void Choose(int mode, int level)
    {
        MainMenu.Mode1 = mode == 1;
        MainMenu.Mode2 = mode == 2;
        MainMenu.Mode3 = mode == 3;
        MainMenu.Mode4 = mode == 4;
        SetLevel(mode, level);
    }
}
