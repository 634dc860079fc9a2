using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The shop's reach into its controls by position, as the scene builds them: a button's child 0 holds its
/// label, child 1 its icon; a card's child 3 is its lock marker. Every call tolerates a missing piece.
/// </summary>
public static class ShopWidgets
{
    public static Transform? Child(SceneObject? o, int index)
    {
        if (o is null || o.IsDestroyed || (uint)index >= (uint)o.Transform.ChildCount)
        {
            return null;
        }
        return o.Transform.GetChild(index);
    }

    public static void SetShown(SceneObject? o, bool shown)
    {
        if (o is not null && !o.IsDestroyed)
        {
            o.SetActive(shown);
        }
    }

    public static void SetChildShown(SceneObject? o, int index, bool shown) => SetShown(Child(o, index)?.SceneObject, shown);

    /// <summary>Writes the text under child 0 of <paramref name="button"/>.</summary>
    public static void SetLabel(SceneObject? button, string text)
    {
        Text? label = Child(button, 0)?.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null)
        {
            label.Content = text;
        }
    }

    /// <summary>The text under child 0 of <paramref name="button"/>, or null.</summary>
    public static string? LabelOf(SceneObject? button) =>
        Child(button, 0)?.SceneObject.GetComponentInChildren<Text>(includeInactive: true)?.Content;

    public static void SetInteractable(SceneObject? button, bool interactable)
    {
        if (button is not null && !button.IsDestroyed)
        {
            button.GetComponent<BaseButton>()?.SetIsInteractable(interactable);
        }
    }

    public static T? At<T>(System.Collections.Generic.IReadOnlyList<T> list, int index)
        where T : class => (uint)index < (uint)list.Count ? list[index] : null;

    /// <summary>The menu's click sound, when a menu is running.</summary>
    public static void Click() => MainMenu.instance?.ClickBtnSound();
}
