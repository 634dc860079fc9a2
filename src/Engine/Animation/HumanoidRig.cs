/*
 * Builds the skeleton first and the visible shapes second. Build makes a root, chains the torso
 * bones upward from the hips, hangs the four limbs from chest and hips, and then, if parts are
 * wanted, gives each bone a child object with a mesh. The steps share one transform array indexed
 * by the numeric value of HumanBone, so a parent bone has to exist before its children, and the
 * array has to be full before the parts are added. The same array ends up inside the returned
 * HumanoidBones.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Builds a procedural humanoid about 1.8 m tall: a bone per <see cref="HumanBone"/>, each an object named after
/// it, with capsule and box parts on child objects so the bones themselves keep unit scale.
/// </summary>
public static class HumanoidRig
{
    /// <summary>Height of the top of the head above the root.</summary>
    public const float Height = 1.8f;

    /// <summary>
    /// The segment lengths set both the joint spacing and the capsule sizes, so changing one keeps
    /// bones and parts in step.
    /// </summary>
    private const float UpperArm = 0.28f;
    private const float Forearm = 0.26f;
    /// <summary>
    /// Leg lengths also decide where the feet end up: hips 0.95, less 0.05 to the thigh joint, less
    /// 0.42 twice, leaves the ankle 0.06 above the root.
    /// </summary>
    private const float Thigh = 0.42f;
    private const float Shin = 0.42f;

    /// <summary>
    /// Creates the rig under a new object named <paramref name="name"/> (placed under <paramref name="parent"/> when given);
    /// <paramref name="material"/> colours the parts (a grey one when null); no parts are made when <paramref name="withParts"/> is false.
    /// </summary>
    public static HumanoidBones Build(string name = "Humanoid", Transform? parent = null, Material? material = null, bool withParts = true)
    {
        var root = new SceneObject(name);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, false);
        }
        // One slot per enum value; indexing by the cast value works because HumanBone counts up
        // from 0 without gaps.
        var bones = new Transform[System.Enum.GetValues<HumanBone>().Length];
        // HumanoidClips keys the hips' local position around this same 0.95, so a new height here
        // needs the clips changed too.
        Transform hips = Bone(bones, HumanBone.Hips, root.Transform, new Vector3(0f, 0.95f, 0f));
        Transform spine = Bone(bones, HumanBone.Spine, hips, new Vector3(0f, 0.1f, 0f));
        Transform chest = Bone(bones, HumanBone.Chest, spine, new Vector3(0f, 0.2f, 0f));
        Transform neck = Bone(bones, HumanBone.Neck, chest, new Vector3(0f, 0.25f, 0f));
        Bone(bones, HumanBone.Head, neck, new Vector3(0f, 0.1f, 0f));
        Limb(bones, HumanBone.LeftUpperArm, chest, new Vector3(-0.2f, 0.2f, 0f), UpperArm, Forearm);
        Limb(bones, HumanBone.RightUpperArm, chest, new Vector3(0.2f, 0.2f, 0f), UpperArm, Forearm);
        Limb(bones, HumanBone.LeftThigh, hips, new Vector3(-0.1f, -0.05f, 0f), Thigh, Shin);
        Limb(bones, HumanBone.RightThigh, hips, new Vector3(0.1f, -0.05f, 0f), Thigh, Shin);
        if (withParts)
        {
            AddParts(bones, material ?? new Material("Humanoid", new Color(0.6f, 0.6f, 0.62f)));
        }
        return new HumanoidBones(root, bones);
    }

    private static Transform Bone(Transform[] bones, HumanBone bone, Transform parent, Vector3 localPosition)
    {
        // The object's name is the text the clips get from nameof for their curves, so it has to
        // stay equal to the enum name.
        var obj = new SceneObject(bone.ToString());
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        bones[(int)bone] = obj.Transform;
        return obj.Transform;
    }

    // Upper, lower and end bones hang straight down from the joint, in the enum's order.
    private static void Limb(Transform[] bones, HumanBone upper, Transform parent, Vector3 joint, float upperLength, float lowerLength)
    {
        Transform u = Bone(bones, upper, parent, joint);
        // Stepping through the enum finds the rest of the limb: LeftThigh is 11, so its shin is 12
        // and its foot 13. Reordering HumanBone would put transforms in the wrong slots.
        Transform l = Bone(bones, upper + 1, u, new Vector3(0f, -upperLength, 0f));
        Bone(bones, upper + 2, l, new Vector3(0f, -lowerLength, 0f));
    }

    private static void AddParts(Transform[] bones, Material material)
    {
        // Capsules are shared within one build by exact radius and height, so the left and right
        // limbs use one mesh; a later build makes its own.
        var meshes = new Dictionary<(float, float), Mesh>();
        Mesh Capsule(float radius, float height)
        {
            if (!meshes.TryGetValue((radius, height), out Mesh? mesh))
            {
                mesh = MeshBuilder.Capsule(radius, height, 10);
                meshes[(radius, height)] = mesh;
            }
            return mesh;
        }
        // Capsules run along Y, as the unrotated limb parts show, so a quarter turn about Z lays
        // this one across the pelvis.
        Part(bones, HumanBone.Hips, Capsule(0.14f, 0.3f), new Vector3(0f, 0.02f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, System.MathF.PI / 2f), material);
        Part(bones, HumanBone.Spine, Capsule(0.13f, 0.3f), new Vector3(0f, 0.1f, 0f), Quaternion.Identity, material);
        Part(bones, HumanBone.Chest, MeshBuilder.Box(new Vector3(0.38f, 0.3f, 0.2f)), new Vector3(0f, 0.12f, 0f), Quaternion.Identity, material);
        Part(bones, HumanBone.Neck, Capsule(0.05f, 0.14f), new Vector3(0f, 0.05f, 0f), Quaternion.Identity, material);
        Part(bones, HumanBone.Head, Capsule(0.1f, 0.24f), new Vector3(0f, 0.1f, 0.01f), Quaternion.Identity, material);
        foreach (HumanBone upper in new[] { HumanBone.LeftUpperArm, HumanBone.RightUpperArm })
        {
            // A limb bone's origin is its upper joint, so the part is moved down by half the
            // segment to span the gap to the next joint.
            Part(bones, upper, Capsule(0.05f, UpperArm), new Vector3(0f, -UpperArm / 2f, 0f), Quaternion.Identity, material);
            Part(bones, upper + 1, Capsule(0.045f, Forearm), new Vector3(0f, -Forearm / 2f, 0f), Quaternion.Identity, material);
            Part(bones, upper + 2, MeshBuilder.Box(new Vector3(0.06f, 0.14f, 0.04f)), new Vector3(0f, -0.07f, 0f), Quaternion.Identity, material);
        }
        foreach (HumanBone upper in new[] { HumanBone.LeftThigh, HumanBone.RightThigh })
        {
            Part(bones, upper, Capsule(0.07f, Thigh), new Vector3(0f, -Thigh / 2f, 0f), Quaternion.Identity, material);
            Part(bones, upper + 1, Capsule(0.055f, Shin), new Vector3(0f, -Shin / 2f, 0f), Quaternion.Identity, material);
            // The offset puts the box's middle at 0.06 - 0.025 = 0.035 above the root, half its
            // 0.07 height, so the sole rests at root level; the forward shift makes the toes reach
            // further than the heel.
            Part(bones, upper + 2, MeshBuilder.Box(new Vector3(0.1f, 0.07f, 0.25f)), new Vector3(0f, -0.025f, 0.06f), Quaternion.Identity, material);
        }
    }

    private static void Part(Transform[] bones, HumanBone bone, Mesh mesh, Vector3 offset, Quaternion rotation, Material material)
    {
        // The suffix keeps the part's name different from the bone names that clips refer to.
        var obj = new SceneObject(bone + ".Part");
        obj.Transform.SetParent(bones[(int)bone], false);
        obj.Transform.LocalPosition = offset;
        obj.Transform.LocalRotation = rotation;
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
