using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The per-frame audio update: the backend's housekeeping, then every playing source's volume and pan from its
/// distance to the <see cref="AudioListener"/> and the master volume. Hosts add <see cref="Stage"/> to
/// <see cref="FrameLoop.RenderStages"/>, after <c>OnLateFrame</c> has placed the camera.
/// </summary>
public static class AudioSystem
{
    private static readonly SlotList<AudioSource> Registry = new(static s => s.SystemSlot, static (s, slot) => s.SystemSlot = slot);

    private static List<AudioSource> Sources => Registry.Items;
    private static long _lastFrame = -1;

    /// <summary>The frame stage that runs <see cref="Update"/>.</summary>
    public static IFrameStage Stage { get; } = new AudioStage();

    /// <summary>Runs the audio update for this frame; further calls in the same frame do nothing.</summary>
    public static void Update()
    {
        if (Time.Frame == _lastFrame)
        {
            return;
        }
        _lastFrame = Time.Frame;
        IAudioBackend backend = AudioSettings.Backend;
        backend.Update();
        AudioListener? listener = AudioListener.Current;
        for (int i = 0; i < Sources.Count; i++)
        {
            Sources[i].UpdateVoices(backend, listener, false);
        }
    }

    internal static void Register(AudioSource source) => Registry.Add(source);

    internal static void Unregister(AudioSource source) => Registry.Remove(source);

    /// <summary>Pushes every source's volume now (the master volume changed).</summary>
    internal static void RefreshAll()
    {
        IAudioBackend backend = AudioSettings.Backend;
        AudioListener? listener = AudioListener.Current;
        for (int i = 0; i < Sources.Count; i++)
        {
            Sources[i].UpdateVoices(backend, listener, true);
        }
    }

    /// <summary>The backend was replaced: voice ids of the old one mean nothing any more.</summary>
    internal static void MoveToBackend()
    {
        for (int i = 0; i < Sources.Count; i++)
        {
            Sources[i].MoveToBackend();
        }
    }

    internal static void Reset()
    {
        for (int i = Sources.Count - 1; i >= 0; i--)
        {
            Sources[i].SystemSlot = -1;
        }
        Registry.Clear();
        _lastFrame = -1;
        AudioSettings.Backend.StopAll();
        AudioSettings.ResetVolume();
        AudioListener.Reset();
    }

    private sealed class AudioStage : IFrameStage
    {
        public void Run() => Update();
    }
}
