/*
 * Checks when a character's costume is applied and which items it leaves visible. The schedule
 * test builds the character inside a registered scene and counts applications as the host steps;
 * the other calls UpdatePlayer directly after changing the saved selection.
 */
using System.Collections.Generic;
using Engine.Core;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>The costume on a character: once in the first gameplay scene, every half second elsewhere.</summary>
public sealed class PlayerCostumeHandlerTests : System.IDisposable
{
    private readonly ShopFixture _shop = new();
    /// <summary>
    /// Set by the scene's build callback, so it has a value only after Scenes.Load has run.
    /// </summary>
    private PlayerCostumeHandler? _handler;

    public void Dispose() => _shop.Dispose();

    public static TheoryData<string, int, int> Schedules => new()
    {
        // scene, applications at enable, after 1.2 s (at 0.01, 0.51, 1.01 where it repeats)
        { "GamePlay", 1, 1 },
        { "GamePlay2", 0, 3 },
        { "GamePlay4", 0, 3 },
        { "MainMenu", 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void The_costume_is_applied_once_in_the_first_level_and_every_half_second_elsewhere(string scene, int early, int later)
    {
        Scenes.Register(scene, _ => _handler = Character());
        Scenes.Load(scene);
        PlayerCostumeHandler handler = _handler!;
        Assert.Equal(early, handler.AppliedCount);
        // 120 steps of 0.01 s make 1.2 s. A repeating costume has then been applied three times,
        // with the fourth not due until 1.51 s.
        _shop.Host.Step(120);
        Assert.Equal(later, handler.AppliedCount);
    }

    [Fact]
    public void No_cap_with_minus_1_and_only_the_selected_item_of_each_category_shows()
    {
        PlayerCostumeHandler handler = Character();
        _shop.Set(SaveKeys.CurrentCap, -1);
        _shop.Set(SaveKeys.CurrentShirt, 1);
        // Each list holds three items, so 7 is past the end and no gloves show. The bottoms key is
        // never written, reads 0 and shows item 0.
        _shop.Set(SaveKeys.CurrentGloves, 7);
        handler.UpdatePlayer();
        Assert.Empty(ShopFixture.Shown(handler.Caps));
        Assert.Equal(new[] { 1 }, ShopFixture.Shown(handler.Shirts));
        Assert.Equal(new[] { 0 }, ShopFixture.Shown(handler.Bottoms));
        Assert.Empty(ShopFixture.Shown(handler.Gloves));

        // A new selection takes the old shirt off rather than wearing both.
        _shop.Set(SaveKeys.CurrentShirt, 2);
        handler.UpdatePlayer();
        Assert.Equal(new[] { 2 }, ShopFixture.Shown(handler.Shirts));
    }

    private static PlayerCostumeHandler Character()
    {
        var root = new SceneObject("Character");
        PlayerCostumeHandler handler = root.AddComponent<PlayerCostumeHandler>();
        foreach (List<SceneObject> list in new[] { handler.Shirts, handler.Bottoms, handler.Caps, handler.Shoes, handler.Glasses, handler.Gloves })
        {
            for (int i = 0; i < 3; i++)
            {
                var item = new SceneObject("Item " + i);
                item.Transform.SetParent(root.Transform, false);
                // Items start hidden, so one that shows was put on by the handler.
                item.SetActive(false);
                list.Add(item);
            }
        }
        return handler;
    }
}
