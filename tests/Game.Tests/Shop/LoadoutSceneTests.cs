/*
 * Loads the real menu scene, opens the loadout through the mode and level choices, and projects
 * glowing meshes to the screen to see whether one spans the gap between the two stores. The
 * constructor prepares statics, save, screen size and scene registration before loading, and the
 * test then works on the live scene through the main camera.
 */
using System;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>The loadout screen of the real "MainMenu" scene, headless in a 1280x720 window.</summary>
public sealed class LoadoutSceneTests : IDisposable
{
    // Between the gun store's panels (right edge 780) and the vehicle store's (left edge 800).
    private const float GapLeft = 780f;
    private const float GapRight = 800f;

    private readonly HeadlessHost _host = new(0.1f);
    private readonly TempSave _save = new();
    private readonly MainMenu _menu;

    public LoadoutSceneTests()
    {
        // Statics outlive a test, so they are cleared both here and in Dispose.
        GameStatics.Reset();
        _save.Store.SetInt(SaveKeys.LastReward, 1);
        // Round-trip format with the invariant culture keeps the stored time independent of the
        // machine's regional settings.
        _save.Store.SetString(SaveKeys.LastRewardTime, App.Clock.Now.ToString("O", CultureInfo.InvariantCulture));
        // Set before the scene loads, because the gap's edges are pixel positions for this size.
        Screen.SetSize(1280, 720);
        GameScenes.RegisterAll();
        Scenes.Load(MainMenuScene.Name);
        _host.Step(2);
        _menu = EngineObject.FindObjectOfType<MainMenu>() ?? throw new InvalidOperationException("The scene has no MainMenu.");
    }

    public void Dispose()
    {
        GameStatics.Reset();
        _host.Dispose();
        _save.Dispose();
    }

    [Fact]
    public void No_glow_of_the_showroom_runs_across_from_the_gun_store_to_the_vehicle_store()
    {
        _menu.SelectMode(0);
        _menu.SelectLevel(0);
        _host.Step(2);
        Camera camera = Camera.Main!;

        foreach (MeshRenderer r in EngineObject.FindObjectsOfType<MeshRenderer>())
        {
            // Whatever lies under the showroom's floor is hidden by it.
            if (r.Material is not { Emission: > 0f } || r.Mesh is null || !r.IsActiveAndEnabled || r.WorldBounds.Max.Y <= StoreRoomBuilder.Origin.Y)
            {
                continue;
            }
            (Vector2 min, Vector2 max, bool ahead) = OnScreen(camera, r);
            // Screen y grows downwards, so this asks whether the box overlaps the rows from the
            // gun window's top to the thumbnails' bottom.
            bool inPanelRows = max.Y > ShopLayout.GunWindow.Y && min.Y < ShopLayout.ThumbTop + ShopLayout.ThumbSize.Y;
            // Fails only for a box crossing both edges: x 700 to 900 fails, 700 to 790 passes.
            Assert.False(ahead && inPanelRows && min.X < GapLeft && max.X > GapRight,
                r.SceneObject.Name + " glows across the loadout from x " + min.X + " to " + max.X + " at y " + min.Y + ".." + max.Y);
        }
    }

    // The screen box of a renderer's vertices, and whether all of them lie ahead of the camera.
    private static (Vector2 Min, Vector2 Max, bool Ahead) OnScreen(Camera camera, MeshRenderer r)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        bool ahead = true;
        foreach (Vector3 v in r.Mesh!.Positions)
        {
            Vector3 p = camera.WorldToScreenPoint(r.Transform.TransformPoint(v));
            // One vertex behind the camera makes the projected box meaningless, so the caller then
            // ignores it.
            ahead &= p.Z > 0f;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max, ahead);
    }
}
