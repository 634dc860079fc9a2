using System.Collections.Generic;
using Engine.Core;

/// <summary>
/// The item shop's six category tabs: one page of cards per category, each tab's child 0 its selected
/// marker. Opening the item shop dresses the shop's model in every category's selection.
/// </summary>
public sealed class CostumeTabs : Behaviour
{
    public List<CostumeChanger> changers = new();
    public List<SceneObject> pages = new();
    public List<SceneObject> tabs = new();

    /// <summary>The open category, index into <see cref="changers"/>.</summary>
    public int current;

    protected override void OnEnabled()
    {
        for (int i = 0; i < changers.Count; i++)
        {
            changers[i].ShowCurrentItem();
        }
        Open(current);
    }

    public void ShowTab(int index)
    {
        ShopWidgets.Click();
        Open(index);
    }

    private void Open(int index)
    {
        if ((uint)index >= (uint)pages.Count)
        {
            return;
        }
        current = index;
        for (int i = 0; i < pages.Count; i++)
        {
            ShopWidgets.SetShown(pages[i], i == index);
            ShopWidgets.SetChildShown(ShopWidgets.At(tabs, i), 0, i == index);
        }
        ShopWidgets.At(changers, index)?.UpdateInfo();
    }
}
