using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Ironpath;

/// <summary>
/// The player's hand grenade: a small bouncing body with its explosion (flash, fireball, smoke, debris) and sound as
/// children, a burn mark where it goes off, and a
/// fuse display (seconds left over a draining bar) low in the middle of the screen while it exists.
/// </summary>
public static class GrenadePrefab
{
    public const string Name = "Player Grenade";
    public const float Radius = 0.07f;

    private static Mesh? _mesh;

    /// <summary>The grenade template, registered with <see cref="Resources"/> the first time it is asked for.</summary>
    public static Prefab Get() => BulletPrefabs.Registered(Name, Build);

    /// <summary>Side of the burn mark a blast leaves on the ground, in metres.</summary>
    public const float ScorchSize = 2.4f;

    private static ParticleEffect BlastPart(SceneObject o, ParticleLook look)
    {
        ParticleEffect effect = o.AddComponent<ParticleEffect>();
        effect.Configure(look);
        effect.PlayOnEnable = false;
        return effect;
    }

    // Euler angles in degrees; -90 of pitch sends a part's cone straight up.
    private static SceneObject Child(SceneObject parent, string name, Vector3 euler)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalEulerAngles = euler;
        return o;
    }

    private static void Build(SceneObject root)
    {
        MeshRenderer renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = _mesh ??= MeshBuilder.Sphere(Radius, 12);
        renderer.Material = new Material("Grenade", new Color(0.28f, 0.33f, 0.2f));
        root.AddComponent<SphereCollider>().Radius = Radius;
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        // Thrown at about 12 units a second; continuous collision keeps it out of thin walls.
        body.UseContinuous = true;
        body.Bounciness = 0.35f;
        PlayerGrenade grenade = root.AddComponent<PlayerGrenade>();

        // The fireball leads; the flash, the smoke and the debris are its children and go off with it.
        var blast = new SceneObject("Explosion");
        blast.Transform.SetParent(root.Transform, false);
        grenade.explosionParticle = BlastPart(blast, GameEffects.Fireball);
        BlastPart(Child(blast, "Flash", Vector3.Zero), GameEffects.BlastFlash);
        BlastPart(Child(blast, "Smoke", new Vector3(-90f, 0f, 0f)), GameEffects.BlastSmoke);
        BlastPart(Child(blast, "Debris", new Vector3(-90f, 0f, 0f)), GameEffects.Debris);
        grenade.scorchSize = ScorchSize;
        grenade.scorchLayers = GameLayers.ShootingMask() & ~(1 << GameLayers.Opponent);

        var bang = new SceneObject("Explosion Sound");
        bang.Transform.SetParent(root.Transform, false);
        AudioSource sound = bang.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Explosion.Clip;
        sound.PlayOnEnable = false;
        sound.Spatial = true;
        grenade.explosionSound = sound;

        var display = new SceneObject("Fuse Display") { Layer = Layers.UI };
        display.Transform.SetParent(root.Transform, false);
        display.AddComponent<Canvas>().SortOrder = 5;
        grenade.fillImage = UiKit.ProgressBar(display.Transform, "Fuse Bar", UiAnchor.Bottom, new Vector2(0f, 150f), new Vector2(120f, 12f), 1f,
            new Color(1f, 0.55f, 0.2f));
        grenade.infoText = UiKit.Label(display.Transform, "Fuse Text", PlayerGrenade.FuseText(grenade.delay), UiAnchor.Bottom, new Vector2(0f, 166f),
            new Vector2(120f, 30f), 22, Color.White, TextAnchor.MiddleCenter, bold: true);
    }
}
