using System.Collections.Generic;
using Engine.Core;

/// <summary>The shoes tab of the costume shop: pairs of shoes on the shop's character, bought for gems or unlocked by videos.</summary>
public sealed class ShoesChanger : CostumeChanger<ShoesChanger, SceneObject>
{
    /// <summary>One model per item, worn by the shop's character; index = position.</summary>
    public List<SceneObject> shoes = new();

    public override CostumeCategory Category => CostumeCategory.Shoes;

    protected override List<SceneObject> Items => shoes;

    public void ShowShoes(int num) => Show(num);

    public void PurchaseShoes(int num) => Purchase(num);
}
