using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests;

/// <summary>The body every test character stands in: the prefabs' 1.8 m capsule, put together switched off.</summary>
internal static class Humanoid
{
    public const float CapsuleHeight = 1.8f;
    public const float CapsuleRadius = 0.35f;
    public static readonly Vector3 CapsuleCenter = new(0f, CapsuleHeight * 0.5f, 0f);

    /// <summary>An inactive object at <paramref name="position"/> facing <paramref name="yaw"/>, with the capsule unless asked otherwise.</summary>
    public static SceneObject Body(string name, Vector3 position = default, float yaw = 0f, bool capsule = true)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        if (capsule)
        {
            AddCapsule(o);
        }
        return o;
    }

    public static CharacterController AddCapsule(SceneObject o)
    {
        CharacterController capsule = o.AddComponent<CharacterController>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        capsule.Center = CapsuleCenter;
        return capsule;
    }
}
