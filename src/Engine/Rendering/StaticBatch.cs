namespace Engine.Rendering;

/// <summary>
/// Static geometry of one material merged into one world-space mesh (one chunk of at most
/// <see cref="Mesh.MaxVertices"/> vertices); draw it with an identity model matrix.
/// </summary>
public sealed class StaticBatch
{
    internal StaticBatch(Mesh mesh, Material material, bool castShadows, bool receiveShadows, int sourceCount)
    {
        Mesh = mesh;
        Material = material;
        CastShadows = castShadows;
        ReceiveShadows = receiveShadows;
        SourceCount = sourceCount;
    }

    /// <summary>The merged triangles, already in world space.</summary>
    public Mesh Mesh { get; }

    /// <summary>The material every merged renderer shares (a plain white one for renderers that had none).</summary>
    public Material Material { get; }

    /// <summary>Whether the merged renderers cast shadows.</summary>
    public bool CastShadows { get; }

    /// <summary>Whether shadows fall on the merged renderers.</summary>
    public bool ReceiveShadows { get; }

    /// <summary>The world-space box around the batch, for culling.</summary>
    public Bounds Bounds => Mesh.Bounds;

    /// <summary>How many renderers the batch's group merged (all chunks of a group report the same number).</summary>
    public int SourceCount { get; }

    /// <inheritdoc />
    public override string ToString() => "StaticBatch " + Material.Name + " (" + Mesh.VertexCount + " vertices)";
}
