namespace Ironpath;

/// <summary>Typed accessors for the shooter framework's four settings in the saved game state.</summary>
public static class SaveLoad
{
    public const string WeaponTagKey = SaveKeys.Weapon;
    public const string TouchpadSensitivityKey = SaveKeys.TouchS;
    public const string TouchpadAimingSensitivityKey = SaveKeys.TouchAS;
    public const string IsAutoShootKey = SaveKeys.AutoShot;

    /// <summary>Tag of the weapon chosen on the weapon-choice screen; "" when none was chosen.</summary>
    public static string WeaponTag
    {
        get => SavedState.GetString(WeaponTagKey);
        set => SavedState.SetString(WeaponTagKey, value);
    }

    /// <summary>Touch-pad look sensitivity when not aiming; 30 until set.</summary>
    public static float TouchpadSensitivity
    {
        get => SavedState.GetFloat(TouchpadSensitivityKey);
        set => SavedState.SetFloat(TouchpadSensitivityKey, value);
    }

    /// <summary>Touch-pad look sensitivity while aiming; 14 until set.</summary>
    public static float TouchpadAimingSensitivity
    {
        get => SavedState.GetFloat(TouchpadAimingSensitivityKey);
        set => SavedState.SetFloat(TouchpadAimingSensitivityKey, value);
    }

    /// <summary>Automatic firing: true only when the stored value is exactly 1.</summary>
    public static bool IsAutoShoot
    {
        get => SavedState.GetFlag(IsAutoShootKey);
        set => SavedState.SetFlag(IsAutoShootKey, value);
    }
}
