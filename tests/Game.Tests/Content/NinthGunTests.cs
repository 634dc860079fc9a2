/*
 * Plays the store, the adverts, the player and the weapon chooser against a gun table that holds
 * one extra record. xUnit makes a new instance for each test, so the constructor puts the longer
 * table in place before the test body loads a scene, and Dispose closes the scene fixture and then
 * the table. The first test goes from an advert into the store, buys the gun and walks the arrows
 * round it. The second writes the save keys directly, loads a gameplay scene and waits on Drawn
 * before it looks at the weapon and the chooser.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.UI;
using Ironpath;
using Xunit;

namespace Game.Tests.Content;

/// <summary>A gun added as one record of the gun table shows in the store, is carried by the player and has its HUD icon.</summary>
public sealed class NinthGunTests : IDisposable
{
    /// <summary>
    /// Zero-based index of the added gun: it goes after the eight of Guns.Store, so its index is 8
    /// while the tables, buttons and weapons count 9. A gun added to the store itself shifts both
    /// numbers.
    /// </summary>
    private const int Ninth = 8;

    /// <summary>
    /// One shared instance, so the tests can compare its Icon by reference. Stats starts as a copy
    /// of the M4's and replaces three values, of which 45 and 90 are looked for again on the
    /// carried weapon.
    /// </summary>
    private static readonly GunDefinition Carbine = new()
    {
        Name = "Carbine",
        Price = 21000,
        Videos = 7,
        Bars = new(0.9f, 0.8f, 0.7f),
        Stats = Guns.M4.Stats with { MagCapacity = 45, Reserve = 90, Damage = 30f },
        Model = GunModel.AugShape,
    };

    private readonly GameSceneFixture _game = new();
    private readonly IDisposable _table;

    public NinthGunTests()
    {
        // The new list is a copy with the gun at its end, so the existing guns keep their indices
        // and Guns.Store itself is not changed.
        var nine = new List<GunDefinition>(Guns.Store) { Carbine };
        _table = Guns.Use(nine.AsReadOnly());
    }

    public void Dispose()
    {
        _game.Dispose();
        _table.Dispose();
    }

    [Fact]
    public void The_store_lists_it_with_its_price_and_bars_and_sells_it_and_an_advert_leads_to_it()
    {
        _game.Store.SetInt(SaveKeys.Cash, 30000);
        _game.Load(MainMenuScene.Name, 2);

        Assert.Contains(Carbine.Name, PromotedNames());
        MainMenu.instance!.OpenStoreAtGun(Ninth);
        _game.Host.Step(2);
        Store_Script store = Store_Script.instance!;
        Assert.Equal(9, store.Guns.Count);
        Assert.Equal(9, store.ButtonImgs.Count);
        Transform thumb = store.ButtonImgs[Ninth].Transform;
        Assert.Equal("Carbine", thumb.GetChild(1).SceneObject.GetComponent<Text>()!.Content);
        Assert.Equal("21000", thumb.GetChild(2).SceneObject.GetComponent<Text>()!.Content);
        Assert.Same(Carbine.Icon, thumb.GetChild(0).SceneObject.GetComponent<Image>()!.Sprite);
        Assert.Equal("Carbine", store.GunName!.Content);
        Assert.True(store.Guns[Ninth].ActiveSelf);
        Assert.Equal((0.9f, 0.8f, 0.7f), (store.power, store.capacity, store.damage));
        Assert.Equal("BUY 21,000", store.buyBtn!.GetComponent<GunOfferView>()!.buyLabel!.Content);

        store.onPurchase();
        Assert.True(SavedState.OwnsGun(Ninth));
        // 30000 saved at the start less the price of 21000.
        Assert.Equal(9000, SavedState.Cash);
        Assert.Equal(Ninth, SavedState.CurrentGun);

        // The arrows run through it: the gun before it leads on to it, and from it on to the first.
        store.Select_Gun(Ninth - 1);
        store.onNext();
        Assert.Equal("Carbine", store.GunName.Content);
        store.onNext();
        Assert.Equal(Guns.MiniGun.Name, store.GunName.Content);
        store.onPrev();
        Assert.Equal("Carbine", store.GunName.Content);
    }

    [Fact]
    public void The_player_carries_it_and_the_huds_chooser_shows_its_icon()
    {
        // Ownership and selection are separate keys; both are written before the scene loads, as
        // the player is created with it.
        _game.Store.SetInt(SaveKeys.Gun(Ninth), 1);
        _game.Store.SetInt(SaveKeys.CurrentGun, Ninth);
        Scenes.Load(GameScenes.Gameplay[0]);
        PlayerBehaviour? player = null;
        // Until the saved gun is drawn.
        for (int frame = 0; frame < 300 && !Drawn(player); frame++)
        {
            _game.Host.Step();
            player = PlayerBehaviour.instance;
        }

        // The loop above also ends after 300 frames without success, so a gun that is never drawn
        // fails here or in the checks below instead of hanging the test.
        Assert.NotNull(player);
        Assert.Equal(9, player.AllWeapons.Length);
        PlayerWeapon carbine = player.AllWeapons[Ninth]!;
        Assert.True(carbine.SceneObject.CompareTag("Carbine"));
        Assert.Equal((45, 90), (carbine.MagCapacity, carbine.BulletsAmount));
        Assert.Equal(Ninth, player.CurrentWeaponIndex);
        Assert.Same(carbine, player.CurrentWeaponBehaviour);
        Assert.True(carbine.SceneObject.ActiveInHierarchy);

        // Falls back to a search that includes inactive objects, for a chooser whose static
        // instance is not set.
        WeaponChoose chooser = WeaponChoose.instance ?? EngineObject.FindObjectOfType<WeaponChoose>(includeInactive: true)!;
        Assert.Equal(9, chooser.buttons.Length);
        chooser.UpdateButtonsInfo();
        Assert.Same(Carbine.Icon, chooser.weaponIcons!.GetIconByGameObjectTag("Carbine"));
        Assert.Same(Carbine.Icon, chooser.buttons[Ninth]!.imageWeapon!.Sprite);
        Assert.Equal(Ninth, chooser.buttons[Ninth]!.buttonID);
    }

    /// <summary>
    /// False for a null player. The length is matched before the index is used, so an array of
    /// eight or fewer weapons gives false and not an exception.
    /// </summary>
    private static bool Drawn(PlayerBehaviour? player) =>
        player is { IsSwapingWeapon: false, AllWeapons.Length: > Ninth } && ReferenceEquals(player.CurrentWeaponBehaviour, player.AllWeapons[Ninth]);

    private static List<string> PromotedNames()
    {
        var names = new List<string>();
        for (int i = 0; i < HousePromo.Count; i++)
        {
            names.Add(HousePromo.Pick(i).Name);
        }
        return names;
    }
}
