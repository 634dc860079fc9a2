using System;
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Services;

/// <summary>The menu's real reward window on a temporary save, with the wall clock in the test's hands.</summary>
internal sealed class DailyRewardFixture : IDisposable
{
    public static readonly DateTime TenOClock = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);

    private readonly IClock _oldClock = App.Clock;
    private readonly GameSceneFixture _game = new(0.1f, registerScenes: false);

    public DailyRewardFixture(DateTime now)
    {
        Clock = new FakeClock(now);
        App.Clock = Clock;
        ShowToast.toastString = null;
    }

    public FakeClock Clock { get; }

    public DailyRewardsInterface Window { get; private set; } = null!;

    public DailyRewards Rewards => Window.dailyRewards!;

    public SceneObject MainPanel { get; private set; } = null!;

    /// <summary>Saves a claim of <paramref name="day"/> at <paramref name="at"/>, as an earlier run would have.</summary>
    public void SavedClaim(int day, DateTime at)
    {
        SavedState.SetInt(SaveKeys.LastReward, day);
        SavedState.SetString(SaveKeys.LastRewardTime, at.ToString("O", CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the menu's window as the menu scene does, and lets it start.</summary>
    public DailyRewardsInterface Launch(bool advanceDayButton = true)
    {
        Canvas canvas = UiKit.Canvas("Canvas");
        MainPanel = UiKit.Rect(canvas.Transform, "Main Panel", UiAnchor.Stretch, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero).SceneObject;
        Window = DailyRewardPanelBuilder.Build(canvas.Transform, MainPanel, advanceDayButton);
        Step(2);
        return Window;
    }

    public void Step(int frames) => _game.Host.Step(frames);

    public void Dispose()
    {
        App.Clock = _oldClock;
        _game.Dispose();
    }
}
