/*
 * Guards the difficulty ramp from two sides. One test walks the levels registered in GameModes and
 * compares each with its neighbour; the other feeds LevelDifficulties.Ramp a made-up list of nine
 * to see which levels it fills in. Both take LevelDifficulties.ByLevel as the expected table.
 */
using System.Collections.Generic;
using Ironpath;
using Xunit;

namespace Game.Tests.Content;

/// <summary>Each mode's eight levels get harder, level by level, through the level data the soldiers read.</summary>
public sealed class LevelDifficultiesTests
{
    [Fact]
    public void Every_level_of_every_mode_has_a_difficulty_and_no_level_is_easier_than_the_one_before()
    {
        for (int m = 0; m < GameModes.All.Count; m++)
        {
            IReadOnlyList<LevelLayout> levels = GameModes.All[m].Levels;
            Assert.Same(LevelDifficulties.ByLevel[0], levels[0].Difficulty);
            for (int i = 0; i < levels.Count; i++)
            {
                // The ! checks nothing: after the first level, a missing difficulty fails as a
                // null dereference in the comparison below.
                SoldierDifficulty d = levels[i].Difficulty!;
                if (i == 0)
                {
                    continue;
                }
                SoldierDifficulty before = levels[i - 1].Difficulty!;
                // Smaller times and aim error are harder, larger damage is harder. Equal values
                // pass, so two neighbouring levels may share a difficulty.
                Assert.True(d.ReactionTime <= before.ReactionTime && d.AimError <= before.AimError
                    && d.WarningTime <= before.WarningTime && d.RelocateTime <= before.RelocateTime && d.ShotDamage >= before.ShotDamage,
                    GameModes.All[m].Name + " level " + (i + 1) + " is easier than level " + i);
            }
        }
        Assert.Equal(SoldierDifficulty.Default, LevelDifficulties.ByLevel[0]);
    }

    [Fact]
    public void A_level_that_sets_its_own_difficulty_keeps_it_and_a_ninth_fights_as_the_eighth()
    {
        LevelLayout plain = Mode1Levels.All[0] with { Difficulty = null };
        LevelLayout own = plain with { Difficulty = SoldierDifficulty.Exact };
        var nine = new List<LevelLayout>();
        for (int i = 0; i < 9; i++)
        {
            nine.Add(i == 3 ? own : plain);
        }

        IReadOnlyList<LevelLayout> ramped = LevelDifficulties.Ramp(nine);

        Assert.Same(SoldierDifficulty.Exact, ramped[3].Difficulty);
        // Index 8 lies past the eighth entry, so the ramp holds at ByLevel[7].
        Assert.Same(LevelDifficulties.ByLevel[7], ramped[8].Difficulty);
        Assert.Same(LevelDifficulties.ByLevel[2], ramped[2].Difficulty);
    }
}
