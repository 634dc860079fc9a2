/*
 * Runs the quality probe inside a launched game and checks what it stores, or that it keeps its
 * hands off. Each test writes the saved quality and probe state before Launch, calls
 * StartIfPending, then steps the host with chosen frame times. A finished or refused probe must
 * leave no runner object behind.
 */
using System;
using Engine.Core;
using Game.Tests.Level;
using Xunit;

namespace Game.Tests.Shell;

public sealed class QualityProbeRunnerTests : IDisposable
{
    /// <summary>
    /// RunUntil gives up after this many frames, which fails the assertion instead of hanging the
    /// test.
    /// </summary>
    private const int FrameLimit = 3000;

    private readonly GamePlayFixture _f = new();

    public void Dispose() => _f.Dispose();

    // The frame time the host runs at on each quality level: Low, Medium, High.
    [Theory]
    [InlineData(1f / 60f, 1f / 60f, 1f / 60f, 2)]
    [InlineData(0.012f, 0.030f, 0.040f, 0)]
    public void In_play_the_probe_measures_from_high_down_and_stores_its_choice(float low, float medium, float high, int chosen)
    {
        float[] frameAt = { low, medium, high };
        SavedState.SetInt(SaveKeys.Quality, SaveKeys.FirstRunQuality);
        SavedState.SetInt(SaveKeys.QualityProbe, QualityProbeRunner.Pending);
        _f.Launch();

        QualityProbeRunner.StartIfPending();
        // The repeated call must not leave a second runner, which the null check at the end would
        // find.
        QualityProbeRunner.StartIfPending();
        _f.Host.Step(2);
        Assert.Equal(SaveKeys.MaxQuality, App.QualityLevel);

        Assert.True(_f.Host.RunUntil(() =>
        {
            // Frame time follows the level the probe has just applied. In the second row High
            // takes 40 ms and Medium 30 ms, so it steps down to Low at 12 ms and stores 0.
            _f.Host.FrameTime = frameAt[App.QualityLevel];
            return SavedState.GetInt(SaveKeys.QualityProbe) == QualityProbeRunner.Settled;
        }, FrameLimit));
        _f.Host.Step();
        Assert.Equal(chosen, SavedState.GetInt(SaveKeys.Quality));
        Assert.Equal(chosen, App.QualityLevel);
        Assert.Null(EngineObject.FindObjectOfType<QualityProbeRunner>());
    }

    public static TheoryData<string> Refusals => new() { "chosen in the settings mid-probe", "--quality given", "a save from before the probe" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_quality_the_player_chose_or_asked_for_is_never_measured_over(string why)
    {
        SavedState.SetInt(SaveKeys.Quality, 0);
        SavedState.SetInt(SaveKeys.QualityProbe, why == "a save from before the probe" ? QualityProbeRunner.NotArmed : QualityProbeRunner.Pending);
        // Assigned in all three cases, so a true from one is not carried into the next.
        QualityProbeRunner.Pinned = why == "--quality given";
        _f.Launch();
        App.QualityLevel = 0;
        // Slow frames: a probe left running would step quality around.
        _f.Host.FrameTime = 0.05f;

        QualityProbeRunner.StartIfPending();
        _f.Host.Step(3);
        if (why == "chosen in the settings mid-probe")
        {
            // Top quality proves the probe was running before the player's choice ends it.
            Assert.Equal(SaveKeys.MaxQuality, App.QualityLevel);
            QualityProbeRunner.SettleByPlayer();
            App.QualityLevel = 0;
        }
        _f.Host.Step(600);

        Assert.Equal(0, App.QualityLevel);
        Assert.Equal(0, SavedState.GetInt(SaveKeys.Quality));
        Assert.Null(EngineObject.FindObjectOfType<QualityProbeRunner>());
    }
}
