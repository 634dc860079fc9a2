using System.Collections.Generic;
using Engine.Core;

/// <summary>
/// Dresses a character in the items selected in the six costume categories. In the first gameplay scene it
/// dresses once when enabled; everywhere else it dresses every 0.5 s, so a choice made in the shop shows
/// on a character that is already on screen.
/// </summary>
public sealed class PlayerCostumeHandler : Behaviour
{
    /// <summary>The scene where the costume is applied once, at enable.</summary>
    public static string ApplyOnceScene => GameScenes.Gameplay[0];

    public const float FirstDelay = 0.01f;
    public const float RepeatInterval = 0.5f;

    public List<SceneObject> Shirts = new();
    public List<SceneObject> Bottoms = new();
    public List<SceneObject> Shoes = new();
    public List<SceneObject> Caps = new();
    public List<SceneObject> Glasses = new();
    public List<SceneObject> Gloves = new();

    /// <summary>How many times the costume was applied (tests).</summary>
    internal int AppliedCount { get; private set; }

    protected override void OnEnabled()
    {
        if (Scenes.Active.Name == ApplyOnceScene)
        {
            UpdatePlayer();
        }
        else
        {
            InvokeRepeating(nameof(UpdatePlayer), FirstDelay, RepeatInterval);
        }
    }

    protected override void OnDisabled() => CancelInvoke(nameof(UpdatePlayer));

    public void UpdatePlayer()
    {
        AppliedCount++;
        Apply(Shirts, CostumeCategory.Shirts);
        Apply(Bottoms, CostumeCategory.Bottoms);
        Apply(Caps, CostumeCategory.Caps);
        Apply(Shoes, CostumeCategory.Shoes);
        Apply(Glasses, CostumeCategory.Glasses);
        Apply(Gloves, CostumeCategory.Gloves);
    }

    // Only the selected item of a category stays shown: an item that was chosen before is taken off, so
    // two shirts never end up on one character.
    private static void Apply(List<SceneObject> items, CostumeCategory category)
    {
        int worn = SavedState.GetWornItem(category.SelectedKey, items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            SceneObject? item = items[i];
            if (item is not null && !item.IsDestroyed && item.ActiveSelf != (i == worn))
            {
                item.SetActive(i == worn);
            }
        }
    }
}
