/*
 * Pins the synthesised clips to hashes of their samples and checks how they behave in use. The
 * table gives each clip's name, sample rate and hash, and its row order is also the order expected
 * of GameSounds.All followed by FootstepTakes.All. Further tests look at what a hash cannot
 * explain: whether a loop joins up without a click, and how footstep takes are chosen. The hash
 * function at the end also serves the icon tests.
 */
using System;
using System.Linq;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Game.Tests.Content;

/// <summary>The game's synthesised sounds, registered from its content, come out sample for sample as they always have.</summary>
public sealed class GameSoundsTests
{
    // FNV-1a of every clip's samples as the engine made them before the sounds moved into the game's content.
    public static TheoryData<string, int, ulong> Clips => new()
    {
        { "shot-light", 44100, 0x6EA8A1098E3A4CE7UL },
        { "shot-medium", 44100, 0x562C115677AF3670UL },
        { "shot-heavy", 44100, 0xBF2EA8C6406DDFECUL },
        { "shot-silenced", 44100, 0xE28C55D6A2C49B80UL },
        { "click", 44100, 0xEC7CE4D3A184021FUL },
        { "empty", 44100, 0x8F60C43A54B3156EUL },
        { "reload", 44100, 0x440059E291EFA71BUL },
        { "grenade-pin", 44100, 0x33610659741FDA11UL },
        { "hit", 44100, 0xAA6B156D67471305UL },
        { "explosion", 44100, 0x17CBA32006D8D95FUL },
        { "zombie-groan", 22050, 0xA1AEAA38CC986CF6UL },
        { "engine-loop", 22050, 0x3889D92C848A6E9EUL },
        { "helicopter-rotor", 22050, 0x9CC1F52D2AAC813EUL },
        { "footstep-grass-0", 44100, 0x7377F23C00D2DAF5UL },
        { "footstep-grass-1", 44100, 0x494090CDDF1467C6UL },
        { "footstep-grass-2", 44100, 0x74D1F4620AE77AD0UL },
        { "footstep-dirt-0", 44100, 0xEC72A96B2B63365DUL },
        { "footstep-dirt-1", 44100, 0x47BA96630F107312UL },
        { "footstep-dirt-2", 44100, 0xAB8272AC57F8428CUL },
        { "footstep-concrete-0", 44100, 0x86B834FD00115A0EUL },
        { "footstep-concrete-1", 44100, 0xE3091CBDAC682E83UL },
        { "footstep-concrete-2", 44100, 0xAB450ED552B256CFUL },
        { "footstep-metal-0", 44100, 0x79CC4A8E58DC6BE1UL },
        { "footstep-metal-1", 44100, 0x586B461FD768325EUL },
        { "footstep-metal-2", 44100, 0x06299694EBBA245AUL },
        { "footstep-wood-0", 44100, 0x81D25FBCE94BE73DUL },
        { "footstep-wood-1", 44100, 0x4E83030A3625D74CUL },
        { "footstep-wood-2", 44100, 0x020C64449C75CAE0UL },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_sound_is_registered_and_its_samples_are_unchanged(string name, int rate, ulong hash)
    {
        AudioClip clip = SoundSynth.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(rate, clip.SampleRate);
        // Hashes the 16-bit samples as raw bytes in the machine's byte order, so the table's
        // values are those of a little-endian machine.
        Assert.Equal(hash, Fnv(MemoryMarshal.AsBytes(clip.Samples.AsSpan())));
        Assert.InRange(clip.Length, 0.04f, 3f);
        // Widened to int first, because Math.Abs on a short throws for -32768. The peak must then
        // lie between about 13107 and 31456.
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        // Normalised below full scale: audible, with headroom, never flattened against the limit.
        Assert.InRange(peak, 32767 * 0.4f, 32767 * 0.96f);
    }

    [Fact]
    public void The_registry_holds_exactly_the_game_sounds_in_order()
    {
        // Footsteps come last, as in the table; moving a sound within its list fails the
        // comparison even if every sample is the same.
        string[] names = GameSounds.All.Concat(FootstepTakes.All).Select(s => s.Name).ToArray();
        Assert.Equal(Clips.Select(row => (string)row[0]).ToArray(), names);
        // Clips whose names start with "test-" are left out, so sounds registered by tests do not
        // disturb the comparison.
        Assert.Equal(names, SoundSynth.ClipNames.Where(n => !n.StartsWith("test-", StringComparison.Ordinal)).ToArray());
        Assert.Equal(names.Length, names.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// A looping clip jumps from its last sample back to its first, and a jump much larger than the
    /// clip's usual steps is heard as a click.
    /// </summary>
    [Theory]
    [InlineData("engine-loop")]
    [InlineData("helicopter-rotor")]
    public void Loops_run_on_from_their_last_sample_to_their_first_without_a_click(string name)
    {
        short[] s = SoundSynth.Get(name).Samples;
        // One step fewer than there are samples, since each step lies between two neighbours.
        var steps = new int[s.Length - 1];
        for (int i = 1; i < s.Length; i++)
        {
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        }
        Array.Sort(steps);
        int seam = Math.Abs(s[0] - s[^1]);
        // The sorted steps give the 99th percentile by index: 22050 samples make 22049 steps, so
        // the limit is steps[21828]. Measuring against the clip's own steps lets a rough sound
        // have a larger seam than a smooth one.
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], "seam step " + seam + " is larger than 99% of the clip's steps");
    }

    [Fact]
    public void Footsteps_vary_take_to_take_and_borrow_the_nearest_surface()
    {
        // Created first so that its log lines catch the warning checked at the end.
        using var host = new HeadlessHost();
        Assert.False(FootstepTakes.Footstep("grass", 0).Samples.AsSpan().SequenceEqual(FootstepTakes.Footstep("grass", 1).Samples));
        // Sand has no takes of its own in the table and must return the dirt clip itself; asphalt
        // does the same with concrete.
        Assert.Same(FootstepTakes.Footstep("dirt", 2), FootstepTakes.Footstep("sand", 2));
        Assert.Same(FootstepTakes.Footstep("concrete", 1), FootstepTakes.Footstep("asphalt", 1));

        // Without a take number the choice is left to FootstepTakes, which must not give the same
        // clip twice running; twenty draws make a chance pass unlikely.
        AudioClip previous = FootstepTakes.Footstep("metal");
        for (int i = 0; i < 20; i++)
        {
            AudioClip next = FootstepTakes.Footstep("metal");
            Assert.NotSame(previous, next);
            previous = next;
        }

        // An unknown surface falls back to concrete. The second request, for another take, must
        // add no second warning.
        Assert.Same(FootstepTakes.Footstep("concrete", 0), FootstepTakes.Footstep("lava", 0));
        FootstepTakes.Footstep("lava", 1);
        Assert.Single(host.LogLines.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("'lava'", StringComparison.Ordinal));
    }

    /// <summary>
    /// FNV-1a in 64 bits: each byte is XORed in before the multiplication, and swapping the two
    /// would change the hashes. The product is meant to wrap around, and empty input returns the
    /// starting value.
    /// </summary>
    internal static ulong Fnv(ReadOnlySpan<byte> bytes)
    {
        ulong h = 14695981039346656037;
        foreach (byte b in bytes)
        {
            h = (h ^ b) * 1099511628211;
        }
        return h;
    }
}
