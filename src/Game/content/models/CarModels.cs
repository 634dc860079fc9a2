using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ironpath;

/// <summary>
/// The two drivable cars as generated models, 4.2 m long, centred on the origin on the ground, front towards +Z:
/// vehicle 0 is the sand-coloured scout jeep, vehicle 1 the gem-bought raider, lower and sleeker in gunmetal and
/// orange. Each has its body, its cabin with windows, its lights and four wheels as separate children named
/// <see cref="WheelNames"/> (origin at the wheel's centre, axle along X) so a vehicle can spin them.
/// </summary>
public static class CarModels
{
    public const float Length = 4.2f;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public static IReadOnlyList<string> WheelNames { get; } = Array.AsReadOnly(new[] { "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR" });

    /// <summary>The name of the model's root of car <paramref name="index"/>.</summary>
    public static string RootName(int index) => "Car " + index;

    /// <summary>Builds the model of car <paramref name="vehicleIndex"/> of <see cref="Cars.All"/> (other values are clamped).</summary>
    public static SceneObject Build(int vehicleIndex)
    {
        int index = Math.Clamp(vehicleIndex, 0, Cars.All.Count - 1);
        CarShape shape = Cars.All[index].Shape;
        var root = new SceneObject(RootName(index));
        Transform t = root.Transform;
        var white = new Material("Car " + index + " Finish", Color.White);

        var body = new CarKit();
        BuildBody(body, shape);
        body.Bake(t, "Body", white).BlobShadow = true;

        var cabin = new CarKit();
        BuildCabin(cabin, shape);
        cabin.Bake(t, "Cabin", white);

        var lights = new CarKit();
        BuildLights(lights, shape);
        lights.Bake(t, "Lights", new Material("Car Lights", Color.White) { Emission = 0.9f });

        var wheelMaterial = new Material("Car Wheel", Color.White);
        for (int i = 0; i < 4; i++)
        {
            var wheel = new CarKit();
            bool left = (i & 1) == 0;
            BuildWheel(wheel, shape, left);
            wheel.Bake(t, WheelNames[i], wheelMaterial, shape.WheelCentre(i));
        }
        return root;
    }

    private static void BuildBody(CarKit k, CarShape s)
    {
        k.Shell(s.BodySquareness, s.Paint, s.Body);
        // Flat panels over the shell's rounded ends, which would shade dark from their smoothed normals.
        Vector4 nose = s.Body[0];
        Vector4 tail = s.Body[^1];
        k.Box(new Vector3(0f, nose.W, nose.X + 0.01f), new Vector3(nose.Y * 1.7f, nose.Z * 1.7f, 0.04f), s.Paint.Scaled(0.92f));
        k.Box(new Vector3(0f, tail.W, tail.X - 0.01f), new Vector3(tail.Y * 1.75f, tail.Z * 1.7f, 0.04f), s.Paint.Scaled(0.92f));
        // A darker sill along the bottom and the bumpers, a grille between the lamps.
        Color trim = s.Trim;
        float front = Length * 0.5f;
        k.Box(new Vector3(0f, s.BumperHeight, front - 0.02f), new Vector3(s.Width * 0.98f, 0.22f, 0.2f), trim);
        k.Box(new Vector3(0f, s.BumperHeight, -front + 0.02f), new Vector3(s.Width * 0.98f, 0.22f, 0.2f), trim);
        k.Box(new Vector3(0f, s.GrilleHeight, front + 0.01f), new Vector3(s.Width * 0.46f, 0.2f, 0.06f), trim.Scaled(0.5f));
        for (int i = -3; i <= 3; i++)
        {
            k.Box(new Vector3(i * s.Width * 0.065f, s.GrilleHeight, front + 0.035f), new Vector3(0.025f, 0.2f, 0.03f), trim.Scaled(1.4f));
        }
        k.Box(new Vector3(0f, s.SillHeight, 0f), new Vector3(s.Width + 0.02f, 0.1f, Length * 0.56f), trim);
        for (int i = 0; i < 4; i++)
        {
            Vector3 c = s.WheelCentre(i);
            float side = (i & 1) == 0 ? -1f : 1f;
            k.Arch(new Vector3((side * s.Width * 0.5f) - (side * 0.06f), c.Y, c.Z), s.WheelRadius + 0.05f, s.WheelRadius + 0.15f, 0.24f, s.ArchColour);
        }
        // Door seams and handles.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (s.Width * 0.5f + 0.005f);
            k.Box(new Vector3(x, s.BeltLine - 0.2f, s.DoorSeam), new Vector3(0.02f, 0.42f, 0.02f), trim.Scaled(0.6f));
            k.Box(new Vector3(x, s.BeltLine - 0.06f, s.DoorSeam - 0.25f), new Vector3(0.03f, 0.04f, 0.16f), trim.Scaled(1.6f));
            k.Blob(new Vector3(side * (s.Width * 0.5f + 0.08f), s.BeltLine + 0.06f, s.CabinFront - 0.1f), new Vector3(0.07f, 0.06f, 0.1f), s.Paint);
        }
        s.AddBodyExtras(k);
    }

    private static void BuildCabin(CarKit k, CarShape s)
    {
        k.Shell(s.CabinSquareness, s.Glass, s.Cabin);
        // The roof and the pillars in the body's paint over the glass house.
        k.Shell(s.CabinSquareness + 2f, s.Paint, s.Roof);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * s.PillarX;
            k.Rod(new Vector3(side * (s.PillarX + 0.03f), s.BeltLine, s.CabinFront), new Vector3(x, s.RoofHeight - 0.02f, s.RoofFront), 0.045f, s.Paint);
            k.Rod(new Vector3(side * (s.PillarX + 0.03f), s.BeltLine, s.DoorSeam), new Vector3(x, s.RoofHeight - 0.02f, s.DoorSeam), 0.04f, s.Paint);
            k.Rod(new Vector3(side * (s.PillarX + 0.03f), s.BeltLine, s.CabinBack), new Vector3(x, s.RoofHeight - 0.02f, s.RoofBack), 0.06f, s.Paint);
        }
        s.AddCabinExtras(k);
    }

    private static void BuildLights(CarKit k, CarShape s)
    {
        float front = Length * 0.5f;
        var head = new Color(1f, 0.96f, 0.82f);
        var tail = new Color(0.95f, 0.12f, 0.08f);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * s.Width * 0.36f;
            if (s.RoundLamps)
            {
                k.Blob(new Vector3(x, s.LampHeight, front - 0.01f), new Vector3(0.13f, 0.13f, 0.06f), head);
            }
            else
            {
                k.Box(new Vector3(x, s.LampHeight, front - 0.02f), new Vector3(0.36f, 0.09f, 0.06f), head, yaw: side * -8f);
            }
            k.Box(new Vector3(side * s.Width * 0.4f, s.TailHeight, -front + 0.0f), new Vector3(0.26f, 0.12f, 0.06f), tail);
        }
    }

    private static void BuildWheel(CarKit k, CarShape s, bool left)
    {
        float r = s.WheelRadius;
        float w = s.WheelWidth;
        float outward = left ? -1f : 1f;
        k.Tyre(Vector3.Zero, r, w, new Color(0.09f, 0.09f, 0.1f));
        k.Drum(Vector3.Zero, r * 0.68f, w * 0.8f, s.Rim.Scaled(0.55f));
        k.Drum(new Vector3(outward * w * 0.36f, 0f, 0f), r * 0.6f, 0.04f, s.Rim);
        k.Blob(new Vector3(outward * w * 0.4f, 0f, 0f), new Vector3(0.05f, r * 0.18f, r * 0.18f), s.Rim.Scaled(1.2f));
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            var along = new Vector3(0f, MathF.Sin(a), MathF.Cos(a));
            k.Box((along * r * 0.36f) + new Vector3(outward * w * 0.4f, 0f, 0f), new Vector3(0.03f, 0.07f, r * 0.42f), s.Rim.Scaled(0.8f),
                pitch: -a * (180f / MathF.PI));
        }
    }
}
