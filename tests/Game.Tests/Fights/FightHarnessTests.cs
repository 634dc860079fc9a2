using System.IO;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Fights;

/// <summary>
/// The fight harness: each mode's first and last level played by an idle player and by the scripted player. The
/// normal run plays a few seconds to show the harness still drives the game; the full measure runs when asked.
/// </summary>
public sealed class FightHarnessTests
{
    private readonly ITestOutputHelper _output;

    public FightHarnessTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void The_scripted_player_plays_a_level_through_the_controls_and_the_idle_one_stays_put()
    {
        FightOutcome played = FightRun.Play(1, 0, seed: 1, scripted: true, maxSeconds: 12f);
        FightOutcome idle = FightRun.Play(1, 0, seed: 1, scripted: false, maxSeconds: 4f);
        _output.WriteLine(FightReport.Line(1, 0, 1, "scripted", played));

        Assert.True(played.Walked > 2f || played.FiringFrames > 0, "the scripted player neither walked nor fired: " + played);
        Assert.Equal(5, played.Quota);
        Assert.InRange(played.Health, 0f, 500f);
        Assert.Equal(0f, idle.Walked, 1);
        Assert.Equal(0, idle.FiringFrames);
    }

    [FightsFact]
    public void Each_mode_first_and_last_level()
    {
        string path = FightsFactAttribute.ReportPath!;
        var report = new FightReport();
        // Each play is logged as it ends, so a long run can be followed.
        using (var plays = new StreamWriter(path + ".plays") { AutoFlush = true })
        {
            void Progress(string line)
            {
                plays.WriteLine(line);
                _output.WriteLine(line);
            }
            for (int mode = 1; mode <= 4; mode++)
            {
                report.Measure(mode, 0, idleSeeds: 3, playSeeds: 3, playCap: 300f, Progress);
                report.Measure(mode, 7, idleSeeds: 3, playSeeds: 10, playCap: 600f, Progress);
            }
        }
        string summary = report.Summary();
        _output.WriteLine(summary);
        File.WriteAllText(path, summary);
    }
}
