using System.Collections.Generic;
using Engine.Core;
using Halyard.UI;

/// <summary>
/// The gloves tab: only the first pair has a gem price, the others come from videos alone, and one lock
/// marker stands for the whole tab.
/// </summary>
public sealed class GlovesChanger : CostumeChanger
{
    /// <summary>One model per pair, worn by the shop's character.</summary>
    public List<SceneObject> Gloves = new();

    public List<BaseButton> Btns = new();

    public List<BaseButton> videoBtns = new();

    /// <summary>Hidden as soon as any pair is owned.</summary>
    public SceneObject? LockImg;

    public static GlovesChanger? instance;

    public override CostumeCategory Category => CostumeCategory.Gloves;

    protected override int ItemCount => Gloves.Count;

    protected override void OnStarted() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    public void ShowGlobes(int num) => Show(num);

    public void PurchaseGloves(int num) => Purchase(num);

    protected override SceneObject? ItemAt(int i) => ShopWidgets.At(Gloves, i);

    protected override SceneObject? PurchaseButtonAt(int i) => ShopWidgets.At(Btns, i)?.SceneObject;

    protected override SceneObject? VideoButtonAt(int i) => ShopWidgets.At(videoBtns, i)?.SceneObject;

    // The tab's lock goes with the first pair owned; a card that carries a lock of its own loses it too.
    protected override void HideLock(int i)
    {
        ShopWidgets.SetShown(LockImg, false);
        base.HideLock(i);
    }
}
