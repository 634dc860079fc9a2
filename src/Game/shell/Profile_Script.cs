using System.Collections.Generic;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The profile panel: the player picks an avatar picture ("ProfileImg") and types a display name ("name").
/// The large image shows the chosen avatar; the picked thumbnail carries a highlight.
/// </summary>
public sealed class Profile_Script : Behaviour
{
    /// <summary>The highlight of each avatar thumbnail, index = avatar.</summary>
    public List<SceneObject> ShineImgs = new();

    /// <summary>The avatar pictures, index = avatar.</summary>
    public List<Sprite> Avatars = new();

    /// <summary>Shows the chosen avatar.</summary>
    public Image? SelectedImg;

    /// <summary>Where the player types the name.</summary>
    public TextInput? Inpt;

    protected override void OnEnabled()
    {
        Show(SavedState.GetInt(SaveKeys.ProfileImg));
        HideShines();
    }

    /// <summary>Hides every entry of <see cref="ShineImgs"/>.</summary>
    public void HideShines()
    {
        for (int i = 0; i < ShineImgs.Count; i++)
        {
            ShineImgs[i]?.SetActive(false);
        }
    }

    /// <summary>Picks avatar <paramref name="num"/>: shows it large, highlights its thumbnail and stores it.</summary>
    public void SelectAvatar(int num)
    {
        HideShines();
        Show(num);
        if ((uint)num < (uint)ShineImgs.Count)
        {
            ShineImgs[num]?.SetActive(true);
        }
        SavedState.SetInt(SaveKeys.ProfileImg, num);
    }

    /// <summary>Stores the typed name; an empty field keeps the stored one.</summary>
    public void SaveData()
    {
        string typed = Inpt?.Text ?? string.Empty;
        if (typed.Length == 0)
        {
            SavedState.SetString(SaveKeys.Name, SavedState.GetString(SaveKeys.Name));
        }
        else
        {
            SavedState.SetString(SaveKeys.Name, typed);
        }
    }

    // An index outside the pictures (a damaged save) shows the first one.
    private void Show(int index)
    {
        if (SelectedImg is null || Avatars.Count == 0)
        {
            return;
        }
        SelectedImg.Sprite = Avatars[(uint)index < (uint)Avatars.Count ? index : 0];
    }
}
