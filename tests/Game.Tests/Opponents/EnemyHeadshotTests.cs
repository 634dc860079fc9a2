/*
 * Checks EnemyHeadshot, which on a head shot event raises the level's count, adds 200 to the saved
 * cash and fades its info element in and out. The constructor builds the canvas while it is
 * inactive, then activates it, raises SceneLoaded and steps once, so the notice is ready before a
 * test raises an event.
 */
using System;
using Engine.Core;
using Engine.UI;
using Halyard;
using Halyard.Core;
using Halyard.UI;
using Ironpath.UI;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class EnemyHeadshotTests : IDisposable
{
    private readonly SoldierFixture _f = new();
    private readonly EnemyHeadshot _notice;
    private readonly Base _info;

    public EnemyHeadshotTests()
    {
        var canvas = new SceneObject("Canvas") { Layer = Layers.UI };
        canvas.SetActive(false);
        var notice = new SceneObject("Headshot") { Layer = Layers.UI };
        notice.Transform.SetParent(canvas.Transform, false);
        var info = new SceneObject("Info") { Layer = Layers.UI };
        info.Transform.SetParent(notice.Transform, false);
        info.AddComponent<Text>().Content = "HEADSHOT";
        _info = info.AddComponent<Base>();
        _notice = notice.AddComponent<EnemyHeadshot>();
        // Has to be set before the canvas is activated below.
        _notice.info = _info;
        canvas.AddComponent<CanvasManager>();
        canvas.SetActive(true);
        Events.SceneLoaded.Call();
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Each_head_shot_counts_pays_200_and_flashes_the_notice_from_invisible()
    {
        Assert.Equal(0f, _info.GetFade());
        // Read first because the test checks the gain, not the balance the fixture starts with.
        int cash = SavedState.GetInt(SaveKeys.Cash);

        Events.EnemyHeadshot.Call();
        Assert.Equal(1, _f.Level.headshots);
        Assert.Equal(cash + 200, SavedState.GetInt(SaveKeys.Cash));
        _f.Host.RunSeconds(0.35f);
        Assert.Equal(1f, _info.GetFade(), 3);
        _f.Host.RunSeconds(1.4f);
        // 1.75 s after the shot the notice is still fully visible, so the next event interrupts
        // it.
        Assert.Equal(1f, _info.GetFade(), 3);

        // A zombie's head shot pays the same, and restarts the notice from invisible.
        Events.ZombieHeadshot.Call();
        Assert.Equal(2, _f.Level.headshots);
        Assert.Equal(cash + 400, SavedState.GetInt(SaveKeys.Cash));
        Assert.Equal(0f, _info.GetFade());
        _f.Host.RunSeconds(0.15f);
        Assert.InRange(_info.GetFade(), 0.05f, 0.6f);
        _f.Host.RunSeconds(2f);
        // 2.15 s after the restart it has faded out again.
        Assert.Equal(0f, _info.GetFade(), 3);
    }

    [Fact]
    public void The_notice_stops_listening_with_its_canvas()
    {
        EngineObject.Destroy(_notice.Transform.Parent!.SceneObject);
        _f.Host.Step();
        Events.EnemyHeadshot.Call();
        // The count is raised through the notice, so it stays at zero once the canvas is
        // destroyed.
        Assert.Equal(0, _f.Level.headshots);
    }
}
