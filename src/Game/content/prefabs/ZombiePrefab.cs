using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Ironpath;
using Ironpath.UI;

/// <summary>
/// The zombie as levels place it: the sickly green model with its capsule, nav agent and animation set, the
/// <see cref="ZombieBehaviour"/> with its eyes and bite, hit zones with a head worth more, a green health bar over
/// the head, blood, a groan and a radar marker. The body goes after <see cref="DieTime"/> seconds.
/// </summary>
public static class ZombiePrefab
{
    public const string Name = "Zombie";

    public const float DieTime = 10f;
    public const float HeadMultiplier = 2.5f;
    public const float BodyMultiplier = 1f;

    /// <summary>The bite reaches a player standing up to about a metre ahead, at chest height.</summary>
    public static readonly Vector3 BiteOffset = new(0f, 1.2f, 0.75f);
    public const float BiteRadius = 0.35f;

    public static readonly Color BarColor = new(0.55f, 0.85f, 0.2f);

    private static Engine.Animation.AnimatorController? _controller;

    /// <summary>The zombie template, registered with <see cref="Resources"/> once.</summary>
    public static Prefab Get() => BulletPrefabs.Registered(Name, root => Build(root));

    /// <summary>Dresses <paramref name="root"/> as a zombie and returns its behaviour; it has no patrol route.</summary>
    public static ZombieBehaviour Build(SceneObject root)
    {
        CharacterParts parts = OpponentKit.Body(root, CharacterLook.Zombie, _controller ??= ZombieAnimations.Controller());
        ZombieBehaviour zombie = root.AddComponent<ZombieBehaviour>();
        zombie.visionPosition = parts.Eyes;
        zombie.visionLayers = GameLayers.OpponentVisionMask();
        zombie.AttackSphereOffset = BiteOffset;
        zombie.AttackSphereRadius = BiteRadius;
        zombie.bloodEffect = OpponentKit.Blood(root.Transform);
        zombie.dieTime = DieTime;

        OpponentKit.HitZones(parts, static (o, head) =>
        {
            if (head)
            {
                o.AddComponent<ZombieDamagableHead>()._damageMultiplier = HeadMultiplier;
            }
            else
            {
                o.AddComponent<ZombieDamagable>()._damageMultiplier = BodyMultiplier;
            }
        });
        (Transform holder, Engine.UI.Image fill) = OpponentKit.HealthBar(root.Transform, BarColor);
        ZombieHealthBar bar = root.AddComponent<ZombieHealthBar>();
        bar.holder = holder;
        bar.fillImage = fill;

        // Each zombie groans a little higher or lower, so a crowd does not moan in unison.
        AudioSource groan = root.AddComponent<AudioSource>();
        groan.Spatial = true;
        groan.MinDistance = 2f;
        groan.MaxDistance = 22f;
        groan.Volume = 0.35f;
        groan.Clip = GameSounds.ZombieGroan.Clip;
        groan.Loop = true;
        groan.Pitch = Rng.Range(0.8f, 1.1f);
        groan.PlayOnEnable = true;
        zombie.onDied += groan.Stop;
        root.AddComponent<ZombieRadarableObject>();
        return zombie;
    }
}
