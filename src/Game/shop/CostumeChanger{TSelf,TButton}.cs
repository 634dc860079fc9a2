using System.Collections.Generic;
using Engine.Core;

/// <summary>
/// What each of the six category components adds to <see cref="CostumeChanger"/>: its item list (a field of its
/// own name), the purchase and video buttons of each item in item order, and the component of its class that
/// started last.
/// </summary>
public abstract class CostumeChanger<TSelf, TButton> : CostumeChanger
    where TSelf : CostumeChanger<TSelf, TButton>
    where TButton : class
{
    /// <summary>The purchase button of each item.</summary>
    public List<TButton> Btns = new();

    /// <summary>The video button of each item.</summary>
    public List<TButton> videoBtns = new();

    public static TSelf? instance;

    /// <summary>The category's item models on the shop's character, index = item.</summary>
    protected abstract List<SceneObject> Items { get; }

    protected override int ItemCount => Items.Count;

    protected override void OnStarted() => instance = (TSelf)this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    protected override SceneObject? ItemAt(int i) => ShopWidgets.At(Items, i);

    protected override SceneObject? PurchaseButtonAt(int i) => ObjectOf(ShopWidgets.At(Btns, i));

    protected override SceneObject? VideoButtonAt(int i) => ObjectOf(ShopWidgets.At(videoBtns, i));

    // A button is its scene object, or a button widget on one.
    private static SceneObject? ObjectOf(TButton? button) => button as SceneObject ?? (button as Component)?.SceneObject;
}
