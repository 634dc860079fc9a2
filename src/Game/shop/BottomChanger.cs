using System.Collections.Generic;
using Engine.Core;

/// <summary>The trousers tab of the costume shop: trousers on the shop's character, bought for gems or unlocked by videos.</summary>
public sealed class BottomChanger : CostumeChanger<BottomChanger, SceneObject>
{
    /// <summary>One model per item, worn by the shop's character; index = position.</summary>
    public List<SceneObject> Bottoms = new();

    public override CostumeCategory Category => CostumeCategory.Bottoms;

    protected override List<SceneObject> Items => Bottoms;

    public void ShowBottom(int num) => Show(num);

    public void PurchaseBottom(int num) => Purchase(num);
}
