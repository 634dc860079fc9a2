using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;

/// <summary>
/// A drivable car: its model (<see cref="CarModels"/>) on a rigid body with four wheel colliders, the seat and the
/// stand-up point on the driver's side, the engine loop, the run-over trigger, and the explosion with the burnt
/// look it leaves. Vehicle 0 is the light rear-driven scout; vehicle 1 the heavier all-wheel-driven raider.
/// </summary>
public static class VehiclePrefab
{
    public const string NamePrefix = "Vehicle";

    /// <summary>
    /// The root sits this high over the ground under the car's middle, inside the body: the vehicle camera circles
    /// the root, and a point at ground level would have it looking at the road under the car.
    /// </summary>
    public const float RootHeight = 1f;

    /// <summary>At rest the suspension sits at half this travel.</summary>
    public const float SuspensionTravel = 0.3f;

    /// <summary>The template of car <paramref name="vehicleIndex"/> of <see cref="Cars.All"/> (other values are clamped), registered with <see cref="Resources"/> once.</summary>
    public static Prefab Get(int vehicleIndex)
    {
        int index = System.Math.Clamp(vehicleIndex, 0, Cars.All.Count - 1);
        return BulletPrefabs.Registered(NamePrefix + index, root => Build(root, index));
    }

    /// <summary>Dresses <paramref name="root"/> (left where it is, <see cref="RootHeight"/> above the ground) as vehicle <paramref name="index"/>.</summary>
    public static Vehicle Build(SceneObject root, int index)
    {
        GameLayers.Define();
        CarDefinition car = Cars.All[index];
        CarHandling h = car.Handling;
        root.Layer = GameLayers.Vehicle;
        Transform t = root.Transform;

        SceneObject model = CarModels.Build(index);
        model.Transform.SetParent(t, false);
        model.Transform.LocalPosition = new Vector3(0f, -RootHeight, 0f);
        SetLayer(model.Transform, GameLayers.Vehicle);

        // The solid body first: contacts of the rigid body are reported on its first collider's object.
        BoxCollider hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(1.8f, 0.62f, CarModels.Length - 0.05f);
        hull.Center = new Vector3(0f, 0.86f - RootHeight, 0f);
        BoxCollider reach = root.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Size = new Vector3(2.2f, 1.3f, CarModels.Length + 1.1f);
        reach.Center = new Vector3(0f, 1f - RootHeight, 0f);
        var cabin = new SceneObject("CabinCollider") { Layer = GameLayers.Vehicle };
        cabin.Transform.SetParent(t, false);
        BoxCollider top = cabin.AddComponent<BoxCollider>();
        top.Size = new Vector3(1.55f, 0.5f, 2.1f);
        top.Center = car.CabinCentre - new Vector3(0f, RootHeight, 0f);
        // The body's meshes sit on the model's children, so the colliders name its surface for bullet holes.
        hull.MaterialName = "metal";
        top.MaterialName = "metal";

        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = h.Mass;
        body.Drag = h.Drag;
        body.AngularDrag = 0.6f;

        WheelDrive drive = root.AddComponent<WheelDrive>();
        drive.maxTorque = h.MaxTorque;
        drive.maxAngle = h.MaxAngle;
        drive.driveType = h.Drive;
        for (int i = 0; i < 4; i++)
        {
            Transform wheelModel = t.Find(CarModels.RootName(index))!.Find(CarModels.WheelNames[i])!;
            float radius = wheelModel.LocalPosition.Y;
            Vector3 centre = wheelModel.LocalPosition - new Vector3(0f, RootHeight, 0f);
            var mount = new SceneObject("WheelCollider " + CarModels.WheelNames[i][6..]) { Layer = GameLayers.Vehicle };
            mount.Transform.SetParent(t, false);
            mount.Transform.LocalPosition = centre + new Vector3(0f, SuspensionTravel * 0.5f, 0f);
            WheelCollider wheel = mount.AddComponent<WheelCollider>();
            wheel.Radius = radius;
            wheel.SuspensionDistance = SuspensionTravel;
            wheel.Mass = 25f;
            wheel.ForwardGrip = h.Grip;
            wheel.SidewaysGrip = h.SideGrip;
            // Pushing the body at axle height keeps it flat through corners instead of leaning out.
            wheel.ForceAppPointDistance = radius * 1.4f;
            // The model rides as the wheel's first child, which the drive poses every frame.
            wheelModel.SetParent(mount.Transform, true);
        }

        Vehicle vehicle = root.AddComponent<Vehicle>();
        root.AddComponent<VehicleRecovery>();
        vehicle.playerSit = PrefabParts.Point(t, "PlayerSit", new Vector3(-0.42f, 0.5f - RootHeight, -0.35f));
        vehicle.playerStand = PrefabParts.Point(t, "PlayerStand", new Vector3(-2.1f, -RootHeight, -0.35f));
        vehicle.idleSound = Sound(t, "EngineSound", GameSounds.EngineLoop.Clip, 0.55f, loop: true);

        VehicleHP hp = root.AddComponent<VehicleHP>();
        hp.explosionSound = Sound(t, "ExplosionSound", GameSounds.Explosion.Clip, 1f, loop: false);
        var blast = new SceneObject("Explosion");
        blast.Transform.SetParent(t, false);
        blast.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
        ParticleEffect fire = blast.AddComponent<ParticleEffect>();
        fire.Configure(GameEffects.Explosion);
        fire.PlayOnEnable = false;
        hp.explosionParticle = fire;
        hp.explodedLook = Wreckage(t);
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(true, renderers);
        hp.scorchedRenderers = renderers;
        return vehicle;
    }

    // Smoke pouring from the bonnet of the wreck, and the glow of what still burns inside it.
    private static SceneObject Wreckage(Transform parent)
    {
        var o = new SceneObject("Wreckage");
        o.Transform.SetParent(parent, false);
        o.SetActive(false);
        var smoke = new SceneObject("Smoke");
        smoke.Transform.SetParent(o.Transform, false);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.3f, 1.2f);
        ParticleEffect plume = smoke.AddComponent<ParticleEffect>();
        plume.Configure(GameEffects.Smoke);
        plume.StartColor = new Color(0.16f, 0.15f, 0.14f, 0.75f);
        plume.EndColor = new Color(0.35f, 0.34f, 0.33f, 0f);
        plume.RatePerSecond = 16f;
        plume.Looping = true;
        var embers = new SceneObject("Embers");
        embers.Transform.SetParent(o.Transform, false);
        embers.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.9f);
        ParticleEffect glow = embers.AddComponent<ParticleEffect>();
        glow.Configure(GameEffects.Sparks);
        glow.Looping = true;
        glow.RatePerSecond = 10f;
        return o;
    }

    private static AudioSource Sound(Transform parent, string name, AudioClip clip, float volume, bool loop)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        AudioSource source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.PlayOnEnable = false;
        source.Spatial = !loop;
        return source;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SetLayer(t.GetChild(i), layer);
        }
    }
}
