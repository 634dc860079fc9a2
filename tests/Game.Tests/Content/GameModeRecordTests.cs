/*
 * Checks that a mode number leads to one GameMode record and that the levels, light and palette in
 * use come from that record. The theory follows a number through GameModes, GameplayScene and
 * ModeEnvironment; the fact walks the records themselves. Applying a mode writes to static render
 * settings, so the game's statics are reset around each case.
 */
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Content;

/// <summary>A game mode's record is what every reader of a mode takes: its levels, its light, its palette.</summary>
public sealed class GameModeRecordTests : System.IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so this runs before every one of them.
    /// </summary>
    public GameModeRecordTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    // Numbers off the four modes read as mode 1, as the gameplay scenes always have.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    public void A_mode_number_reads_its_own_record_and_one_off_the_modes_reads_mode_one(int mode, int record)
    {
        // Mode numbers start at 1 and records at 0: mode 2 reads All[1], while 0, 5 and -1 fall
        // back to All[0].
        GameMode expected = GameModes.All[record];
        Assert.Same(expected, GameModes.Of(mode));
        Assert.Same(expected.Levels, GameplayScene.LevelsOf(mode));

        Engine.Core.Component sun = ModeEnvironment.Apply(mode);
        Assert.Equal(expected.Environment.FogEnd, RenderSettings.FogEnd);
        Assert.Equal(expected.Environment.SkyHorizon, RenderSettings.ClearColor);
        Assert.Equal(expected.Environment.SunIntensity, ((Light)sun).Intensity);
        // Apply leaves a sun object behind, which is removed at once so that it does not outlast
        // the case.
        Engine.Core.EngineObject.DestroyImmediate(sun.SceneObject);
    }

    [Fact]
    public void Every_mode_has_its_own_levels_light_and_palette()
    {
        for (int m = 0; m < GameModes.All.Count; m++)
        {
            GameMode mode = GameModes.All[m];
            Assert.NotEmpty(mode.Levels);
            // LevelLook takes the mode number, hence the index plus one.
            Assert.Same(mode.Palette, LevelLook.For(m + 1).Palette);
            Assert.NotEmpty(mode.Palette.Walls);
            Assert.NotEmpty(mode.Palette.Foliage);
            Assert.NotEmpty(mode.Palette.Canvas);
            Assert.True(mode.Environment.FogStart < mode.Environment.FogEnd, mode.Name + " fogs before its fog starts");
            for (int other = 0; other < m; other++)
            {
                // Compares references with the earlier modes only, which covers each pair once.
                Assert.NotSame(GameModes.All[other].Levels, mode.Levels);
            }
        }
    }
}
