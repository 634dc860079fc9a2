using System.Collections.Generic;
using Engine.Core;

/// <summary>The shoes tab of the costume shop: pairs of shoes on the shop's character, bought for gems or unlocked by videos.</summary>
public sealed class ShoesChanger : CostumeChanger
{
    /// <summary>One model per item, worn by the shop's character; index = position.</summary>
    public List<SceneObject> shoes = new();

    /// <summary>The purchase button of each item.</summary>
    public List<SceneObject> Btns = new();

    /// <summary>The video button of each item.</summary>
    public List<SceneObject> videoBtns = new();

    public static ShoesChanger? instance;

    public override CostumeCategory Category => CostumeCategory.Shoes;

    protected override int ItemCount => shoes.Count;

    protected override void OnStarted() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    public void ShowShoes(int num) => Show(num);

    public void PurchaseShoes(int num) => Purchase(num);

    protected override SceneObject? ItemAt(int i) => ShopWidgets.At(shoes, i);

    protected override SceneObject? PurchaseButtonAt(int i) => ShopWidgets.At(Btns, i);

    protected override SceneObject? VideoButtonAt(int i) => ShopWidgets.At(videoBtns, i);
}
