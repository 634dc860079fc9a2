/*
 * Checks which of the shop's four panels and tab markers are active after opening and after
 * ShowPanel. Build wires a Shop_Manager to plain scene objects and to a menu holding the starting
 * panel number; activating the manager's object then opens the shop.
 */
using System.Collections.Generic;
using Engine.Core;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>The shop's four panels and their tab markers.</summary>
public sealed class ShopManagerTests : System.IDisposable
{
    private readonly ShopFixture _shop = new();
    /// <summary>
    /// Filled by Build and read by the assertions, index for index with _tabs. A second Build in
    /// one test would append four more to each.
    /// </summary>
    private readonly List<SceneObject> _panels = new();
    private readonly List<SceneObject> _tabs = new();

    public void Dispose() => _shop.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_shop_opens_on_the_menus_shop_number_with_only_that_tabs_marker(int shopNum)
    {
        Shop_Manager manager = Build(shopNum);
        manager.SceneObject.SetActive(true);

        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(i == shopNum, _panels[i].ActiveSelf);
            // The marker is the tab's only child; the tab itself isn't checked.
            Assert.Equal(i == shopNum, _tabs[i].Transform.GetChild(0).SceneObject.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_panel_number_outside_0_to_3_hides_everything(int num)
    {
        Shop_Manager manager = Build(1);
        manager.SceneObject.SetActive(true);

        manager.ShowPanel(num);
        Assert.All(_panels, p => Assert.False(p.ActiveSelf));
        Assert.All(_tabs, t => Assert.False(t.Transform.GetChild(0).SceneObject.ActiveSelf));
        // An invalid number must not leave the shop stuck: a valid one brings its panel back.
        manager.ShowPanel(1);
        Assert.True(_panels[1].ActiveSelf);
    }

    private Shop_Manager Build(int shopNum)
    {
        var menuObject = new SceneObject("Menu");
        menuObject.SetActive(false);
        MainMenu menu = menuObject.AddComponent<MainMenu>();
        menu.ShopNum = shopNum;
        // Assigned by hand because the menu's object stays inactive. It has to be in place before
        // the manager is activated and looks up ShopNum.
        MainMenu.instance = menu;
        var o = new SceneObject("Shop");
        o.SetActive(false);
        Shop_Manager manager = o.AddComponent<Shop_Manager>();
        for (int i = 0; i < 4; i++)
        {
            _panels.Add(new SceneObject("Panel " + i));
            var tab = new SceneObject("Tab " + i);
            new SceneObject("Marker").Transform.SetParent(tab.Transform, false);
            _tabs.Add(tab);
        }
        manager.Attach(_panels, _tabs);
        return manager;
    }
}
