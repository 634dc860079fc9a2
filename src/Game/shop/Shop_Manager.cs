using System.Collections.Generic;
using Engine.Core;

/// <summary>
/// Switches the menu's shop between its four panels (items, cash, gems, packs) and marks the tab of the open
/// one: child 0 of each tab button is its "selected" marker.
/// </summary>
public sealed class Shop_Manager : Behaviour
{
    public SceneObject? ItemShopPanel;
    public SceneObject? CashShopPanel;
    public SceneObject? GemShopPanel;
    public SceneObject? PackPanel;
    public SceneObject? ItemBtn;
    public SceneObject? CashBtn;
    public SceneObject? GenBtn;
    public SceneObject? PackBtn;

    public static Shop_Manager? instance;

    protected override void OnStarted() => instance = this;

    /// <summary>Takes the four pages and their tabs in panel order: items, cash, gems, packs.</summary>
    public void Attach(IReadOnlyList<SceneObject> pages, IReadOnlyList<SceneObject> tabs)
    {
        ItemShopPanel = pages[0];
        CashShopPanel = pages[1];
        GemShopPanel = pages[2];
        PackPanel = pages[3];
        ItemBtn = tabs[0];
        CashBtn = tabs[1];
        GenBtn = tabs[2];
        PackBtn = tabs[3];
    }

    protected override void OnEnabled()
    {
        HideAll();
        Open(MainMenu.instance?.ShopNum ?? 0);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    public void HideAll()
    {
        ShopWidgets.SetShown(ItemShopPanel, false);
        ShopWidgets.SetShown(CashShopPanel, false);
        ShopWidgets.SetShown(GemShopPanel, false);
        ShopWidgets.SetShown(PackPanel, false);
        ShopWidgets.SetChildShown(ItemBtn, 0, false);
        ShopWidgets.SetChildShown(CashBtn, 0, false);
        ShopWidgets.SetChildShown(GenBtn, 0, false);
        ShopWidgets.SetChildShown(PackBtn, 0, false);
    }

    public void ShowPanel(int num)
    {
        ShopWidgets.Click();
        HideAll();
        Open(num);
    }

    // Any number but 0..3 leaves every panel hidden.
    private void Open(int num)
    {
        HideAll();
        (SceneObject? panel, SceneObject? tab) = num switch
        {
            0 => (ItemShopPanel, ItemBtn),
            1 => (CashShopPanel, CashBtn),
            2 => (GemShopPanel, GenBtn),
            3 => (PackPanel, PackBtn),
            _ => ((SceneObject?)null, (SceneObject?)null),
        };
        ShopWidgets.SetShown(panel, true);
        ShopWidgets.SetChildShown(tab, 0, true);
    }
}
