using System.Collections.Generic;
using Engine.Core;

/// <summary>The glasses tab of the costume shop: glasses on the shop's character, bought for gems or unlocked by videos.</summary>
public sealed class GlassesChanger : CostumeChanger<GlassesChanger, SceneObject>
{
    /// <summary>One model per item, worn by the shop's character; index = position.</summary>
    public List<SceneObject> glasses = new();

    public override CostumeCategory Category => CostumeCategory.Glasses;

    protected override List<SceneObject> Items => glasses;

    public void ShowGlasses(int num) => Show(num);

    public void PurchaseGlasses(int num) => Purchase(num);
}
