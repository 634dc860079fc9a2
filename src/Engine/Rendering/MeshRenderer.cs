using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Mesh"/> with a <see cref="Rendering.Material"/> at its object's placement while
/// enabled and active. A <see cref="Static"/> renderer is merged with the others of its material when the scene
/// loads (see <see cref="StaticBatcher"/>) and is then drawn only as part of that batch.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? _mesh;
    private Bounds _worldBounds;
    private long _boundsTransformVersion = -1;
    private int _boundsMeshVersion = -1;
    private Mesh? _boundsMesh;

    internal int RenderSlot = -1;

    /// <summary>What to draw; null or an undrawable mesh draws nothing (the latter with a logged warning).</summary>
    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            if (IsActiveAndEnabled)
            {
                _ = value?.IsDrawable;
            }
        }
    }

    /// <summary>How it looks; null draws plain white.</summary>
    public Material? Material { get; set; }

    /// <summary>Merged with the other static renderers of its material at scene load; it must not move afterwards.</summary>
    public bool Static { get; set; }

    /// <summary>Whether it darkens the shadow map (quality 2).</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Whether shadows fall on it (quality 2).</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>A soft dark disc on the ground under it at quality 0 and 1, for characters and vehicles.</summary>
    public bool BlobShadow { get; set; }

    /// <summary>True while it is drawn as part of a <see cref="StaticBatch"/> (and left out of <see cref="RenderWorld.Renderers"/>).</summary>
    public bool IsBatched => Batch is not null;

    /// <summary>
    /// The skin that draws this part as one of its slots, or null when it draws on its own. It stays in
    /// <see cref="RenderWorld.Renderers"/> (its blob shadow, bounds and queries still use it), but hosts skip it.
    /// </summary>
    public SkinnedMeshRenderer? SkinnedBy { get; internal set; }

    /// <summary>True when there is a drawable mesh.</summary>
    public bool HasDrawableMesh => _mesh is not null && _mesh.IsDrawable;

    /// <summary>The world-space box around the mesh at the object's placement (zero-sized at the object without a mesh).</summary>
    public Bounds WorldBounds
    {
        get
        {
            long transformVersion = Transform.Version;
            int meshVersion = _mesh?.Version ?? -1;
            if (transformVersion != _boundsTransformVersion || meshVersion != _boundsMeshVersion || !ReferenceEquals(_mesh, _boundsMesh))
            {
                _worldBounds = _mesh is null
                    ? new Bounds(Transform.Position, System.Numerics.Vector3.Zero)
                    : _mesh.Bounds.Transformed(Transform.LocalToWorld);
                _boundsTransformVersion = transformVersion;
                _boundsMeshVersion = meshVersion;
                _boundsMesh = _mesh;
            }
            return _worldBounds;
        }
    }

    internal StaticBatcher.Group? Batch { get; set; }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _ = _mesh?.IsDrawable;
        RenderWorld.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (Batch is not null)
        {
            StaticBatcher.Release(this);
        }
        else
        {
            RenderWorld.Remove(this);
        }
    }
}
