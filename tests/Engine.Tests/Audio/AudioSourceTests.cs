/*
 * Plays clips through AudioSource components against a silent backend and reads back the resulting
 * voices, so volume, pan and lifetime are checked as numbers. The constructor puts the audio stage
 * among the host's render stages, and stepping the host then advances playback by 0.05 s a frame.
 * Tests get their source from MakeSource, which by default starts it playing, and compare the
 * source with the backend's voices. Theory tables hold the playback lengths, mixes and ways of
 * ending.
 */
using System;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : HostedTest
{
    // 0.05 s frames; the clip lasts 0.5 s (ten frames).
    private readonly AudioClip _clip = new("test", new short[11025], 22050);

    public AudioSourceTests()
        : base(0.05f)
    {
        // Twice, as when a host wires the stage in too: audio time still counts once.
        Host.Loop.RenderStages.Add(AudioSystem.Stage);
        Host.Loop.RenderStages.Add(AudioSystem.Stage);
    }

    private static SilentAudioBackend Silent => Assert.IsType<SilentAudioBackend>(AudioSettings.Backend);

    /// <summary>
    /// Without looping, the stop frame is 0.5 s / pitch / 0.05 s: pitch 2 gives 0.25 s, or 5
    /// frames, and pitch 0.5 gives 1 s, or 20. The playing count is one frame less, which pins the
    /// end to a single frame.
    /// </summary>
    public static TheoryData<float, bool, int, int> Playback => new()
    {
        // pitch, loop, frames still playing, frames after which it has stopped (-1: never)
        { 1f, false, 9, 10 },
        { 2f, false, 4, 5 },
        { 0.5f, false, 19, 20 },
        { 1f, true, 40, -1 },
    };

    [Theory]
    [MemberData(nameof(Playback))]
    public void A_voice_ends_when_the_clip_length_over_pitch_has_passed_in_real_time(float pitch, bool loop, int playing, int stopped)
    {
        // Game time does not slow audio.
        Time.Scale = 0.25f;
        AudioSource source = MakeSource(pitch, loop);

        Host.Step(playing);
        Assert.True(source.IsPlaying);
        // A looping position wraps at the clip length: 40 frames make 2 s, four whole passes of
        // 0.5 s, so the expected time is 0.
        Assert.Equal(loop ? (playing * 0.05f * pitch) % _clip.Length : playing * 0.05f * pitch, source.Time, 3);
        if (stopped < 0)
        {
            return;
        }
        Host.Step(stopped - playing);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Silent.VoiceCount);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// Between the two distances the gain falls in a straight line: at 7 it is 1 - (7 - 2) / (12 -
    /// 2) = 0.5, and at 9.5 it is 0.25, halved by the master to 0.125. Nearer than 2 it stays 1,
    /// and beyond 12 it stays 0. The last row expects a master of 2 to raise nothing above 1.
    /// </summary>
    public static TheoryData<float, float, bool, float, float, float> Mix => new()
    {
        // volume, master, spatial, distance to the right of the listener (min 2, max 12), voice volume, pan
        { 0.8f, 1f, false, 100f, 0.8f, 0f },
        { 0.8f, 0.5f, false, 0f, 0.4f, 0f },
        { 1f, 1f, true, 1f, 1f, AudioSource.SpatialPanWidth },
        { 1f, 1f, true, 7f, 0.5f, AudioSource.SpatialPanWidth },
        { 1f, 0.5f, true, 9.5f, 0.125f, AudioSource.SpatialPanWidth },
        { 1f, 1f, true, 12f, 0f, AudioSource.SpatialPanWidth },
        { 1f, 1f, true, -30f, 0f, -AudioSource.SpatialPanWidth },
        { 1f, 2f, false, 0f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Mix))]
    public void Voice_volume_is_source_volume_times_master_times_linear_rolloff(
        float volume, float master, bool spatial, float distance, float expectedVolume, float expectedPan)
    {
        var listenerObject = new SceneObject("ears");
        listenerObject.AddComponent<AudioListener>();
        AudioSettings.MasterVolume = master;
        AudioSource source = MakeSource(1f, true, volume);
        source.Spatial = spatial;
        source.MinDistance = 2f;
        source.MaxDistance = 12f;

        // The source moves after it started: the frame's audio update picks the new distance up.
        source.Transform.Position = new Vector3(distance, 0f, 0f);
        Host.Step();

        Assert.True(Silent.TryGetVoice(source.VoiceId, out SilentVoice voice));
        Assert.Equal(expectedVolume, voice.Volume, 4);
        Assert.Equal(expectedPan, voice.Pan, 4);
    }

    [Fact]
    public void Pan_follows_the_listener_turning_and_master_volume_reaches_playing_voices_at_once()
    {
        var ears = new SceneObject("ears");
        ears.AddComponent<AudioListener>();
        AudioSource source = MakeSource(1f, true);
        source.Spatial = true;
        source.Transform.Position = new Vector3(1f, 0f, 0f);
        // Facing back (-Z), the listener has +X on its left.
        ears.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        Host.Step();
        Assert.True(Silent.TryGetVoice(source.VoiceId, out SilentVoice voice));
        Assert.Equal(-AudioSource.SpatialPanWidth, voice.Pan, 4);

        AudioSettings.MasterVolume = 0.25f;
        // No frame is stepped between setting the master and reading the voice again, so the
        // change has to reach it from the setter itself.
        Assert.True(Silent.TryGetVoice(source.VoiceId, out voice));
        Assert.Equal(0.25f, voice.Volume, 4);
    }

    public static TheoryData<string> Endings => new() { "disable", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Everything_a_source_plays_stops_when_it_is_disabled_or_destroyed(string ending)
    {
        AudioSource source = MakeSource(1f, true);
        source.PlayOneShot(_clip, 0.5f);
        Host.Step();
        Assert.Equal(2, Silent.VoiceCount);

        switch (ending)
        {
            case "disable":
                source.Enabled = false;
                break;
            case "deactivate":
                source.SceneObject.SetActive(false);
                break;
            default:
                EngineObject.Destroy(source.SceneObject);
                break;
        }
        Host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Silent.VoiceCount);
    }

    [Fact]
    public void A_paused_clip_keeps_its_place()
    {
        AudioSource source = MakeSource(1f, false);
        Host.Step(4);
        source.Pause();
        Host.Step(20);
        Assert.True(source.IsPaused);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);

        source.UnPause();
        // Four frames before the pause and five after make 0.45 s of the 0.5 s clip; the sixth
        // ends it. The 20 paused frames, a full second, must count for nothing.
        Host.Step(5);
        Assert.True(source.IsPlaying);
        Host.Step(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_at_their_volume_scale_and_leave_the_main_clip_alone()
    {
        AudioSource source = MakeSource(1f, false, 0.8f, playOnEnable: false);
        source.PlayOneShot(_clip, 0.5f);
        source.PlayOneShot(_clip);
        Assert.False(source.IsPlaying);
        Assert.Equal(2, Silent.VoiceCount);
        // Sorting makes the check independent of the order in which the backend lists its voices.
        // The scale multiplies the source volume: 0.8 * 0.5 = 0.4.
        float[] volumes = [Silent.VoiceAt(0).Volume, Silent.VoiceAt(1).Volume];
        Array.Sort(volumes);
        Assert.Equal(0.4f, volumes[0], 4);
        Assert.Equal(0.8f, volumes[1], 4);

        source.Play();
        Host.Step(10);
        Assert.Equal(0, Silent.VoiceCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_a_disabled_source_is_refused_with_a_warning()
    {
        AudioSource source = MakeSource(1f, false);
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Silent.VoiceCount);
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "audio source"));
    }

    [Fact]
    public void The_per_frame_audio_update_allocates_nothing()
    {
        var ears = new SceneObject("ears");
        ears.AddComponent<AudioListener>();
        AudioSource source = MakeSource(1f, true);
        source.Spatial = true;
        source.PlayOneShot(_clip);
        Host.Step();
        // Source, voices and one frame are set up beforehand, so only the repeated update is
        // measured. It calls the backend and the refresh directly, which keeps the rest of the
        // host's frame out of the count.
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                source.Transform.Position = new Vector3(i * 0.1f, 0f, 0f);
                AudioSettings.Backend.Update();
                AudioSystem.RefreshAll();
            }
        });
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The object stays inactive while the source is configured, because adding a component to an
    /// active object enables it at once, before Clip, Pitch or PlayOnEnable could be set. The final
    /// SetActive is what starts playback when playOnEnable is true.
    /// </summary>
    private AudioSource MakeSource(float pitch, bool loop, float volume = 1f, bool playOnEnable = true)
    {
        var o = new SceneObject("speaker");
        o.SetActive(false);
        var source = o.AddComponent<AudioSource>();
        source.Clip = _clip;
        source.Pitch = pitch;
        source.Loop = loop;
        source.Volume = volume;
        source.PlayOnEnable = playOnEnable;
        o.SetActive(true);
        return source;
    }
}
