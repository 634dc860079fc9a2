namespace Engine.Raylib.Audio;

/// <summary>Opens and closes the audio device (placeholder until the audio backend lands).</summary>
internal static class RaylibAudio
{
    public static void Start()
    {
    }

    public static void Stop()
    {
    }
}
