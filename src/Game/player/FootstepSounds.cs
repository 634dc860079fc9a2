using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ironpath;

/// <summary>Plays a step sound that fits the ground under the character; the walk and run clips call it on each step.</summary>
public class FootstepSounds : Behaviour
{
    private const float CoolDown = 0.15f;
    private const float RayLength = 1.3f;

    public int footstepLayers = 1 << Layers.Default;
    public AudioSource? audioSource;
    public FootsetpData? footsetpData;

    /// <summary>False during the cool-down after a step, so two clips' events close together make one sound.</summary>
    public bool canPlaySound = true;

    // Counted down here rather than by a routine per step, which would allocate on every footfall.
    private float _coolDownLeft;

    /// <summary>The animation event of a step.</summary>
    public void PlayFootstepSound()
    {
        if (!canPlaySound)
        {
            return;
        }
        canPlaySound = false;
        _coolDownLeft = CoolDown;

        Transform t = Transform;
        if (!Physics.Raycast(t.Position + t.Up, -System.Numerics.Vector3.UnitY, out RaycastHit hit, RayLength, footstepLayers)
            || hit.Collider is not { } collider)
        {
            return;
        }
        if (collider.GetComponent<MeshRenderer>() is { } renderer)
        {
            PlayFor(renderer.Material?.Texture, 0.9f, 1.0f);
        }
        else if (collider.GetComponentInParent<TerrainLayers>() is { } terrain)
        {
            PlayFor(terrain.LayerTexture(terrain.DominantLayerAt(hit.Point)), 0.9f, 1.1f);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Switching the object off stops the cool-down before it could give the flag back.
        if (_coolDownLeft > 0f && !canPlaySound)
        {
            canPlaySound = true;
            _coolDownLeft = 0f;
        }
    }

    protected override void OnFrame()
    {
        if (_coolDownLeft <= 0f)
        {
            return;
        }
        _coolDownLeft -= Time.Delta;
        if (_coolDownLeft <= 0f)
        {
            canPlaySound = true;
        }
    }

    /// <summary>Whether two textures show the same surface: the same picture, or the same non-empty identity.</summary>
    internal static bool SameSurface(TextureData? a, TextureData? b) =>
        a is not null && b is not null && (ReferenceEquals(a, b) || (a.Identity.Length > 0 && a.Identity == b.Identity));

    private void PlayFor(TextureData? ground, float minPitch, float maxPitch)
    {
        TextureType[]? types = footsetpData?.textureTypes;
        if (types is null || audioSource is null)
        {
            return;
        }
        foreach (TextureType type in types)
        {
            if (type is null)
            {
                continue;
            }
            AudioClip[] clips = type.footstepSounds;
            if (clips is null || clips.Length == 0)
            {
                return;
            }
            if (!Shows(type.textures, ground))
            {
                continue;
            }
            audioSource.Clip = clips[Rng.Range(0, clips.Length)];
            audioSource.Pitch = Rng.Range(minPitch, maxPitch);
            audioSource.Play();
            return;
        }
    }

    private static bool Shows(TextureData[]? textures, TextureData? ground)
    {
        if (textures is null)
        {
            return false;
        }
        foreach (TextureData texture in textures)
        {
            if (SameSurface(texture, ground))
            {
                return true;
            }
        }
        return false;
    }
}
