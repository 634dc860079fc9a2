/*
 * Checks how a camera maps between world and screen, and how Camera.Main is picked. MakeCamera
 * places a camera by position and Euler angles, and the projection tests send points through the
 * camera's methods or its ViewProjection matrix. Screen coordinates start at the top left, y runs
 * down, and z holds the signed distance along the camera's forward axis.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : HostedTest
{
    private static Camera MakeCamera(string name, Vector3 position, Vector3 euler, string? tag = null)
    {
        var o = new SceneObject(name);
        // Without a tag the object keeps the one it was created with, which must not count as the
        // main camera's.
        if (tag is not null)
        {
            o.Tag = tag;
        }
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o.AddComponent<Camera>();
    }

    public static TheoryData<Vector3, float, float, float> Views => new()
    {
        // camera euler angles, screen x, screen y, distance along the ray
        { Vector3.Zero, 640f, 360f, 5f },
        { new Vector3(20f, 45f, 0f), 0f, 0f, 12f },
        { new Vector3(-10f, 200f, 5f), 1280f, 720f, 1f },
        { new Vector3(60f, -30f, 0f), 100f, 650f, 80f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Screen_rays_and_world_to_screen_agree(Vector3 euler, float x, float y, float distance)
    {
        Camera camera = MakeCamera("eye", new Vector3(3f, 2f, -7f), euler);

        // Out and back: pixel to ray, ray to a world point, and that point to a pixel again. The z
        // that comes back is a depth, from which ScreenToWorldPoint must find the same point.
        Ray ray = camera.ScreenPointToRay(new Vector2(x, y));
        Vector3 world = ray.GetPoint(distance);
        Vector3 screen = camera.WorldToScreenPoint(world);

        Assert.Equal(x, screen.X, 2);
        Assert.Equal(y, screen.Y, 2);
        Assert.True(screen.Z > camera.Near);
        MeshChecks.Near(world, camera.ScreenToWorldPoint(screen), 1e-3f);
        // The matrices the renderer uses put the point on the same pixel.
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewProjection);
        // Dividing by W gives -1 to 1 on both axes. Y is flipped because clip space runs up and
        // the screen down: 1 maps to row 0 and -1 to the full height.
        Assert.Equal(x, ((clip.X / clip.W) + 1f) * 0.5f * Screen.Width, 1);
        Assert.Equal(y, (1f - (clip.Y / clip.W)) * 0.5f * Screen.Height, 1);
        Assert.InRange(clip.Z / clip.W, 0f, 1f);
    }

    [Fact]
    public void The_centre_ray_is_the_camera_forward_and_the_screen_is_y_down()
    {
        Screen.SetSize(800, 600);
        Camera camera = MakeCamera("eye", new Vector3(1f, 2f, 3f), new Vector3(30f, 120f, 0f));
        Transform t = camera.Transform;

        Ray centre = camera.ScreenPointToRay(new Vector2(400f, 300f));
        Vector3 above = camera.WorldToScreenPoint(t.Position + (t.Forward * 10f) + t.Up);
        Vector3 right = camera.WorldToScreenPoint(t.Position + (t.Forward * 10f) + t.Right);
        Vector3 behind = camera.WorldToScreenPoint(t.Position - (t.Forward * 4f));

        MeshChecks.Near(t.Forward, centre.Direction);
        MeshChecks.Near(t.Position + (t.Forward * camera.Near), centre.Origin);
        Assert.True(above.Y < 300f && MathF.Abs(above.X - 400f) < 0.01f);
        Assert.True(right.X > 400f && MathF.Abs(right.Y - 300f) < 0.01f);
        // A point behind the camera keeps its negative depth, so a caller can tell it from one in
        // front.
        Assert.Equal(-4f, behind.Z, 4);
        Assert.Equal(800f / 600f, camera.Aspect, 5);
    }

    [Fact]
    public void Near_and_far_map_to_the_ends_of_clip_depth()
    {
        Camera camera = MakeCamera("eye", Vector3.Zero, Vector3.Zero);
        camera.Near = 0.5f;
        camera.Far = 100f;

        Vector4 near = Vector4.Transform(new Vector4(0f, 0f, 0.5f, 1f), camera.ViewProjection);
        Vector4 far = Vector4.Transform(new Vector4(0f, 0f, 100f, 1f), camera.ViewProjection);

        Assert.Equal(0f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
        // W carries the view depth, which is what makes the divide a perspective one.
        Assert.Equal(100f, far.W, 3);
    }

    [Fact]
    public void Main_is_the_enabled_tagged_camera_else_the_first_enabled()
    {
        Assert.Null(Camera.Main);
        Camera first = MakeCamera("first", Vector3.Zero, Vector3.Zero);
        // The tagged camera is created second, so the tag and not the order must decide.
        Camera tagged = MakeCamera("tagged", Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);

        // The camera component itself is still enabled; its inactive object alone rules it out.
        // The tagged one is still disabled, so none is left.
        first.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);

        tagged.Enabled = true;
        Assert.Same(tagged, Camera.Main);
    }

    [Fact]
    public void Out_of_range_lens_settings_are_clamped_with_a_warning()
    {
        Camera camera = MakeCamera("eye", Vector3.Zero, Vector3.Zero);

        // Zero goes up to 1 degree, and the near plane from -1 to 0.001; a near distance of zero
        // or less would break the perspective depth.
        camera.FieldOfView = 0f;
        camera.Near = -1f;

        Assert.Equal(1f, camera.FieldOfView);
        Assert.Equal(0.001f, camera.Near);
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "field of view 0 is out of range"));
    }
}
