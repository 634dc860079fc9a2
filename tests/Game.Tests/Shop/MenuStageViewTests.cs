using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>What the menu's camera shows behind the loadout screen and the shop: the real "MainMenu" scene, headless in a 1280x720 window.</summary>
public sealed class MenuStageViewTests : IDisposable
{
    // Between the gun store's panels (right edge 780) and the vehicle store's (left edge 800).
    private const float GapLeft = 780f;
    private const float GapRight = 800f;

    private readonly GameSceneFixture _game = new(0.1f, new SaveSeed().RewardTaken());
    private readonly MainMenu _menu;

    public MenuStageViewTests() => _menu = _game.LoadMenu();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void No_glow_of_the_showroom_runs_across_from_the_gun_store_to_the_vehicle_store()
    {
        _menu.SelectMode(0);
        _menu.SelectLevel(0);
        _game.Host.Step(2);
        Camera camera = Camera.Main!;

        foreach (MeshRenderer r in EngineObject.FindObjectsOfType<MeshRenderer>())
        {
            // Whatever lies under the showroom's floor is hidden by it.
            if (r.Material is not { Emission: > 0f } || r.Mesh is null || !r.IsActiveAndEnabled || r.WorldBounds.Max.Y <= StoreRoomBuilder.Origin.Y)
            {
                continue;
            }
            (Vector2 min, Vector2 max, bool ahead) = OnScreen(camera, r, new Vector2(float.MaxValue), new Vector2(float.MinValue));
            bool inPanelRows = max.Y > ShopLayout.GunWindow.Y && min.Y < ShopLayout.ThumbTop + ShopLayout.ThumbSize.Y;
            Assert.False(ahead && inPanelRows && min.X < GapLeft && max.X > GapRight,
                r.SceneObject.Name + " glows across the loadout from x " + min.X + " to " + max.X + " at y " + min.Y + ".." + max.Y);
        }
    }

    [Fact]
    public void The_shop_shows_its_whole_model_with_any_cap_between_the_header_and_the_bottom_right_of_the_items()
    {
        Vector3 heroView = Camera.Main!.Transform.Position;
        ShopOpener opener = _menu.mainPanel!.GetComponentInChildren<ShopOpener>()!;
        opener.Open();
        _game.Host.Step(2);
        CapChanger caps = EngineObject.FindObjectOfType<CapChanger>(includeInactive: true)!;
        SceneObject model = caps.caps[0].Transform.Parent!.SceneObject;
        while (model.Transform.Parent is { } up)
        {
            model = up.SceneObject;
        }
        // Every cap at once: the box then holds the tallest of them.
        foreach (SceneObject cap in caps.caps)
        {
            cap.SetActive(true);
        }
        _game.Host.Step(1);

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (MeshRenderer r in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not null && r.IsActiveAndEnabled)
            {
                (min, max, _) = OnScreen(Camera.Main!, r, min, max);
            }
        }
        Assert.True(min.Y >= MenuLayout.HeaderHeight, "the model's top is at y " + min.Y + ", under the header");
        Assert.True(max.Y <= MenuLayout.Reference.Y, "the model's feet are at y " + max.Y + ", below the screen");
        Assert.True(min.X >= ShopLayout.ContentX + ShopLayout.ContentWidth, "the model reaches left to x " + min.X + ", over the item cards");
        Assert.True(max.X <= MenuLayout.Reference.X, "the model reaches right to x " + max.X + ", off the screen");
        // Framed to be seen, not shrunk out of the way.
        Assert.True(max.Y - min.Y > 400f, "the model is only " + (max.Y - min.Y) + " pixels tall");

        opener.Close();
        _game.Host.Step(2);
        Assert.Equal(heroView, Camera.Main!.Transform.Position);
    }

    // The screen box of a renderer's vertices grown from (min, max), and whether all of them lie ahead of the camera.
    private static (Vector2 Min, Vector2 Max, bool Ahead) OnScreen(Camera camera, MeshRenderer r, Vector2 min, Vector2 max)
    {
        bool ahead = true;
        foreach (Vector3 v in r.Mesh!.Positions)
        {
            Vector3 p = camera.WorldToScreenPoint(r.Transform.TransformPoint(v));
            ahead &= p.Z > 0f;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max, ahead);
    }
}
