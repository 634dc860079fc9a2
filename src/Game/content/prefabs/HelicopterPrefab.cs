using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Ironpath;

/// <summary>
/// The patrol helicopter flying a level's circuit: the model with its spinning rotors and the rotor's sound. The
/// checkpoints are the level's, made by <see cref="Build"/> from the circuit's points.
/// </summary>
public static class HelicopterPrefab
{
    /// <summary>Metres per second the legs are timed for.</summary>
    public const float CruiseSpeed = 11f;

    /// <summary>
    /// Builds the helicopter under <paramref name="parent"/> with a checkpoint marker at each point of
    /// <paramref name="circuit"/> (world positions), each leg timed for <see cref="CruiseSpeed"/>.
    /// </summary>
    public static Helicopter Build(Transform parent, IReadOnlyList<Vector3> circuit)
    {
        var root = new SceneObject("Helicopter");
        root.Transform.SetParent(parent, false);
        bool wasActive = root.ActiveSelf;
        root.SetActive(false);
        SceneObject model = HelicopterModel.Build();
        model.Transform.SetParent(root.Transform, false);
        Helicopter heli = root.AddComponent<Helicopter>();
        heli.rotor = model.Transform.Find(HelicopterModel.RotorName);
        model.Transform.Find(HelicopterModel.TailRotorName)!.SceneObject.AddComponent<RotorSpin>();

        AudioSource sound = root.AddComponent<AudioSource>();
        sound.Clip = GameSounds.HelicopterRotor.Clip;
        sound.Loop = true;
        sound.Spatial = true;
        sound.MinDistance = 8f;
        sound.MaxDistance = 90f;
        sound.Volume = 0.8f;
        heli.motorSound = sound;

        var markers = new SceneObject("Helicopter CheckPoints");
        markers.Transform.SetParent(parent, false);
        for (int i = 0; i < circuit.Count; i++)
        {
            var point = new SceneObject("CheckPoint " + i);
            point.Transform.SetParent(markers.Transform, false);
            point.Transform.Position = circuit[i];
            float distance = Vector3.Distance(circuit[i], circuit[(i + circuit.Count - 1) % circuit.Count]);
            heli.points.Add(new Helicopter.CheckPoint { point = point.Transform, moveTime = System.MathF.Max(2f, distance / CruiseSpeed) });
        }
        root.SetActive(wasActive);
        return heli;
    }
}
