/*
 * Checks the weapon chooser in its desktop form, where letting go over a slot picks it, and its
 * touch form, where a tap swaps and a long press drops. Tests open and close it through bus
 * events, call the buttons' pointer handlers directly, and record the swap requests that come back
 * on the bus. The fixture gives a player with one gun marked unowned, one slot without a gun, and
 * slot 2 in hand. The touch chooser is assembled by hand, because the HUD builder makes the
 * desktop one.
 */
using System;
using Engine.Core;
using Engine.UI;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Hud;

public sealed class WeaponChooserTests : IDisposable
{
    private const int Unowned = 4;
    /// <summary>
    /// Doubles as the number of guns given to the fixture: 7 guns fill slots 0 to 6 and leave slot
    /// 7 bare. It therefore has to be the first slot after the guns.
    /// </summary>
    private const int Empty = 7;

    /// <summary>
    /// The order of the seed matters: every gun is owned first, then slot 4 is set back to 0.
    /// </summary>
    private readonly HudFixture _hud = new(guns: Empty, save: new SaveSeed().OwningEveryGun().Set(SaveKeys.Gun(Unowned), 0).InHand(2));
    /// <summary>
    /// Unused entries are 0, so an expected -1 or 4 in the first entry also proves that a request
    /// was made.
    /// </summary>
    private readonly int[] _swaps = new int[16];
    private readonly Action<int> _onSwap;
    private int _swapCount;

    public WeaponChooserTests()
    {
        // Kept in a field so that Dispose removes the same delegate it added. The bus is static,
        // and a handler left on it would outlive the test.
        _onSwap = slot => _swaps[_swapCount++] = slot;
        Events.SwapWeaponRequested += _onSwap;
    }

    private WeaponChooseDesktop Chooser => (WeaponChooseDesktop)_hud.Hud.Chooser;

    public void Dispose()
    {
        Events.SwapWeaponRequested -= _onSwap;
        _hud.Dispose();
    }

    [Fact]
    public void The_carried_gun_is_green_and_the_colour_moves_with_a_swap_made_in_the_chooser()
    {
        Open();
        AssertColours(carried: 2);
        Assert.Equal("60", Chooser.buttons[2]!.textInfo!.Content);

        // The pointer rests on slot 5 when the key is let go.
        Chooser.buttons[5]!.OnPointerEnter(new PointerEventData());
        Assert.Equal(5, Chooser.selectedButtonId);
        Close();
        // Single also rules out a second request for the same release.
        Assert.Equal(5, Assert.Single(_swaps.AsSpan(0, _swapCount).ToArray()));
        Assert.Equal(5, _hud.Store.GetInt(SaveKeys.CurrentGun));

        Open();
        AssertColours(carried: 5);
    }

    [Fact]
    public void Unowned_guns_show_their_disabled_icon_and_an_empty_slot_shows_nothing()
    {
        Open();
        for (int slot = 0; slot < PlayerBehaviour.SlotCount; slot++)
        {
            WeaponChooseButton button = Chooser.buttons[slot]!;
            // With SlotCount at 8, this leaves slots 0 to 3, 5 and 6 as owned.
            bool owned = slot != Unowned && slot != Empty;
            Assert.Equal(slot == Empty ? -1 : slot, button.buttonID);
            Assert.Equal(owned, button.imageWeapon!.SceneObject.ActiveSelf);
            Assert.Equal(slot == Unowned, button.DisableWeaponImage!.SceneObject.ActiveSelf);
            // Slot 4 is read from its disabled image and must show its gun's icon; slot 7 takes
            // the same branch and must have no sprite.
            Sprite? shown = owned ? button.imageWeapon.Sprite : button.DisableWeaponImage.Sprite;
            Assert.Same(slot == Empty ? null : GunIcons.Icon(slot), shown);
        }
        Assert.Equal(string.Empty, Chooser.buttons[Empty]!.textInfo!.Content);

        // Choosing it asks for the swap, which the player turns down.
        Chooser.buttons[Unowned]!.OnPointerEnter(new PointerEventData());
        Close();
        Assert.Equal(Unowned, _swaps[0]);
        // The request went out for slot 4, yet the saved gun is still 2.
        Assert.Equal(2, _hud.Store.GetInt(SaveKeys.CurrentGun));
    }

    [Fact]
    public void The_first_slot_counts_as_owned_whatever_is_saved()
    {
        // The same saved value makes slot 4 count as unowned, but slot 0 must ignore it.
        _hud.Store.SetInt(SaveKeys.Gun(0), 0);
        Open();
        Assert.True(Chooser.buttons[0]!.imageWeapon!.SceneObject.ActiveSelf);
        Assert.False(Chooser.buttons[0]!.DisableWeaponImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_saved_gun_beyond_the_buttons_colours_nothing_green_and_fails_nothing()
    {
        // Past the last button, which is 7, so using it unchecked as an index would throw.
        _hud.Store.SetInt(SaveKeys.CurrentGun, 12);
        Open();
        Assert.True(Chooser.SceneObject.ActiveSelf);
        // No slot equals -1, so the helper expects the plain owned colour on each slot it checks.
        AssertColours(carried: -1);
        Assert.False(_hud.Host.LogLines.Any(LogLevel.Exception, string.Empty), string.Join("\n", _hud.Host.LogLines.Lines));
    }

    [Fact]
    public void Leaving_a_button_before_letting_go_chooses_nothing()
    {
        Open();
        WeaponChooseButton button = Chooser.buttons[1]!;
        button.OnPointerEnter(new PointerEventData());
        Assert.Same(HudArt.SlotSelected, button.buttonImage!.Sprite);
        button.OnPointerExit(new PointerEventData());
        Assert.Same(HudArt.Slot, button.buttonImage.Sprite);
        Close();
        // Closing with nothing selected still sends a request, with -1 for no slot.
        Assert.Equal(-1, _swaps[0]);
    }

    [Fact]
    public void On_touch_screens_a_tap_swaps_once_a_long_press_drops_and_either_closes_the_chooser()
    {
        WeaponChooseMobile mobile = MobileChooser();
        int[] drops = new int[4];
        int dropCount = 0;
        Action<int> onDrop = slot => drops[dropCount++] = slot;
        Events.DropWeaponRequested += onDrop;
        // The chooser sits on an inactive object, so the test subscribes it by hand and has to
        // undo that in the finally block.
        mobile.Subscribe();
        try
        {
            var tap = (WeaponChooseButtonMobile)mobile.buttons[3]!;
            Events.WeaponChooseStartRequest.Call();
            _hud.Host.Step();
            tap.OnPointerEnter(new PointerEventData());
            tap.OnPointerClick(new PointerEventData());
            // A second click on a used button must not ask again; comparing the whole list of
            // swaps below catches a duplicate.
            tap.OnPointerClick(new PointerEventData());
            _hud.Host.Step(2);
            Assert.Equal(new[] { 3 }, _swaps.AsSpan(0, _swapCount).ToArray());
            Assert.False(mobile.SceneObject.ActiveSelf);

            // Opening again makes the buttons usable again; holding one for a second asks for a drop instead.
            Events.WeaponChooseStartRequest.Call();
            _hud.Host.Step();
            var hold = (WeaponChooseButtonMobile)mobile.buttons[1]!;
            Assert.False(tap.isUsed);
            hold.OnPointerEnter(new PointerEventData());
            // 50 frames are about 0.83 s, short of the one-second hold; the 15 after them bring it
            // to about 1.08 s.
            _hud.Host.Step(50);
            Assert.Equal(0, dropCount);
            _hud.Host.Step(15);
            Assert.Equal(new[] { 1 }, drops.AsSpan(0, dropCount).ToArray());
            // The click that ends a long press must not count as a tap, so the swap count stays at
            // the 1 from the first part.
            hold.OnPointerClick(new PointerEventData());
            Assert.Equal(1, _swapCount);
        }
        finally
        {
            // In finally, so a failed assertion does not leave handlers on the static bus for
            // later tests.
            mobile.Unsubscribe();
            Events.DropWeaponRequested -= onDrop;
        }
    }

    // The touch chooser is not part of the desktop scene: eight bare buttons under a hidden chooser.
    private WeaponChooseMobile MobileChooser()
    {
        var root = new SceneObject("WeaponChooseMobile");
        root.Transform.SetParent(_hud.Canvas.Transform, false);
        root.AddComponent<UiRect>();
        // Switched off before the buttons and the chooser are added, so they are put together
        // under a hidden parent and first shown by the start request.
        root.SetActive(false);
        var buttons = new WeaponChooseButton?[PlayerBehaviour.SlotCount];
        for (int i = 0; i < buttons.Length; i++)
        {
            var o = new SceneObject("Slot " + i);
            o.Transform.SetParent(root.Transform, false);
            o.AddComponent<UiRect>();
            o.AddComponent<Image>().RaycastTarget = true;
            buttons[i] = o.AddComponent<WeaponChooseButtonMobile>();
        }
        WeaponChooseMobile chooser = root.AddComponent<WeaponChooseMobile>();
        // Assigned before the caller subscribes, so the chooser has its buttons when the first
        // request arrives.
        chooser.buttons = buttons;
        return chooser;
    }

    private void Open()
    {
        Events.WeaponChooseStartRequest.Call();
        _hud.Host.Step();
    }

    /// <summary>
    /// Lets go of the chooser and also checks that it hides, so each test that calls this covers
    /// closing too.
    /// </summary>
    private void Close()
    {
        Events.WeaponChooseFinishRequest.Call();
        _hud.Host.Step(2);
        Assert.False(Chooser.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Expects green on the carried slot and the owned colour elsewhere, for icon and text alike;
    /// -1 means no slot is carried.
    /// </summary>
    private void AssertColours(int carried)
    {
        for (int slot = 0; slot < PlayerBehaviour.SlotCount; slot++)
        {
            WeaponChooseButton button = Chooser.buttons[slot]!;
            // These two show no owned icon, so neither of the colours applies to them.
            if (slot == Unowned || slot == Empty)
            {
                continue;
            }
            Color expected = slot == carried ? WeaponChoose.CarriedColor : WeaponChoose.OwnedColor;
            Assert.True(expected == button.imageWeapon!.Color, "slot " + slot + " icon " + button.imageWeapon.Color);
            Assert.True(expected == button.textInfo!.Color, "slot " + slot + " text " + button.textInfo.Color);
        }
    }
}
