/*
 * Checks that DesiredFrameRate writes its frameRate to App.TargetFrameRate once its object is
 * switched on, and that 60 applies when none is set.
 */
using Engine.Core;
using Engine.Hosting;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

public sealed class DesiredFrameRateTests
{
    [Theory]
    [InlineData(null, 60)]
    [InlineData(30, 30)]
    public void Creating_it_sets_the_target_frame_rate(int? frameRate, int expected)
    {
        using var host = new HeadlessHost();
        var holder = new SceneObject("Frame Rate");
        // Kept inactive so that frameRate can be set first; the target must read -1 until
        // activation.
        holder.SetActive(false);
        DesiredFrameRate component = holder.AddComponent<DesiredFrameRate>();
        if (frameRate is { } rate)
        {
            component.frameRate = rate;
        }
        Assert.Equal(-1, App.TargetFrameRate);

        holder.SetActive(true);

        Assert.Equal(expected, App.TargetFrameRate);
    }
}
