using Engine.Audio;
using Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>Opens and closes the audio device and installs the matching backend in <see cref="AudioSettings"/>.</summary>
internal static class RaylibAudio
{
    private static RaylibAudioBackend? _backend;

    /// <summary>
    /// Opens the device and plays through it; without one (no sound card, no sound server) the game goes on with the
    /// silent backend and a warning.
    /// </summary>
    public static void Start()
    {
        if (_backend is not null)
        {
            return;
        }
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Log.Warning("No audio device could be opened; the game runs without sound.");
            AudioSettings.Backend = new SilentAudioBackend();
            return;
        }
        _backend = new RaylibAudioBackend();
        AudioSettings.Backend = _backend;
    }

    /// <summary>Unloads every sound and closes the device; sources fall back to the silent backend.</summary>
    public static void Stop()
    {
        if (_backend is null)
        {
            return;
        }
        if (ReferenceEquals(AudioSettings.Backend, _backend))
        {
            AudioSettings.Backend = new SilentAudioBackend();
        }
        _backend.Dispose();
        _backend = null;
        RL.CloseAudioDevice();
    }
}
