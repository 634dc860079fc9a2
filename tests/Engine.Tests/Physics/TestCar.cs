/*
 * Assembles the vehicle that the wheel tests drive and wraps its controls. Build makes a root
 * object, hangs a chassis box and four wheels under it, and adds the Rigidbody to the root last.
 * The constructor is private, so a car always comes from Build with its wheels in the expected
 * order. Drive, Brake and Steer write settings to the WheelColliders, which keep them until the
 * next call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A 1.2 t car: a body box over four wheels, its origin low between the axles so it sits steady.</summary>
internal sealed class TestCar
{
    public const float WheelBase = 2.6f;
    /// <summary>
    /// Resting height is 0.35 radius plus 0.15 half travel, or 0.5, so a new car starts 0.05 too
    /// high and needs a moment to settle.
    /// </summary>
    public const float MountHeight = 0.55f;

    private TestCar(Rigidbody body, WheelCollider[] wheels)
    {
        Body = body;
        Wheels = wheels;
    }

    public Rigidbody Body { get; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; }

    public Transform Transform => Body.Transform;

    public float Speed => Body.Velocity.Length();

    public static TestCar Build(Vector3 groundPoint, Quaternion rotation)
    {
        var root = new SceneObject("Car");
        // Offsetting along the car's own up axis, not the world's, keeps all four mounts equally
        // far from a sloping surface.
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        // Mounts sit MountHeight above the ground; at rest the wheels hang about half their travel below them.
        root.Transform.SetPositionAndRotation(groundPoint + (up * MountHeight), rotation);
        var chassis = new SceneObject("Chassis");
        chassis.Transform.SetParent(root.Transform, false);
        // The underside is at 0.45 - 0.35 = 0.1 above the mounts, which keeps the box off the
        // ground.
        chassis.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        chassis.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.7f, 4.2f);
        var wheels = new WheelCollider[4];
        // This order fixes the indices: Steer uses 0 and 1, and SetRear uses 2 and 3. Front is +Z.
        Vector3[] mounts =
        {
            new(-0.8f, 0f, WheelBase / 2f), new(0.8f, 0f, WheelBase / 2f),
            new(-0.8f, 0f, -WheelBase / 2f), new(0.8f, 0f, -WheelBase / 2f),
        };
        for (int i = 0; i < 4; i++)
        {
            var wheel = new SceneObject("Wheel" + i);
            wheel.Transform.SetParent(root.Transform, false);
            wheel.Transform.LocalPosition = mounts[i];
            wheels[i] = wheel.AddComponent<WheelCollider>();
            wheels[i].Radius = 0.35f;
            wheels[i].SuspensionDistance = 0.3f;
        }
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        return new TestCar(body, wheels);
    }

    public void Drive(float rearTorque) => SetRear(w => w.MotorTorque = rearTorque);

    public void Brake(float torque)
    {
        foreach (WheelCollider wheel in Wheels)
        {
            wheel.BrakeTorque = torque;
        }
    }

    public void Steer(float angle)
    {
        Wheels[0].SteerAngle = angle;
        Wheels[1].SteerAngle = angle;
    }

    private void SetRear(System.Action<WheelCollider> set)
    {
        set(Wheels[2]);
        set(Wheels[3]);
    }
}
