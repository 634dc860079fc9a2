using System.Collections.Generic;
using Engine.Core;

/// <summary>The trousers tab of the costume shop: trousers on the shop's character, bought for gems or unlocked by videos.</summary>
public sealed class BottomChanger : CostumeChanger
{
    /// <summary>One model per item, worn by the shop's character; index = position.</summary>
    public List<SceneObject> Bottoms = new();

    /// <summary>The purchase button of each item.</summary>
    public List<SceneObject> Btns = new();

    /// <summary>The video button of each item.</summary>
    public List<SceneObject> videoBtns = new();

    public static BottomChanger? instance;

    public override CostumeCategory Category => CostumeCategory.Bottoms;

    protected override int ItemCount => Bottoms.Count;

    protected override void OnStarted() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    public void ShowBottom(int num) => Show(num);

    public void PurchaseBottom(int num) => Purchase(num);

    protected override SceneObject? ItemAt(int i) => ShopWidgets.At(Bottoms, i);

    protected override SceneObject? PurchaseButtonAt(int i) => ShopWidgets.At(Btns, i);

    protected override SceneObject? VideoButtonAt(int i) => ShopWidgets.At(videoBtns, i);
}
