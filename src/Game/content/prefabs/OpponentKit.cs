using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Ironpath;

/// <summary>
/// What soldiers and zombies are built from alike: the model under a root on "Ignore Raycast" with its character
/// capsule and nav agent, hit zones on the body bones (layer <see cref="GameLayers.Opponent"/>), a floating health
/// bar, the blood effect, and carried gear that can drop.
/// </summary>
/// <remarks>
/// The capsule is left out of the bullets' and the eyes' layers, so a shot meets the body part it aims at and an
/// opponent's line of sight leaves its own head; the capsule still stops the player and other opponents.
/// </remarks>
internal static class OpponentKit
{
    public const float CapsuleRadius = 0.35f;
    public const float CapsuleHeight = 1.8f;
    public const float AgentRadius = 0.4f;

    /// <summary>Height of the health bar's middle over the feet: clear of a helmet.</summary>
    public const float BarHeight = 2.12f;
    public const float BarWidth = 0.7f;
    public const float BarThickness = 0.075f;

    private static readonly Color BarBack = new(0.05f, 0.05f, 0.06f, 1f);

    private static Mesh? _barMesh;

    /// <summary>The model under <paramref name="root"/> with the capsule, the animator and the nav agent on the root.</summary>
    public static CharacterParts Body(SceneObject root, CharacterLook look, AnimatorController controller)
    {
        GameLayers.Define();
        root.Layer = Layers.IgnoreRaycast;
        CharacterParts parts = CharacterModel.Build("Model", look, root.Transform);
        CharacterController capsule = root.AddComponent<CharacterController>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        capsule.Center = new Vector3(0f, CapsuleHeight * 0.5f, 0f);
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        NavAgent agent = root.AddComponent<NavAgent>();
        agent.Radius = AgentRadius;
        // Opponents move, so they are neither ground nor obstacle for the nav bake.
        root.AddComponent<NavIgnore>();
        HitFlinch flinch = root.AddComponent<HitFlinch>();
        flinch.chest = parts.Bones[HumanBone.Chest];
        flinch.head = parts.Bones[HumanBone.Head];
        return parts;
    }

    /// <summary>
    /// Colliders on the body bones, each with a zone component from <paramref name="zone"/> (true for the head): a
    /// sphere on the head, a box on the chest, a capsule from the pelvis to the ribs and one box round both legs that
    /// turns with the hips. Every zone is a body moved each frame, so there are few: the arms have none (shot from the
    /// front they lie over the chest) and the legs share one.
    /// </summary>
    public static void HitZones(CharacterParts parts, Action<SceneObject, bool> zone)
    {
        HumanoidBones b = parts.Bones;
        Sphere(Zone(b[HumanBone.Head], "Head", new Vector3(0f, 0.1f, 0.01f), zone, head: true), 0.125f);
        Box(Zone(b[HumanBone.Chest], "Chest", new Vector3(0f, 0.11f, 0f), zone), new Vector3(0.46f, 0.34f, 0.26f));
        Capsule(Zone(b[HumanBone.Spine], "Belly", new Vector3(0f, -0.02f, 0f), zone), 0.17f, 0.52f);
        Box(Zone(b[HumanBone.Hips], "Legs", new Vector3(0f, -0.44f, 0.03f), zone), new Vector3(0.42f, 0.8f, 0.34f));
    }

    /// <summary>
    /// The bar over the head: a dark back and a coloured fill facing the holder's +Z, and the image the health bar
    /// writes its fill amount to. Returns the holder (turned to the player by the health bar) and that image.
    /// </summary>
    public static (Transform Holder, Image Fill) HealthBar(Transform root, Color color)
    {
        var holder = new SceneObject("Health Bar");
        holder.Transform.SetParent(root, false);
        holder.Transform.LocalPosition = new Vector3(0f, BarHeight, 0f);
        Bar(holder.Transform, "Back", BarBack, new Vector3(BarWidth + 0.04f, BarThickness + 0.04f, 0.01f), 0f);
        // A little towards the player, so the fill is drawn over the back.
        Transform fill = Bar(holder.Transform, "Fill", color, new Vector3(BarWidth, BarThickness, 0.012f), 0.008f);
        // The image only carries the amount: nothing draws it outside a canvas. It sits on an object of its own,
        // kept switched off, so no interface rectangle wakes to move the bar to the "UI" layer or to warn about the
        // missing canvas.
        var amount = new SceneObject("Fill Amount");
        amount.Transform.SetParent(holder.Transform, false);
        amount.SetActive(false);
        Image image = amount.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.RaycastTarget = false;
        WorldBarFill shown = holder.AddComponent<WorldBarFill>();
        shown.source = image;
        shown.fill = fill;
        shown.width = BarWidth;
        return (holder.Transform, image);
    }

    /// <summary>The blood spray played where bullets hit, parked under the root until the first hit.</summary>
    public static ParticleEffect Blood(Transform root) => PrefabParts.StoppedEffect(root, "Blood", GameEffects.Blood, new Vector3(0f, 1.3f, 0f));

    /// <summary>
    /// Makes <paramref name="item"/> gear that falls off on death: on "Ignore Raycast" like the capsule (no bullet
    /// or eye stops at it), with a kinematic body the death releases and <paramref name="collider"/> to land on.
    /// </summary>
    public static Transform Gear(SceneObject item, Collider collider, float mass)
    {
        ArgumentNullException.ThrowIfNull(collider);
        item.Layer = Layers.IgnoreRaycast;
        Rigidbody body = item.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = true;
        body.AngularDrag = 0.5f;
        // Carried gear touches nothing; its body wakes when it is dropped, so a crowd does not carry 120 bodies.
        body.Enabled = false;
        collider.Enabled = false;
        return item.Transform;
    }

    private static SceneObject Zone(Transform bone, string name, Vector3 offset, Action<SceneObject, bool> zone, bool head = false)
    {
        var o = new SceneObject("Hit." + name) { Layer = GameLayers.Opponent };
        o.Transform.SetParent(bone, false);
        o.Transform.LocalPosition = offset;
        zone(o, head);
        return o;
    }

    // Zones are only ever shot at: query-only, so the bones' motion costs nothing until a shot passes near.
    private static void Sphere(SceneObject o, float radius)
    {
        SphereCollider c = o.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.QueryOnly = true;
    }

    private static void Box(SceneObject o, Vector3 size)
    {
        BoxCollider c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.QueryOnly = true;
    }

    private static void Capsule(SceneObject o, float radius, float height)
    {
        CapsuleCollider c = o.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.QueryOnly = true;
    }

    // A pivot at the bar's middle (the fill scales it along X) holding a box of the bar's size.
    private static Transform Bar(Transform holder, string name, Color color, Vector3 size, float forward)
    {
        var pivot = new SceneObject(name);
        pivot.Transform.SetParent(holder, false);
        pivot.Transform.LocalPosition = new Vector3(0f, 0f, forward);
        var o = new SceneObject(name + " Box");
        o.Transform.SetParent(pivot.Transform, false);
        o.Transform.LocalScale = size;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = _barMesh ??= MeshBuilder.Box(Vector3.One);
        r.Material = new Material("Health Bar " + name, color) { Unlit = true };
        r.CastShadows = false;
        return pivot.Transform;
    }
}
