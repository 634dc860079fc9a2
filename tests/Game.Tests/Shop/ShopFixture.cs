/*
 * Supplies the shop tests with a running headless engine, a save and hand-built controls. The
 * changer builders each return a component on an inactive object, with items and cards already
 * attached, so a test can fill the save first and then activate the object. Cards go on the shared
 * canvas, while items are children of the changer's object.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halyard.UI;

namespace Game.Tests.Shop;

/// <summary>
/// A headless engine, a save of its own and small shop controls built the way the scene builds them: cards
/// whose child 0 previews, child 1 is the gem button, child 2 the video button and child 3 the lock.
/// </summary>
internal sealed class ShopFixture : IDisposable
{
    /// <summary>
    /// Frames last 0.01 s, which tests that count steps rely on: Step(5) is 0.05 s.
    /// </summary>
    private readonly GameSceneFixture _game = new(0.01f, registerScenes: false);

    /// <summary>
    /// With seeded true the mark stays unset, so the shop treats the save as a fresh install and
    /// its starting counts can be tested.
    /// </summary>
    public ShopFixture(bool seeded = false)
    {
        Canvas = UiKit.Canvas("Canvas").Transform;
        if (!seeded)
        {
            // The starting counts are written on a fresh install; most tests set the counters themselves.
            Store.SetInt(ShopKeys.VideoCountsSet, 1);
        }
    }

    public HeadlessHost Host => _game.Host;

    public Transform Canvas { get; }

    public Engine.Storage.SaveStore Store => _game.Store;

    /// <summary>
    /// A key that was never written reads as 0, the same as one set to 0.
    /// </summary>
    public int Get(string key) => Store.GetInt(key, 0);

    public void Set(string key, int value) => Store.SetInt(key, value);

    /// <summary>A shirt changer of <paramref name="count"/> items on an inactive object; activate it to run.</summary>
    public ShirtChanger Shirts(int count, out List<SceneObject> cards)
    {
        var o = new SceneObject("Shirts");
        // The caller activates the object once the save is ready; until then the changer doesn't
        // run.
        o.SetActive(false);
        ShirtChanger changer = o.AddComponent<ShirtChanger>();
        cards = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            changer.Shirts.Add(Item(o, i));
            SceneObject card = Card(i, out ButtonScale buy, out ButtonScale video);
            // Shirts and caps list their buttons as scene objects, whereas gloves list the
            // ButtonScale components themselves.
            changer.Btns.Add(buy.SceneObject);
            changer.videoBtns.Add(video.SceneObject);
            cards.Add(card);
        }
        return changer;
    }

    public GlovesChanger Gloves(int count)
    {
        var o = new SceneObject("Gloves");
        o.SetActive(false);
        GlovesChanger changer = o.AddComponent<GlovesChanger>();
        // Gloves get one lock object for the whole changer, in addition to the lock on each card.
        changer.LockImg = new SceneObject("Lock");
        for (int i = 0; i < count; i++)
        {
            changer.Gloves.Add(Item(o, i));
            Card(i, out ButtonScale buy, out ButtonScale video);
            changer.Btns.Add(buy);
            changer.videoBtns.Add(video);
        }
        return changer;
    }

    public CapChanger Caps(int count)
    {
        var o = new SceneObject("Caps");
        o.SetActive(false);
        CapChanger changer = o.AddComponent<CapChanger>();
        for (int i = 0; i < count; i++)
        {
            changer.caps.Add(Item(o, i));
            Card(i, out ButtonScale buy, out ButtonScale video);
            changer.Btns.Add(buy.SceneObject);
            changer.videoBtns.Add(video.SceneObject);
        }
        return changer;
    }

    /// <summary>
    /// Yields the indexes of active items in ascending order, so comparing with a single index also
    /// proves that the rest are hidden. It reads each item's own flag, so an inactive parent makes
    /// no difference.
    /// </summary>
    public static IEnumerable<int> Shown(IReadOnlyList<SceneObject> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].ActiveSelf)
            {
                yield return i;
            }
        }
    }

    public void Dispose() => _game.Dispose();

    private static SceneObject Item(SceneObject owner, int i)
    {
        var item = new SceneObject("Item " + i);
        item.Transform.SetParent(owner.Transform, false);
        // Hidden at first, so an item found active was switched on by the changer.
        item.SetActive(false);
        return item;
    }

    private SceneObject Card(int i, out ButtonScale buy, out ButtonScale video)
    {
        // All cards share one position, since the tests use their hierarchy and not their layout.
        // The children must be added in this order to keep the indexes the shop looks them up by.
        Image card = UiKit.Image(Canvas, "Card " + i, UiAnchor.TopLeft, Vector2.Zero, new Vector2(100f), Color.White);
        UiKit.Rect(card.Transform, "Preview", UiAnchor.Top, Vector2.Zero, new Vector2(100f, 40f));
        buy = ShopButtons.Small(card.Transform, "Buy", Vector2.Zero, new Vector2(100f, 30f), "-", UiIcon.Gem, Color.White, Color.Black);
        video = ShopButtons.Small(card.Transform, "Video", Vector2.Zero, new Vector2(100f, 30f), "-", UiIcon.Video, Color.White, Color.Black);
        UiKit.Rect(card.Transform, "Lock", UiAnchor.TopRight, Vector2.Zero, new Vector2(20f));
        return card.SceneObject;
    }
}
