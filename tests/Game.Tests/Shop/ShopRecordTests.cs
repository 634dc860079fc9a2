/*
 * Holds the costume and car tables against what is built from them. The first test checks the
 * costume data alone; the second loads the menu, opens the shop and compares cards, hero items and
 * saved video counts with the same records; the third does so for car prefabs and the vehicle
 * store. Matching is by index throughout, so reordering a table or one of its readers shows up as
 * a failure. The constructor resets statics and registers the scenes, and each test loads the menu
 * itself if it needs it.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.UI;
using Ironpath;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>
/// The costume and car records: each complete, and each reader (the item shop's cards, every dressed character,
/// the video counts, the vehicle store, the car's prefab) taking the same record for the same index.
/// </summary>
public sealed class ShopRecordTests : System.IDisposable
{
    private readonly HeadlessHost _host = new(1f / 30f);
    private readonly TempSave _save = new();

    public ShopRecordTests()
    {
        GameStatics.Reset();
        // Video claims are static state too, and are cleared so that one left by another test
        // can't reach this one.
        ShopVideoClaim.Reset();
        Screen.SetSize(1280, 720);
        GameScenes.RegisterAll();
    }

    public void Dispose()
    {
        _host.Dispose();
        GameStatics.Reset();
        _save.Dispose();
    }

    [Fact]
    public void Every_costume_record_is_complete_its_prices_lead_and_its_kind_is_its_place()
    {
        for (int c = 0; c < CostumeCategory.All.Count; c++)
        {
            CostumeCategory category = CostumeCategory.All[c];
            // Kind doubles as the index into All, so a new category has to take the same place in
            // both.
            Assert.Equal(c, (int)category.Kind);
            Assert.False(string.IsNullOrWhiteSpace(category.Title));
            Assert.NotEmpty(category.Items);
            var names = new HashSet<string>();
            // Tells whether all items so far had a price. With prices 10, 20, none, 30 it turns
            // false at the third item, and the fourth fails the check.
            bool priced = true;
            for (int i = 0; i < category.Count; i++)
            {
                CostumeDesign item = category.Items[i];
                Assert.True(names.Add(item.Name), category.Name + " lists " + item.Name + " twice");
                // The buttons read "no price" as the end of the priced items: a price after an unpriced item is lost.
                Assert.True(priced || item.Gems is null, category.Name + " item " + i + " has a price after an item without one");
                priced = item.Gems is not null;
                Assert.True(item.Gems is null or > 0, category.Name + " item " + i + " costs nothing");
                Assert.Equal(item.Gems is not null, category.HasPrice(i));
            }
            Assert.True(category.HasPrice(CostumeCatalogue.StartingItem), category.Name + " starts with an item that has no price");
            // One past the last item must read as unpriced and not throw.
            Assert.False(category.HasPrice(category.Count));
        }
    }

    [Fact]
    public void Each_costume_record_is_its_card_in_the_shop_an_item_on_the_menu_hero_and_a_seeded_video_count()
    {
        Scenes.Load(MainMenuScene.Name);
        _host.Step(2);
        MainMenu menu = MainMenu.instance!;
        menu.mainPanel!.GetComponentInChildren<ShopOpener>()!.Open();
        _host.Step(2);
        CostumeTabs tabs = Shop_Manager.instance!.ItemShopPanel!.GetComponent<CostumeTabs>()!;
        PlayerCostumeHandler hero = menu.Player!.GetComponent<PlayerCostumeHandler>()!;
        // Listed in the order of CostumeCategory.All, because the loop uses one index for both. A
        // new category needs its list added at the same place.
        var onHero = new[] { hero.Shirts, hero.Bottoms, hero.Caps, hero.Shoes, hero.Glasses, hero.Gloves };

        Assert.Equal(CostumeCategory.All.Count, tabs.changers.Count);
        for (int c = 0; c < tabs.changers.Count; c++)
        {
            CostumeCategory category = tabs.changers[c].Category;
            Assert.Same(CostumeCategory.All[c], category);
            Assert.Equal(category.Title, TextOf(ShopWidgets.At(tabs.tabs, c)!.Transform));
            Assert.Equal(category.Count, onHero[c].Count);
            // The tab is shown and a frame run before its cards are read.
            tabs.ShowTab(c);
            _host.Step(1);
            Transform page = tabs.pages[c].Transform;
            for (int i = 0; i < category.Count; i++)
            {
                CostumeDesign item = category.Items[i];
                Transform card = page.Find("Card " + i)!;
                Assert.Equal(item.Name, TextOf(card.Find("Preview/Name")!));
                string buy = ShopWidgets.LabelOf(card.Find("Buy")!.SceneObject)!;
                // Three cases: the starting item is already owned and reads "Purchased", a priced
                // one shows its price, and one without a price offers only videos.
                Assert.Equal(i == CostumeCatalogue.StartingItem ? "Purchased" : category.HasPrice(i) ? category.PriceText(i) : "VIDEOS", buy);
                // The saved count has to follow from the price, or be the fixed count when there
                // is none. The save starts without counts here, so the values found were written
                // by the game.
                int videos = item.Gems is { } gems ? ShopVideoCounts.ForPrice(gems) : ShopVideoCounts.UnpricedCount;
                Assert.Equal(videos, _save.Store.GetInt(category.VideosKey(i), 0));
            }
            // No card may exist beyond the last record.
            Assert.Null(page.Find("Card " + category.Count));
        }
    }

    [Fact]
    public void Each_car_record_names_the_store_and_sets_up_its_own_prefab()
    {
        Assert.Equal(Cars.All.Count, SaveKeys.VehicleCount);
        Assert.Equal(0, Cars.All[0].Gems);
        // Of clamps its index: -3 gives the first car, and Count, one past the end, gives the
        // last.
        Assert.Same(Cars.All[0], Cars.Of(-3));
        Assert.Same(Cars.All[^1], Cars.Of(Cars.All.Count));
        for (int i = 0; i < Cars.All.Count; i++)
        {
            CarDefinition car = Cars.All[i];
            Assert.False(string.IsNullOrWhiteSpace(car.Name));
            // Cars stand 10 units apart along x to keep their colliders from overlapping.
            SceneObject built = EngineObject.Instantiate(VehiclePrefab.Get(i), new Vector3(i * 10f, VehiclePrefab.RootHeight, 0f), Quaternion.Identity);
            Assert.NotNull(built.Transform.Find(CarModels.RootName(i)));
            Assert.Equal(car.Handling.Mass, built.GetComponent<Rigidbody>()!.Mass);
            WheelDrive drive = built.GetComponent<WheelDrive>()!;
            Assert.Equal(car.Handling.Drive, drive.driveType);
            Assert.Equal(car.Handling.MaxTorque, drive.maxTorque);
            // CabinCentre is measured from the ground, but the collider's centre is relative to a
            // root raised by RootHeight, so that height is taken off y. A change of RootHeight
            // alone must leave the cabin where it was in the world.
            Assert.Equal(car.CabinCentre - new Vector3(0f, VehiclePrefab.RootHeight, 0f),
                built.Transform.Find("CabinCollider")!.SceneObject.GetComponent<BoxCollider>()!.Center);
        }

        // The loadout's vehicle store: each car of the table on its turntable, named by its record as the arrows reach it.
        _save.Store.SetInt(SaveKeys.Vehicle1, 1);
        Scenes.Load(MainMenuScene.Name);
        _host.Step(2);
        MainMenu.instance!.OpenStoreAtGun(0);
        _host.Step(2);
        Vehicle_Store store = Vehicle_Store.instance!;
        Text label = store.SceneObject.GetComponent<VehicleNameView>()!.label!;
        Assert.Equal(Cars.All.Count, store.vehicles.Count);
        Assert.Equal(Cars.Raider.PriceText, store.price!.Content);
        for (int i = 0; i < Cars.All.Count; i++)
        {
            // Lets the name label catch up with the car chosen by the previous onNext before it is
            // read. The final onNext goes past the last car and isn't checked.
            _host.Step(1);
            Assert.Equal(i, store.num);
            Assert.Equal(Cars.All[i].Name, label.Content);
            Assert.Equal(CarModels.RootName(i), store.vehicles[i].Name);
            store.onNext();
        }
    }

    /// <summary>
    /// Takes the first Text at or below the transform, hidden ones included, and gives null if
    /// there is none, so a missing label fails the comparison instead of throwing.
    /// </summary>
    private static string? TextOf(Transform t) => t.SceneObject.GetComponentInChildren<Text>(includeInactive: true)?.Content;
}
