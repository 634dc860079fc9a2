/*
 * Checks that setting App.QualityLevel carries through to the values held by QualitySettings. The
 * theory sets each level in turn, counts Changed notices while it does so, and compares the
 * settings; the fact raises the level and expects EngineState.Reset to bring the default back.
 */
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class QualitySettingsTests : HostedTest
{
    public static TheoryData<int, float, bool, bool, float> Levels => new()
    {
        // level, render scale, anti-aliasing and shadow map, blob shadows, draw distance
        { 0, 0.7f, false, true, 120f },
        { 1, 1f, false, true, 220f },
        { 2, 1f, true, false, 400f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_sets_what_the_renderer_does(int level, float scale, bool high, bool blobs, float distance)
    {
        int changes = 0;
        Action count = () => changes++;
        QualitySettings.Changed += count;
        try
        {
            App.QualityLevel = level;

            Assert.Equal(level, QualitySettings.Level);
            Assert.Equal(scale, QualitySettings.RenderScale);
            Assert.Equal(high, QualitySettings.AntiAliasing);
            Assert.Equal(high, QualitySettings.ShadowMap);
            Assert.Equal(blobs, QualitySettings.BlobShadows);
            Assert.Equal(distance, QualitySettings.DrawDistance);
            Assert.Equal(2048, QualitySettings.ShadowMapSize);
            // Changed is raised only when the level moves. The default is level 1, so setting 1
            // again expects no notice, while 0 and 2 expect one each.
            Assert.Equal(level == App.DefaultQualityLevel ? 0 : 1, changes);
        }
        finally
        {
            // The event is static and would otherwise keep calling this handler after the test
            // ends.
            QualitySettings.Changed -= count;
        }
    }

    [Fact]
    public void An_engine_reset_goes_back_to_the_default_level()
    {
        App.QualityLevel = 2;

        EngineState.Reset();

        Assert.Equal(App.DefaultQualityLevel, QualitySettings.Level);
        Assert.Equal(220f, QualitySettings.DrawDistance);
    }
}
