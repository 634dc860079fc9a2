using System.Collections.Generic;
using Engine.Core;

/// <summary>The caps tab of the costume shop: caps and hats on the shop's character, bought for gems or unlocked by videos.</summary>
public sealed class CapChanger : CostumeChanger
{
    /// <summary>One model per item, worn by the shop's character; index = position.</summary>
    public List<SceneObject> caps = new();

    /// <summary>The purchase button of each item.</summary>
    public List<SceneObject> Btns = new();

    /// <summary>The video button of each item.</summary>
    public List<SceneObject> videoBtns = new();

    public static CapChanger? instance;

    public override CostumeCategory Category => CostumeCategory.Caps;

    protected override int ItemCount => caps.Count;

    protected override void OnStarted() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    public void ShowCap(int num) => Show(num);

    public void PurchaseCap(int num) => Purchase(num);

    protected override SceneObject? ItemAt(int i) => ShopWidgets.At(caps, i);

    protected override SceneObject? PurchaseButtonAt(int i) => ShopWidgets.At(Btns, i);

    protected override SceneObject? VideoButtonAt(int i) => ShopWidgets.At(videoBtns, i);
}
