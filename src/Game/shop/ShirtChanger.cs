using System.Collections.Generic;
using Engine.Core;

/// <summary>The shirts tab of the costume shop: shirts on the shop's character, bought for gems or unlocked by videos.</summary>
public sealed class ShirtChanger : CostumeChanger
{
    /// <summary>One model per item, worn by the shop's character; index = position.</summary>
    public List<SceneObject> Shirts = new();

    /// <summary>The purchase button of each item.</summary>
    public List<SceneObject> Btns = new();

    /// <summary>The video button of each item.</summary>
    public List<SceneObject> videoBtns = new();

    public static ShirtChanger? instance;

    public override CostumeCategory Category => CostumeCategory.Shirts;

    protected override int ItemCount => Shirts.Count;

    protected override void OnStarted() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    public void ShowShirt(int num) => Show(num);

    public void PurchaseShirt(int num) => Purchase(num);

    protected override SceneObject? ItemAt(int i) => ShopWidgets.At(Shirts, i);

    protected override SceneObject? PurchaseButtonAt(int i) => ShopWidgets.At(Btns, i);

    protected override SceneObject? VideoButtonAt(int i) => ShopWidgets.At(videoBtns, i);
}
