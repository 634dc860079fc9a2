/*
 * Plays a level twice from one seed and compares the two games sample by sample. Play.Run sets up
 * a fresh scene, seeds the random numbers, lets LevelBot play for a fixed number of frames and
 * stores a StateHash at regular intervals. The hashes decide equality, while the matching texts
 * show in a failure message what differed. A further test checks that a different seed changes the
 * outcome.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Level;

/// <summary>
/// A real level played by the bot from one seed gives the same game all the way through: the player, every
/// opponent, the kills and the cash. Replays and bug reports depend on it.
/// </summary>
public sealed class LevelDeterminismTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// 1,200 frames, sampled every 30, give 40 samples per play.
    /// </summary>
    private const int Frames = 60 * 20;
    private const int SampleEvery = 30;

    public static TheoryData<int, int> Levels => new()
    {
        // mode, level index
        { 1, 0 },
        { 2, 0 },
        { 4, 0 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Two_plays_from_one_seed_agree_all_the_way_through(int mode, int level)
    {
        Play first = Play.Run(mode, level, seed: 1234);
        Play second = Play.Run(mode, level, seed: 1234);

        // Two plays in which nothing happened would agree trivially, so at least one kill is
        // required.
        Assert.True(first.Kills > 0, "the bot killed nobody in " + Frames / 60 + " s, so the play shows little");
        Assert.Equal(first.Samples.Count, second.Samples.Count);
        for (int i = 0; i < first.Samples.Count; i++)
        {
            // Sample 0 is taken at frame 30, hence (i + 1) * SampleEvery. The loop stops at the
            // first mismatch, which places the split within the 30 frames before it.
            Assert.True(first.Samples[i] == second.Samples[i], "the plays part at frame " + (i + 1) * SampleEvery + ":\n" + first.States[i] + "\n" + second.States[i]);
        }
    }

    [Fact]
    public void Another_seed_gives_another_play()
    {
        // Guards against a seed that has no effect, with which the agreement test would pass for
        // the wrong reason. Only the last samples are compared.
        Assert.NotEqual(Play.Run(1, 0, seed: 1234).Samples[^1], Play.Run(1, 0, seed: 99).Samples[^1]);
    }

    /// <summary>One play of a level by the bot, with the state hashed every <see cref="SampleEvery"/> frames.</summary>
    private sealed class Play
    {
        /// <summary>
        /// Samples and States grow together, so one index names the same moment in both.
        /// </summary>
        public List<ulong> Samples { get; } = new();

        public List<string> States { get; } = new();

        public int Kills { get; private set; }

        public static Play Run(int mode, int level, int seed)
        {
            var play = new Play();
            using var scene = new GameSceneFixture(Frame, new SaveSeed().OwningEveryGun().InHand(2));
            try
            {
                AutoLoader.LoadAutoLoadableObjects();
                // Seeding comes before the level is chosen and loaded, so that random draws made
                // during loading also follow the seed.
                Rng.Seed(seed);
                GamePlayFixture.Choose(mode, level);
                scene.LoadLevel(mode, 3);
                GamePlay game = scene.Play;
                var bot = new LevelBot(scene.Host);
                for (int frame = 1; frame <= Frames; frame++)
                {
                    bot.Step();
                    if (frame % SampleEvery == 0)
                    {
                        play.Sample(game);
                    }
                }
                play.Kills = game.Killed_Enemies;
            }
            finally
            {
                // Before the engine goes, as the run's own services unload with it.
                AutoLoader.Reset();
            }
            return play;
        }

        private void Sample(GamePlay game)
        {
            var state = new StateHash();
            PlayerBehaviour player = PlayerBehaviour.instance!;
            state.Add("player", player.Transform.Position).Add(player.hp).Add(player.CurrentWeaponIndex);
            if (player.CurrentWeaponBehaviour is { } weapon)
            {
                state.Add(weapon.BulletsInMag).Add(weapon.BulletsAmount);
            }
            // Soldiers are hashed in the order the engine returns them, so a change of order alone
            // counts as a difference.
            foreach (EnemyBehaviour soldier in EngineObject.FindObjectsOfType<EnemyBehaviour>())
            {
                state.Add(soldier.Name, soldier.Transform.Position).Add(soldier.hp).Add(soldier.currentState?.GetType().Name ?? "-");
            }
            foreach (ZombieBehaviour zombie in EngineObject.FindObjectsOfType<ZombieBehaviour>())
            {
                state.Add(zombie.Name, zombie.Transform.Position).Add(zombie.hp).Add(zombie.currentState?.GetType().Name ?? "-");
            }
            // Cash is read from the saved state rather than from the level, so rewards are
            // compared too.
            state.Add("kills").Add(game.Killed_Enemies).Add(game.headshots).Add(SavedState.GetInt(SaveKeys.Cash));
            Samples.Add(state.Value);
            States.Add(state.Text);
        }
    }

    /// <summary>FNV-1a over the exact bits of what is added, with a readable copy for the failure message.</summary>
    private sealed class StateHash
    {
        private readonly System.Text.StringBuilder _text = new();

        public ulong Value { get; private set; } = 14695981039346656037UL;

        public string Text => _text.ToString();

        public StateHash Add(string label, Vector3 position)
        {
            Add(label);
            return Add(position.X).Add(position.Y).Add(position.Z);
        }

        public StateHash Add(float value)
        {
            _text.Append(' ').Append(value.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
            // Hashing the bits makes the comparison exact: 0 and -0 compare equal as floats but
            // give different hashes.
            return Mix((uint)BitConverter.SingleToInt32Bits(value));
        }

        public StateHash Add(int value)
        {
            _text.Append(' ').Append(value);
            return Mix((uint)value);
        }

        public StateHash Add(string value)
        {
            _text.Append(' ').Append(value);
            foreach (char c in value)
            {
                // Each character is widened to a full 32-bit word and so feeds four bytes.
                Mix(c);
            }
            return this;
        }

        private StateHash Mix(uint word)
        {
            for (int i = 0; i < 4; i++)
            {
                // Bytes go in lowest first: 0x0102 feeds 02, 01, 00, 00. The product wraps at 64
                // bits, which the hash relies on.
                Value = (Value ^ ((word >> (i * 8)) & 0xFF)) * 1099511628211UL;
            }
            return this;
        }
    }
}
