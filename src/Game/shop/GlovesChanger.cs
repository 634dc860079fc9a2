using System.Collections.Generic;
using Engine.Core;
using Halyard.UI;

/// <summary>
/// The gloves tab: only the first pair has a gem price, the others come from videos alone, its buttons are
/// button widgets, and one lock marker stands for the whole tab.
/// </summary>
public sealed class GlovesChanger : CostumeChanger<GlovesChanger, BaseButton>
{
    /// <summary>One model per pair, worn by the shop's character.</summary>
    public List<SceneObject> Gloves = new();

    /// <summary>Hidden as soon as any pair is owned.</summary>
    public SceneObject? LockImg;

    public override CostumeCategory Category => CostumeCategory.Gloves;

    protected override List<SceneObject> Items => Gloves;

    public void ShowGlobes(int num) => Show(num);

    public void PurchaseGloves(int num) => Purchase(num);

    // The tab's lock goes with the first pair owned; a card that carries a lock of its own loses it too.
    protected override void HideLock(int i)
    {
        ShopWidgets.SetShown(LockImg, false);
        base.HideLock(i);
    }
}
