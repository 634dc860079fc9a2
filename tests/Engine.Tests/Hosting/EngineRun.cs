/*
 * Builds a small world on a headless host and steps it, so that the engine's process-wide lists
 * hold something when a caller then checks them. Play creates the host first, has Build create the
 * objects, and then alternates injected input with frames. Build depends on order in places, such
 * as baking the navigation mesh before the agent asks for a path. The nested Busy behaviour adds
 * the frame hooks, a routine, a repeating invoke and a delayed destroy.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Animation;
using Engine.Tests.Navigation;
using Engine.Tests.Physics;
using Engine.Tests.UI;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Hosting;

/// <summary>
/// A short headless run that fills what the engine keeps process-wide: the frame lists, routines, invokes,
/// tweens, renderers, lights, effects, decals, a terrain, sound, animators, bodies and triggers, a baked
/// navigation mesh with an agent, a canvas with a button under the mouse, a touch, a log capture.
/// </summary>
internal static class EngineRun
{
    /// <summary>
    /// Thirty frames at 1/30 s make one second of game time, enough for the 0.5 s tween, the 0.2 s
    /// delayed destroy and several 0.1 s invokes to come due. The mouse button and the touch are
    /// held for ten frames and let go for twenty, so both the press and the release get processed.
    /// </summary>
    public static void Play()
    {
        using var host = new Engine.Hosting.HeadlessHost(1f / 30f);
        Rng.Seed(19);
        Build();
        host.Input.MoveMouseTo(new Vector2(640f, 360f));
        host.Input.SetMouseButton(0, true);
        host.Input.SetTouch(3, new Vector2(100f, 100f));
        host.Step(10);
        host.Input.SetMouseButton(0, false);
        host.Input.ReleaseTouch(3);
        host.Step(20);
    }

    private static void Build()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        new SceneObject("Sun").AddComponent<Light>();
        var listener = new SceneObject("Ears");
        listener.AddComponent<AudioListener>();
        AudioSource source = listener.AddComponent<AudioSource>();
        source.Clip = new AudioClip("run", new short[2205], 22050);
        source.Play();

        // The floor and the box must exist before the bake, and the bake must come before
        // SetDestination, or the agent would have to wait for a mesh instead of getting its path
        // at once.
        NavScene.Floor(20f);
        NavScene.Box(new Vector3(3f, 1f, 3f), new Vector3(1f, 2f, 1f));
        NavMesh.Bake();
        var walker = new SceneObject("Walker");
        walker.AddComponent<NavAgent>().SetDestination(new Vector3(-5f, 0f, -5f));

        PhysicsScene.Ground();
        // The ball starts straight above the trigger's centre, so its fall brings it into the
        // trigger volume.
        PhysicsScene.Ball(new Vector3(0f, 2f, 0f));
        BoxCollider trigger = PhysicsScene.Box(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), name: "Trigger");
        trigger.IsTrigger = true;
        trigger.SceneObject.AddComponent<Busy>();

        var terrain = new SceneObject("Terrain").AddComponent<TerrainLayers>();
        terrain.Layers = new[] { new TextureData(1, 1, "grass") };
        var fx = new SceneObject("Fx").AddComponent<ParticleEffect>();
        fx.BurstCount = 5;
        fx.Play();
        Decals.Spawn(Vector3.Zero, Vector3.UnitY, 1f, Color.White);

        var builder = new AnimatorControllerBuilder();
        builder.AddLayer("Base").AddState("Idle", AnimationTestRig.Yaw("idle", 30f));
        AnimationTestRig.Create(builder.Build(), out Transform bone, out _);
        TransformTweens.Move(bone, Vector3.One, 0.5f);

        Canvas canvas = UiFixture.NewCanvas("Canvas");
        UiFixture.Add<Button>(canvas, "Button", Vector2.Zero, new Vector2(200f, 100f));

        Log.Warning("a line for the captures");
    }

    /// <summary>A behaviour on every hook list, with a routine and an invoke.</summary>
    private sealed class Busy : Behaviour
    {
        public int Frames { get; private set; }

        protected override void OnStarted()
        {
            StartRoutine(Tick());
            InvokeRepeating(nameof(Count), 0.1f, 0.1f);
            Destroy(new SceneObject("Short-lived"), 0.2f);
        }

        protected override void OnFrame() => Frames++;

        protected override void OnLateFrame() => Frames++;

        protected override void OnPhysicsStep() => Frames++;

        private void Count() => Frames++;

        /// <summary>
        /// Never finishes on its own. Each round passes through three kinds of wait, so the routine
        /// is parked in a different place each time.
        /// </summary>
        private IEnumerator Tick()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                yield return Wait.EndOfFrame;
                yield return Wait.PhysicsStep;
            }
        }
    }
}
