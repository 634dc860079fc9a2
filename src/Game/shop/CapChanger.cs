using System.Collections.Generic;
using Engine.Core;

/// <summary>The caps tab of the costume shop: caps and hats on the shop's character, bought for gems or unlocked by videos.</summary>
public sealed class CapChanger : CostumeChanger<CapChanger, SceneObject>
{
    /// <summary>One model per item, worn by the shop's character; index = position.</summary>
    public List<SceneObject> caps = new();

    public override CostumeCategory Category => CostumeCategory.Caps;

    protected override List<SceneObject> Items => caps;

    public void ShowCap(int num) => Show(num);

    public void PurchaseCap(int num) => Purchase(num);
}
