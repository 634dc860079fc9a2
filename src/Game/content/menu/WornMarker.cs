using System.Collections.Generic;
using Engine.Core;

/// <summary>Shows the "worn" tag on the card of the category's selected item, following the saved selection.</summary>
public sealed class WornMarker : Behaviour
{
    public CostumeChanger? changer;
    public List<SceneObject> tags = new();

    private int _shown = int.MinValue;

    protected override void OnFrame()
    {
        if (changer is null)
        {
            return;
        }
        int worn = changer.SelectedItem;
        if (worn == _shown)
        {
            return;
        }
        _shown = worn;
        for (int i = 0; i < tags.Count; i++)
        {
            ShopWidgets.SetShown(tags[i], i == worn);
        }
    }
}
