using System.Collections.Generic;
using Engine.Core;

/// <summary>The shirts tab of the costume shop: shirts on the shop's character, bought for gems or unlocked by videos.</summary>
public sealed class ShirtChanger : CostumeChanger<ShirtChanger, SceneObject>
{
    /// <summary>One model per item, worn by the shop's character; index = position.</summary>
    public List<SceneObject> Shirts = new();

    public override CostumeCategory Category => CostumeCategory.Shirts;

    protected override List<SceneObject> Items => Shirts;

    public void ShowShirt(int num) => Show(num);

    public void PurchaseShirt(int num) => Purchase(num);
}
