/*
 * Builds characters from the preset looks and checks the finished model: how renderers are
 * grouped, which materials are separate, where attach points sit and how tall the body is. Those
 * checks run for the three presets in the pose that `CharacterModel.Build` leaves, without a
 * stepped frame. The last test adds an animator and steps the host, to show that parts ride on
 * their bones once a clip plays.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Content;

public sealed class CharacterModelTests : IDisposable
{
    private const int RendererBudget = 25;

    private readonly HeadlessHost _host = new(1f / 30f);

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Presets => new() { "Hero", "Soldier", "Zombie" };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Each_preset_builds_within_budget_with_every_region_filled(string preset)
    {
        CharacterLook look = Look(preset);
        CharacterParts parts = CharacterModel.Build(preset, look);

        // The lower bound of 15 catches a build that lost parts, the upper one a character that
        // costs too much to draw.
        Assert.InRange(parts.Renderers.Count, 15, RendererBudget);
        int grouped = 0;
        foreach (CharacterRegion region in Enum.GetValues<CharacterRegion>())
        {
            grouped += parts.RenderersOf(region).Count;
        }
        // A renderer left out of the regions makes the sum fall short, and one listed in two
        // regions makes it too large.
        Assert.Equal(parts.Renderers.Count, grouped);
        Assert.NotEmpty(parts.SkinRenderers);
        Assert.NotEmpty(parts.ShirtRenderers);
        Assert.NotEmpty(parts.TrouserRenderers);
        Assert.Equal(2, parts.ShoeRenderers.Count);
        Assert.Equal(2, parts.GloveRenderers.Count);
        // Compares presence on both sides, so headgear that fails to appear and headgear nobody
        // asked for both fail. The vest is checked the same way.
        Assert.Equal(look.Headgear != HeadgearKind.None, parts.HeadgearRenderers.Count > 0);
        Assert.Equal(look.Vest is not null, parts.VestRenderers.Count > 0);
        foreach (MeshRenderer r in parts.Renderers)
        {
            Assert.True(r.HasDrawableMesh, r.SceneObject.Name);
            Assert.NotNull(r.Material);
            // A part outside the root would stay behind when the character is moved or removed.
            Assert.True(r.Transform.IsChildOf(parts.Root.Transform));
        }
        // Bare hands get their own copy of the skin, so recolouring gloves never tints the face.
        Assert.NotSame(parts.SkinRenderers[0].Material, parts.GloveRenderers[0].Material);
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Attach_points_and_the_body_sit_where_costumes_and_guns_expect(string preset)
    {
        CharacterParts parts = CharacterModel.Build(preset, Look(preset));
        HumanoidBones bones = parts.Bones;

        Assert.InRange(parts.HeadTop.Position.Y, 1.7f, 1.9f);
        Assert.InRange(parts.Eyes.Position.Y, 1.6f, 1.75f);
        Assert.True(parts.Eyes.Position.Z > 0.05f, "the eyes are on the face, which looks along +Z");
        Assert.InRange(parts.Torso.Position.Y, 1.2f, 1.5f);
        Assert.InRange(parts.Hips.Position.Y, 0.85f, 1.05f);
        foreach (Transform foot in new[] { parts.LeftFoot, parts.RightFoot })
        {
            Assert.InRange(foot.Position.Y, -0.02f, 0.05f);
        }
        // The character faces +Z with its left side at negative X, so swapped or mirrored limbs
        // show up here.
        Assert.True(parts.LeftFoot.Position.X < 0f && parts.RightFoot.Position.X > 0f);
        Assert.True(parts.LeftHand.Position.X < 0f && parts.RightHand.Position.X > 0f);
        // The grip must hang under the hand bone itself, so that a gun attached to it follows the
        // animated hand.
        Assert.True(parts.WeaponGrip.IsChildOf(bones[HumanBone.RightHand]));
        Assert.InRange(Vector3.Distance(parts.WeaponGrip.Position, parts.RightHand.Position), 0f, 0.08f);
        // A gun pointing along +Z follows the hanging forearm down, its top toward the thumb.
        AssertNear(-Vector3.UnitY, parts.WeaponGrip.Forward);
        AssertNear(Vector3.UnitZ, parts.WeaponGrip.Up);

        (float bottom, float top) = Extent(parts.Renderers);
        Assert.InRange(bottom, -0.01f, 0.01f);
        Assert.InRange(top, 1.78f, 1.9f);
    }

    [Fact]
    public void Parts_follow_the_bones_when_the_animator_walks()
    {
        CharacterParts parts = CharacterModel.Build("Walker", CharacterLook.Soldier);
        Animator animator = parts.Root.AddComponent<Animator>();
        animator.Controller = HumanoidClips.LocomotionController();
        // A speed of 1.5 is what takes the controller into the "Walk" state checked below.
        animator.SetFloat(HumanoidClips.SpeedParameter, 1.5f);
        foreach (HumanBone bone in Enum.GetValues<HumanBone>())
        {
            // A part or attach point named like a bone would steal the binding.
            Assert.Same(parts.Bones[bone], animator.GetBoneTransform(bone));
        }
        MeshRenderer boot = parts.ShoeRenderers[0];
        Transform foot = boot.Transform.Parent!;
        // Keeps the boot's centre both relative to the foot and in world space. After walking, the
        // first must hardly change while the second must.
        Vector3 offset = foot.InverseTransformPoint(boot.WorldBounds.Center);
        Vector3 rest = boot.WorldBounds.Center;

        // Twelve frames of 1/30 s, or 0.4 s of walking.
        _host.Step(12);

        Assert.True(animator.IsInState(0, "Walk"));
        Assert.True(Vector3.Distance(rest, boot.WorldBounds.Center) > 0.02f, "the boot moved with the stride");
        AssertNear(offset, foot.InverseTransformPoint(boot.WorldBounds.Center), 0.03f);
        foreach (HumanBone bone in Enum.GetValues<HumanBone>())
        {
            // A scale other than one on a bone would stretch the rigid parts hanging from it.
            Assert.Equal(Vector3.One, parts.Bones[bone].LocalScale);
        }
    }

    private static CharacterLook Look(string preset) => preset switch
    {
        "Hero" => CharacterLook.Hero,
        "Soldier" => CharacterLook.Soldier,
        _ => CharacterLook.Zombie,
    };

    /// <summary>
    /// Starts from the opposite extremes so that the first renderer replaces both. An empty list
    /// would return those extremes unchanged, and the range checks would fail.
    /// </summary>
    private static (float Bottom, float Top) Extent(IReadOnlyList<MeshRenderer> renderers)
    {
        float bottom = float.MaxValue;
        float top = float.MinValue;
        foreach (MeshRenderer r in renderers)
        {
            bottom = MathF.Min(bottom, r.WorldBounds.Min.Y);
            top = MathF.Max(top, r.WorldBounds.Max.Y);
        }
        return (bottom, top);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, "expected " + expected + ", got " + actual);
}
