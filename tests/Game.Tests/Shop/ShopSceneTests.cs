/*
 * Plays the shop, the gem shop and the vehicle store through loaded scenes, and checks the outcome
 * in the save store, the widgets and the models. Where a test needs a particular save, it writes
 * the keys before loading the scene that reads them, then steps the host so that the scene settles
 * before the asserts. The card tests enter through OpenItemShop and look up widgets by path with
 * Part and TextOf. Other tests check the costume and car records directly, or a character built
 * without a scene, so that the tables, the models and the shop cannot drift apart.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Halyard.UI;
using Ironpath;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>The shop and the stores as the menu scene builds them, and the costume on the player of a level.</summary>
public sealed class ShopSceneTests : System.IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees the save or scene
    /// of another through this field, and Dispose ends the game after each one.
    /// </summary>
    private readonly GameSceneFixture _game = new(1f / 30f);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Gems_bought_in_the_gem_shop_buy_a_shirt_that_the_menu_hero_then_wears()
    {
        // The whole price of the first gem card: the click below must turn 1000 cash into 10 gems
        // and leave 0 cash. Those 10 gems are then all there is to pay for shirt 1.
        _game.Store.SetInt(SaveKeys.Cash, 1000);
        _game.Load(MainMenuScene.Name, 2);
        MainMenu menu = MainMenu.instance!;
        ShopOpener opener = menu.mainPanel!.GetComponentInChildren<ShopOpener>()!;
        opener.Open();
        _game.Host.Step(2);
        Shop_Manager shop = Shop_Manager.instance!;
        Assert.True(shop.ItemShopPanel!.ActiveSelf);

        shop.ShowPanel(2);
        Click(shop.GemShopPanel!, "Gems 0");
        Assert.Equal(10, _game.Store.GetInt(SaveKeys.Gems, 0));
        Assert.Equal(0, _game.Store.GetInt(SaveKeys.Cash, 0));

        shop.ShowPanel(0);
        _game.Host.Step(1);
        ShirtChanger shirts = ShirtChanger.instance!;
        shirts.PurchaseShirt(1);
        Assert.Equal(1, _game.Store.GetInt(SaveKeys.CurrentShirt, 0));
        Assert.Equal(new[] { 1 }, ShopFixture.Shown(shirts.Shirts));

        // The scene is not loaded again after the purchase, so the hero standing in the menu has
        // to pick up the new shirt by himself within these 20 frames, while the shop hides and the
        // main panel returns.
        opener.Close();
        _game.Host.Step(20);
        PlayerCostumeHandler hero = menu.Player!.GetComponent<PlayerCostumeHandler>()!;
        Assert.Equal(new[] { 1 }, ShopFixture.Shown(hero.Shirts));
        Assert.False(shop.SceneObject.ActiveInHierarchy);
        Assert.True(menu.mainPanel.ActiveSelf);
    }

    [Fact]
    public void A_fresh_game_owns_and_wears_the_starting_item_of_every_category_and_offers_only_the_others()
    {
        // A known balance, large enough that a wrongly accepted purchase would show up as a
        // smaller number.
        _game.Store.SetInt(SaveKeys.Gems, 5000);
        CostumeTabs tabs = OpenItemShop();
        for (int c = 0; c < tabs.changers.Count; c++)
        {
            // The page is read only after its tab has been shown for a frame; the cards of a tab
            // that has not been opened need not be up to date.
            tabs.ShowTab(c);
            _game.Host.Step(1);
            CostumeChanger changer = tabs.changers[c];
            Transform page = tabs.pages[c].Transform;
            string name = changer.Category.Name;
            Assert.Equal(0, changer.SelectedItem);
            Assert.Equal("Purchased", ShopWidgets.LabelOf(Part(page, "Card 0/Buy")));
            Assert.Equal("Claimed", ShopWidgets.LabelOf(Part(page, "Card 0/Video")));
            Assert.False(Part(page, "Card 0/Buy").GetComponent<BaseButton>()!.IsInteractable(), name);
            Assert.False(Part(page, "Card 0/Lock").ActiveSelf, name);
            Assert.True(Part(page, "Card 0/Worn").ActiveSelf, name);
            Assert.False(Part(page, "Card 1/Worn").ActiveSelf, name);
            Assert.True(Part(page, "Card 1/Lock").ActiveSelf, name);
            Assert.True(Part(page, "Card 1/Buy").GetComponent<BaseButton>()!.IsInteractable(), name);
            Assert.NotEqual("Purchased", ShopWidgets.LabelOf(Part(page, "Card 1/Buy")));

            // Owned already: asking to buy it again costs nothing, and no flag is written for it.
            Part(page, "Card 0/Buy").GetComponent<BaseButton>()!.onClick!.Invoke();
            // The button is not interactable, but its handler was invoked directly, so the handler
            // itself must leave the gems alone.
            Assert.Equal(5000, _game.Store.GetInt(SaveKeys.Gems, 0));
            // A missing key and a stored 0 both read as 0 here, so the starting item counts as
            // owned without its flag being set.
            Assert.Equal(0, _game.Store.GetInt(changer.Category.OwnedKey(0), 0));
        }
    }

    [Fact]
    public void Every_card_shows_its_own_item_picture_painted_once_when_its_tab_first_opens()
    {
        CostumeTabs tabs = OpenItemShop();
        // Shared by all the categories, so a cap that looks exactly like another cap or like a
        // shirt fails alike.
        var seen = new HashSet<string>();
        int cards = 0;
        for (int c = 0; c < tabs.changers.Count; c++)
        {
            CostumeCategory category = tabs.changers[c].Category;
            Transform page = tabs.pages[c].Transform;
            // The first tab is exempt, since its pictures may already be painted by the time
            // OpenItemShop returns.
            if (c > 0)
            {
                // Not painted before the tab shows.
                Assert.Null(Part(page, "Card 0/Preview/Picture").GetComponent<Image>()!.Sprite);
            }
            tabs.ShowTab(c);
            _game.Host.Step(1);
            for (int i = 0; i < category.Count; i++)
            {
                SceneObject shown = Part(page, "Card " + i + "/Preview/Picture");
                Image image = shown.GetComponent<Image>()!;
                Sprite picture = CostumePictures.Of(category, i);
                Assert.True(shown.ActiveInHierarchy);
                Assert.Same(picture, image.Sprite);
                // Asking a second time must return the very same sprite, which shows that the
                // picture is kept and not painted again.
                Assert.Same(picture, CostumePictures.Of(category, i));
                Assert.Equal(1f, image.Color.A);
                // Hashes the pixel bytes, so two separate sprites with identical content are
                // caught, which comparing references would miss. Add returns false for a hash
                // already in the set.
                Assert.True(seen.Add(System.Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(picture.Texture.Pixels))),
                    category.Name + " " + i + " looks like another item");
                // Between 8% and 90% of the picture must be covered: less would be an almost empty
                // card, more an item that fills or overflows its frame.
                Assert.InRange(Covered(picture.Texture), 0.08f, 0.9f);
                cards++;
            }
        }
        // Shirts, bottoms, caps, shoes, glasses and gloves, 50 cards in all. The sum guards
        // against a category that lists too few items, which the loops above would pass without
        // noticing.
        Assert.Equal(13 + 11 + 12 + 7 + 4 + 3, cards);
    }

    [Fact]
    public void A_save_from_before_keeps_its_worn_item_and_still_owns_the_starting_one()
    {
        _game.Store.SetInt(SaveKeys.Cap(3), 1);
        // Cap 3 is both owned and worn, while nothing is written for cap 0, so its "Purchased"
        // label below cannot come from a saved flag.
        _game.Store.SetInt(SaveKeys.CurrentCap, 3);
        CostumeTabs tabs = OpenItemShop();
        // Caps are the third category, so their tab and page have index 2.
        tabs.ShowTab(2);
        _game.Host.Step(1);
        Transform page = tabs.pages[2].Transform;
        Assert.True(Part(page, "Card 3/Worn").ActiveSelf);
        Assert.False(Part(page, "Card 0/Worn").ActiveSelf);
        Assert.Equal("Purchased", ShopWidgets.LabelOf(Part(page, "Card 0/Buy")));

        // Trying the starting cap on wears it again.
        CapChanger.instance!.ShowCap(0);
        _game.Host.Step(2);
        // The default of -5 cannot be mistaken for the starting cap: the assert passes only if 0
        // was really written to the save.
        Assert.Equal(0, _game.Store.GetInt(SaveKeys.CurrentCap, -5));
        Assert.True(Part(page, "Card 0/Worn").ActiveSelf);
    }

    [Fact]
    public void The_player_of_a_level_wears_the_selected_items_and_the_body_they_replace_is_hidden()
    {
        // Only the selection is saved, not the ownership of shirt 4, so the player of a level is
        // dressed from the selection alone. A cap of -1 means no cap, and the shoes, which have no
        // key here, fall back to item 0.
        _game.Store.SetInt(SaveKeys.CurrentShirt, 4);
        _game.Store.SetInt(SaveKeys.CurrentCap, -1);
        _game.Load(GameScenes.Gameplay[0], 2);
        PlayerCostumeHandler handler = PlayerBehaviour.instance!.GetComponent<PlayerCostumeHandler>()!;
        Assert.Equal(new[] { 4 }, ShopFixture.Shown(handler.Shirts));
        Assert.Empty(ShopFixture.Shown(handler.Caps));
        Assert.Equal(new[] { 0 }, ShopFixture.Shown(handler.Shoes));
        CostumeItem shirt = handler.Shirts[4].GetComponent<CostumeItem>()!;
        Assert.NotEmpty(shirt.Pieces);
        Assert.All(shirt.Pieces, p => Assert.True(p.Enabled));
        Assert.True(shirt.wearer!.IsCovered(CharacterRegion.Shirt));
    }

    [Fact]
    public void Every_costume_item_starts_hidden_and_wearing_one_swaps_the_body_region_for_it()
    {
        CharacterParts parts = CharacterModel.Build("Dummy", CharacterLook.Hero);
        CostumeSet set = CostumeModels.Dress(parts);
        var counts = new Dictionary<CostumeCategory, int>();
        foreach (CostumeCategory category in CostumeCategory.All)
        {
            List<SceneObject> items = set.Of(category);
            counts[category] = items.Count;
            // Checked before any frame has run, so the items must be built hidden and not be
            // hidden later by an update.
            Assert.All(items, item => Assert.False(item.ActiveSelf));
            Assert.All(items, item => Assert.NotEmpty(item.GetComponent<CostumeItem>()!.Pieces));
        }
        // The counts stand in the order of CostumeCategory.All, in which the loop filled the
        // dictionary.
        Assert.Equal(new[] { 13, 11, 12, 7, 4, 3 }, counts.Values);
        _game.Host.Step(1);

        // No frame is stepped between switching the item and reading the renderers, so the swap
        // has to happen within SetActive itself, both on and off.
        set.Shoes[3].SetActive(true);
        Assert.All(parts.ShoeRenderers, r => Assert.False(r.Enabled));
        Assert.All(set.Shoes[3].GetComponent<CostumeItem>()!.Pieces, p => Assert.True(p.Enabled));
        set.Shoes[3].SetActive(false);
        Assert.All(parts.ShoeRenderers, r => Assert.True(r.Enabled));
    }

    [Fact]
    public void Every_costume_record_is_complete_its_prices_lead_and_its_kind_is_its_place()
    {
        for (int c = 0; c < CostumeCategory.All.Count; c++)
        {
            CostumeCategory category = CostumeCategory.All[c];
            // The position in the list and the number of the kind must agree, because tabs, pages
            // and hero items are matched to categories by index.
            Assert.Equal(c, (int)category.Kind);
            Assert.False(string.IsNullOrWhiteSpace(category.Title));
            Assert.NotEmpty(category.Items);
            var names = new HashSet<string>();
            // Stays true while the priced items last. Prices of 10, 20, none, none pass; with 10,
            // none, 20 the second item sets it to false and the third fails the assert.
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
            // The index just past the end must answer false and not throw.
            Assert.False(category.HasPrice(category.Count));
        }
    }

    [Fact]
    public void Each_costume_record_is_its_card_in_the_shop_an_item_on_the_menu_hero_and_a_seeded_video_count()
    {
        CostumeTabs tabs = OpenItemShop();
        PlayerCostumeHandler hero = MainMenu.instance!.Player!.GetComponent<PlayerCostumeHandler>()!;
        // Has to keep the order of CostumeCategory.All, since entry c is compared with category c
        // below.
        var onHero = new[] { hero.Shirts, hero.Bottoms, hero.Caps, hero.Shoes, hero.Glasses, hero.Gloves };

        Assert.Equal(CostumeCategory.All.Count, tabs.changers.Count);
        for (int c = 0; c < tabs.changers.Count; c++)
        {
            CostumeCategory category = tabs.changers[c].Category;
            Assert.Same(CostumeCategory.All[c], category);
            Assert.Equal(category.Title, TextOf(ShopWidgets.At(tabs.tabs, c)!.Transform));
            Assert.Equal(category.Count, onHero[c].Count);
            tabs.ShowTab(c);
            _game.Host.Step(1);
            Transform page = tabs.pages[c].Transform;
            for (int i = 0; i < category.Count; i++)
            {
                CostumeDesign item = category.Items[i];
                Transform card = page.Find("Card " + i)!;
                Assert.Equal(item.Name, TextOf(card.Find("Preview/Name")!));
                string buy = ShopWidgets.LabelOf(card.Find("Buy")!.SceneObject)!;
                // The starting item is tested first because it has a price too, yet must read
                // "Purchased". Of the others, a priced item shows its price and an unpriced one
                // can only be had for videos.
                Assert.Equal(i == CostumeCatalogue.StartingItem ? "Purchased" : category.HasPrice(i) ? category.PriceText(i) : "VIDEOS", buy);
                // The expected number of videos follows from the price, with one shared count for
                // items without a price. It must already be in the save once the tab has been
                // shown.
                int videos = item.Gems is { } gems ? ShopVideoCounts.ForPrice(gems) : ShopVideoCounts.UnpricedCount;
                Assert.Equal(videos, _game.Store.GetInt(category.VideosKey(i), 0));
            }
            // Cards are numbered from 0, so a card with the number Count would be one too many.
            Assert.Null(page.Find("Card " + category.Count));
        }
    }

    [Fact]
    public void Each_car_record_names_the_store_and_sets_up_its_own_prefab()
    {
        Assert.Equal(Cars.All.Count, SaveKeys.VehicleCount);
        Assert.Equal(0, Cars.All[0].Gems);
        // An index outside the table is clamped to the nearest end: -3 gives the first car and
        // Count gives the last.
        Assert.Same(Cars.All[0], Cars.Of(-3));
        Assert.Same(Cars.All[^1], Cars.Of(Cars.All.Count));
        for (int i = 0; i < Cars.All.Count; i++)
        {
            CarDefinition car = Cars.All[i];
            Assert.False(string.IsNullOrWhiteSpace(car.Name));
            // The cars stand 10 m apart along X so that their bodies do not overlap.
            SceneObject built = EngineObject.Instantiate(VehiclePrefab.Get(i), new Vector3(i * 10f, VehiclePrefab.RootHeight, 0f), Quaternion.Identity);
            Assert.NotNull(built.Transform.Find(CarModels.RootName(i)));
            Assert.Equal(car.Handling.Mass, built.GetComponent<Rigidbody>()!.Mass);
            WheelDrive drive = built.GetComponent<WheelDrive>()!;
            Assert.Equal(car.Handling.Drive, drive.driveType);
            Assert.Equal(car.Handling.MaxTorque, drive.maxTorque);
            // The collider's centre is relative to the root, which stands RootHeight up, so that
            // height is taken off the record's value.
            Assert.Equal(car.CabinCentre - new Vector3(0f, VehiclePrefab.RootHeight, 0f),
                built.Transform.Find("CabinCollider")!.SceneObject.GetComponent<BoxCollider>()!.Center);
        }

        // The loadout's vehicle store: each car of the table on its turntable, named by its record as the arrows reach it.
        _game.Store.SetInt(SaveKeys.Vehicle1, 1);
        _game.Load(MainMenuScene.Name, 2);
        MainMenu.instance!.OpenStoreAtGun(0);
        _game.Host.Step(2);
        Vehicle_Store store = Vehicle_Store.instance!;
        Text label = store.SceneObject.GetComponent<VehicleNameView>()!.label!;
        Assert.Equal(Cars.All.Count, store.vehicles.Count);
        // The label already carries the Raider's price while the first car is on show.
        Assert.Equal(Cars.Raider.PriceText, store.price!.Content);
        for (int i = 0; i < Cars.All.Count; i++)
        {
            // The name label is read a frame after the car changes, so the step comes first in
            // each round. The onNext after the last car has nothing checked after it.
            _game.Host.Step(1);
            Assert.Equal(i, store.num);
            Assert.Equal(Cars.All[i].Name, label.Content);
            Assert.Equal(CarModels.RootName(i), store.vehicles[i].Name);
            store.onNext();
        }
    }

    /// <summary>
    /// Inactive children are searched too, so a hidden label is still found; the result is null if
    /// there is no Text at all.
    /// </summary>
    private static string? TextOf(Transform t) => t.SceneObject.GetComponentInChildren<Text>(includeInactive: true)?.Content;
    /// <summary>
    /// Loads the menu scene, so a test must write its save keys before calling this. The final
    /// assert makes a shop that failed to open show up here and not as a missing card later.
    /// </summary>
    private CostumeTabs OpenItemShop()
    {
        _game.Load(MainMenuScene.Name, 2);
        MainMenu.instance!.mainPanel!.GetComponentInChildren<ShopOpener>()!.Open();
        _game.Host.Step(2);
        CostumeTabs tabs = Shop_Manager.instance!.ItemShopPanel!.GetComponent<CostumeTabs>()!;
        Assert.True(tabs.SceneObject.ActiveInHierarchy);
        return tabs;
    }

    // The share of a picture's pixels the item covers.
    private static float Covered(Engine.Rendering.TextureData texture)
    {
        int covered = 0;
        // Starts at 3 and moves by 4 to read only the fourth byte of each pixel, its alpha. Two
        // pixels with alphas 255 and 128 give 1 covered pixel, as 128 is not above the limit, and
        // so a share of 0.5.
        for (int i = 3; i < texture.Pixels.Length; i += 4)
        {
            covered += texture.Pixels[i] > 128 ? 1 : 0;
        }
        return covered / (float)(texture.Width * texture.Height);
    }

    /// <summary>
    /// Fails the test at once when the path does not exist, so callers can use the result without a
    /// null check.
    /// </summary>
    private static SceneObject Part(Transform page, string path)
    {
        Transform? found = page.Find(path);
        Assert.NotNull(found);
        return found!.SceneObject;
    }

    /// <summary>
    /// Invokes the handler of the card's Buy button directly, without a pointer, then runs a frame
    /// so that the effects are in place when it returns.
    /// </summary>
    private void Click(SceneObject page, string card)
    {
        Transform? found = page.Transform.Find(card + "/Buy");
        Assert.NotNull(found);
        found!.SceneObject.GetComponent<BaseButton>()!.onClick!.Invoke();
        _game.Host.Step(1);
    }
}
