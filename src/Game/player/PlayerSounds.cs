using Engine.Audio;
using Engine.Core;

namespace Ironpath;

/// <summary>The character's own sounds, all played through one source so a new one cuts the last off.</summary>
public class PlayerSounds
{
    public const string MissingClipMessage = "PlayerBehaviour: AudioClip is not settuped.";

    public AudioSource? AudioSource;
    public AudioClip? JumpSound;
    public AudioClip? LandSound;
    public AudioClip? ZoomInSound;
    public AudioClip? ZoomOutSound;
    public AudioClip? ChangeWeaponSound;
    public AudioClip? HitSound;

    public void PlaySound(AudioClip? clip)
    {
        if (clip is null)
        {
            Log.Error(MissingClipMessage);
            return;
        }
        if (AudioSource is null)
        {
            return;
        }
        AudioSource.Clip = clip;
        AudioSource.Play();
    }
}
