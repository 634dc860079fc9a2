namespace Engine.Audio;

/// <summary>What a <see cref="SilentAudioBackend"/> voice would be playing.</summary>
/// <param name="Id">The voice.</param>
/// <param name="Clip">Its clip.</param>
/// <param name="Volume">Its volume, 0..1.</param>
/// <param name="Pan">Its pan, -1 left .. 1 right.</param>
/// <param name="Pitch">Its pitch.</param>
/// <param name="Loop">Whether it loops.</param>
/// <param name="Paused">Whether it is paused.</param>
/// <param name="Position">Seconds into the clip.</param>
public readonly record struct SilentVoice(int Id, AudioClip Clip, float Volume, float Pan, float Pitch, bool Loop, bool Paused, double Position);
