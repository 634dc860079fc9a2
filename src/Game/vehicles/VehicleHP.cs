using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Ironpath;

/// <summary>
/// A vehicle's one-shot explosion: a grenade's blast sets the parking brake, plays the fire and the bang, and from
/// then on the vehicle refuses new drivers. There are no hit points; one explosion is all.
/// </summary>
public class VehicleHP : Behaviour, IExplodable
{
    public AudioSource? explosionSound;
    public ParticleEffect? explosionParticle;

    /// <summary>Shown after the blast: the smoke and the blackened shell (optional).</summary>
    public SceneObject? explodedLook;

    /// <summary>The body's renderers, charred by the blast.</summary>
    public List<MeshRenderer> scorchedRenderers = new();

    private const float Char = 0.16f;

    public bool WasExplode { get; private set; }

    public void Explode()
    {
        if (WasExplode)
        {
            return;
        }
        WasExplode = true;
        GetComponent<WheelDrive>()?.Brake();
        explosionParticle?.Play();
        explosionSound?.Play();
        explodedLook?.SetActive(true);
        Scorch();
    }

    private void Scorch()
    {
        for (int i = 0; i < scorchedRenderers.Count; i++)
        {
            MeshRenderer r = scorchedRenderers[i];
            if (r.Material is not { } material)
            {
                continue;
            }
            // A copy, so the other cars sharing the paint keep theirs.
            Material burnt = material.Clone();
            Color c = material.Color;
            burnt.Color = new Color(c.R * Char, c.G * Char, c.B * Char, c.A);
            burnt.Emission = 0f;
            r.Material = burnt;
        }
    }
}
