using System;

namespace Engine.Audio;

/// <summary>The game-wide volume and the backend every source plays through.</summary>
public static class AudioSettings
{
    private static float _masterVolume = 1f;
    private static IAudioBackend _backend = new SilentAudioBackend();

    /// <summary>Scales every voice, 0..1 (clamped); a change reaches the voices already playing at once.</summary>
    public static float MasterVolume
    {
        get => _masterVolume;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }
            _masterVolume = Math.Clamp(value, 0f, 1f);
            AudioSystem.RefreshAll();
        }
    }

    /// <summary>
    /// Where sound goes: a <see cref="SilentAudioBackend"/> until the window host opens the device (null puts a
    /// silent one back). Replacing it stops the old backend's voices; looping sources that were playing start again
    /// on the new one. Engine resets keep it: it belongs to the host's device.
    /// </summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set
        {
            IAudioBackend next = value ?? new SilentAudioBackend();
            if (ReferenceEquals(next, _backend))
            {
                return;
            }
            IAudioBackend previous = _backend;
            _backend = next;
            previous.StopAll();
            AudioSystem.MoveToBackend();
        }
    }

    internal static void ResetVolume() => _masterVolume = 1f;
}
