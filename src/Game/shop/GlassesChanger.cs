using System.Collections.Generic;
using Engine.Core;

/// <summary>The glasses tab of the costume shop: glasses on the shop's character, bought for gems or unlocked by videos.</summary>
public sealed class GlassesChanger : CostumeChanger
{
    /// <summary>One model per item, worn by the shop's character; index = position.</summary>
    public List<SceneObject> glasses = new();

    /// <summary>The purchase button of each item.</summary>
    public List<SceneObject> Btns = new();

    /// <summary>The video button of each item.</summary>
    public List<SceneObject> videoBtns = new();

    public static GlassesChanger? instance;

    public override CostumeCategory Category => CostumeCategory.Glasses;

    protected override int ItemCount => glasses.Count;

    protected override void OnStarted() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    public void ShowGlasses(int num) => Show(num);

    public void PurchaseGlasses(int num) => Purchase(num);

    protected override SceneObject? ItemAt(int i) => ShopWidgets.At(glasses, i);

    protected override SceneObject? PurchaseButtonAt(int i) => ShopWidgets.At(Btns, i);

    protected override SceneObject? VideoButtonAt(int i) => ShopWidgets.At(videoBtns, i);
}
