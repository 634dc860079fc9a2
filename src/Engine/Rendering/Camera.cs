using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A perspective view from its object's position, looking along its forward (+Z) axis with +Y up; scale is
/// ignored. Screen points are pixels of the whole <see cref="Screen"/>, origin top-left, y down.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that picks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _near = 0.1f;
    private float _far = 500f;

    /// <summary>The camera drawn to the screen: the first enabled one on an object tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderWorld.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].CompareTag(MainCameraTag))
                {
                    return cameras[i];
                }
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The vertical field of view in degrees, 1..179 (outside is clamped with a warning).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Checked(value, 1f, 179f, "field of view");
    }

    /// <summary>The near clip distance in metres, at least 0.001 (smaller is clamped with a warning).</summary>
    public float Near
    {
        get => _near;
        set => _near = Checked(value, 0.001f, float.MaxValue, "near clip distance");
    }

    /// <summary>The far clip distance in metres; the projection keeps it beyond <see cref="Near"/>.</summary>
    public float Far
    {
        get => _far;
        set => _far = Checked(value, 0.002f, float.MaxValue, "far clip distance");
    }

    /// <summary>The background of this camera's view, or null for <see cref="RenderSettings.ClearColor"/>.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>
    /// World to camera space (row vectors: camera = world × View). Camera space is left-handed like the world:
    /// +X right, +Y up, +Z straight ahead.
    /// </summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>
    /// Left-handed perspective (row vectors: clip = camera × Projection). Clip w is the depth ahead of the camera;
    /// after dividing by w, x and y run −1..1 with +y up, and z runs 0 at <see cref="Near"/> to 1 at <see cref="Far"/>.
    /// </summary>
    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(_fieldOfView * Mathx.Deg2Rad, Aspect, _near, EffectiveFar);

    /// <summary><see cref="View"/> × <see cref="Projection"/>: world to clip space.</summary>
    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>The far distance the projection uses (at least a little beyond the near one).</summary>
    public float EffectiveFar => MathF.Max(_far, _near * 1.001f);

    /// <summary>
    /// The ray from the camera through a screen pixel (origin top-left, y down). It starts on the near plane
    /// and runs away from the camera; the centre of the screen gives the camera's forward axis.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screenPixels)
    {
        Vector3 ahead = ViewDirection(screenPixels);
        Quaternion rotation = Transform.Rotation;
        Vector3 origin = Transform.Position + Vector3.Transform(ahead * _near, rotation);
        return new Ray(origin, Vector3.Transform(ahead, rotation));
    }

    /// <summary>
    /// Where a world point shows on the screen: x and y in pixels (origin top-left, y down), z its depth in
    /// metres ahead of the camera along its forward axis (negative when behind, where x and y are mirrored).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        float depth = local.Z;
        // On the camera's plane the point has no screen position; keep the numbers finite.
        float w = MathF.Abs(depth) < 1e-6f ? (depth < 0f ? -1e-6f : 1e-6f) : depth;
        float tanHalf = MathF.Tan(_fieldOfView * 0.5f * Mathx.Deg2Rad);
        float ndcX = local.X / (w * tanHalf * Aspect);
        float ndcY = local.Y / (w * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (1f - ndcY) * 0.5f * Screen.Height, depth);
    }

    /// <summary>The world point at a screen pixel (x, y) and a depth z ahead of the camera: the inverse of <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector3 ahead = ViewDirection(new Vector2(screen.X, screen.Y));
        return Transform.Position + Vector3.Transform(ahead * screen.Z, Transform.Rotation);
    }

    /// <inheritdoc />
    protected override void OnEnabled() => RenderWorld.Add(this);

    /// <inheritdoc />
    protected override void OnDisabled() => RenderWorld.Remove(this);

    // The camera-space direction through a pixel, scaled so its z is 1.
    private Vector3 ViewDirection(Vector2 screenPixels)
    {
        float tanHalf = MathF.Tan(_fieldOfView * 0.5f * Mathx.Deg2Rad);
        float ndcX = (2f * screenPixels.X / Screen.Width) - 1f;
        float ndcY = 1f - (2f * screenPixels.Y / Screen.Height);
        return new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
    }

    private float Checked(float value, float min, float max, string what)
    {
        if (value >= min && value <= max)
        {
            return value;
        }
        float clamped = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        Log.Warning("Camera '" + Name + "' " + what + " " + value + " is out of range; using " + clamped + ".");
        return clamped;
    }
}
