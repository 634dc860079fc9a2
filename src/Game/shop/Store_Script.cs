using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The gun store on the loadout screen: one gun model at a time with its name and three stat bars, browsing,
/// buying for cash and selecting the gun the player carries into the level. A thumbnail's child 2 is its
/// price text and child 3 its lock marker, both hidden once the gun is owned.
/// </summary>
public sealed partial class Store_Script : Behaviour
{
    public List<SceneObject> Guns = new();

    // The field above hides the gun table's class name.
    private static IReadOnlyList<GunDefinition> GunTable => global::Guns.All;
    public SceneObject? startBtn;
    public SceneObject? buyBtn;
    public Text? GunName;
    public Canvas? MainCanvas;
    public List<Image> ButtonImgs = new();
    public Sprite? SelectedImg;
    public Sprite? DisableImg;
    public float power;
    public float capacity;
    public float damage;
    public Image? powerImg;
    public Image? capacityImg;
    public Image? damageImg;
    public int num;

    /// <summary>The bars move this fraction of the way per second.</summary>
    public const float BarRate = 4f;

    public static Store_Script? instance;

    private VideoRewardHook? _videoHook;

    protected override void OnStarted() => instance = this;

    protected override void OnEnabled()
    {
        ShopVideoCounts.SeedOnce();
        _videoHook ??= new VideoRewardHook(this, OnVideoReward);
        _videoHook.Attach();
        int current = SavedState.CurrentGun;
        if ((uint)current >= (uint)GunTable.Count)
        {
            // A selection naming no gun would show nothing; the store falls back on the first gun.
            current = 0;
            SavedState.CurrentGun = 0;
        }
        Display(current);
        num = current;
        ShopWidgets.SetShown(buyBtn, false);
        ShopWidgets.SetShown(startBtn, true);
    }

    protected override void OnDisabled()
    {
        // Also releases the store's claim, so a video completed while the store is disabled does
        // not reach OnVideoReward.
        _videoHook?.Detach();
        hideGuns();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        // At 0.02 s a frame this is 0.08; the cap makes frames of 0.25 s or longer land on the
        // target instead of overshooting.
        float k = MathF.Min(1f, BarRate * Time.Delta);
        Ease(powerImg, power, k);
        Ease(capacityImg, capacity, k);
        Ease(damageImg, damage, k);
    }

    public void hideGuns()
    {
        for (int i = 0; i < Guns.Count; i++)
        {
            ShopWidgets.SetShown(Guns[i], false);
        }
        for (int i = 0; i < ButtonImgs.Count; i++)
        {
            // Thumbnail i stands for gun i, so both lists must keep the same order.
            if (SavedState.GetFlag(SaveKeys.Gun(i)))
            {
                SceneObject? thumb = ButtonImgs[i]?.SceneObject;
                ShopWidgets.SetChildShown(thumb, 2, false);
                ShopWidgets.SetChildShown(thumb, 3, false);
            }
        }
        Highlight_SelectedGun();
    }

    public void Highlight_SelectedGun() => Highlight(SavedState.CurrentGun);

    public void ChangeGun_Name(int num)
    {
        if ((uint)num < (uint)GunTable.Count && GunName is not null)
        {
            GunName.Content = GunTable[num].Name;
        }
    }

    public void Select_Gun(int num2)
    {
        num = num2;
        ShopWidgets.Click();
        Display(num2);
        if ((uint)num2 < (uint)GunTable.Count && SavedState.GetFlag(SaveKeys.Gun(num2)))
        {
            SavedState.CurrentGun = num2;
            ShopWidgets.SetShown(startBtn, true);
            ShopWidgets.SetShown(buyBtn, false);
        }
        else
        {
            ShopWidgets.SetShown(buyBtn, true);
            ShopWidgets.SetShown(startBtn, false);
        }
    }

    // Every way of bringing a gun up goes through here, so its name, its thumbnail's highlight and its bars
    // always describe the gun on display, owned or not.
    private void Display(int k)
    {
        hideGuns();
        ShopWidgets.SetShown(ShopWidgets.At(Guns, k), true);
        ChangeGun_Name(k);
        Highlight(k);
        if ((uint)k < (uint)GunTable.Count)
        {
            GunBars bars = GunTable[k].Bars;
            power = bars.Power;
            capacity = bars.Capacity;
            damage = bars.Damage;
        }
    }

    private void Highlight(int k)
    {
        for (int i = 0; i < ButtonImgs.Count; i++)
        {
            if (ButtonImgs[i] is { IsDestroyed: false } image)
            {
                image.Sprite = i == k ? SelectedImg : DisableImg;
            }
        }
    }

    private static void Ease(Image? bar, float target, float k)
    {
        if (bar is null || bar.IsDestroyed)
        {
            return;
        }
        float fill = bar.FillAmount;
        // With fill 0.2, target 0.8 and k 0.25 the bar moves to 0.35.
        bar.FillAmount = Math.Clamp(fill + ((target - fill) * k), 0f, 1f);
    }
}
