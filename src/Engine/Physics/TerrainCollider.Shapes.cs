using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading.Tasks;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class TerrainCollider
{
    /// <summary>Cells along a side of one triangle mesh: 32 × 32 cells make the soup's 2048 triangles.</summary>
    internal const int ChunkCells = 32;

    internal override void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes)
    {
        if (_heights is null || !(_cellSize > 0f) || _heights.GetLength(0) < 2 || _heights.GetLength(1) < 2)
        {
            return;
        }
        int chunksX = ((_heights.GetLength(0) - 1) + ChunkCells - 1) / ChunkCells;
        int chunksZ = ((_heights.GetLength(1) - 1) + ChunkCells - 1) / ChunkCells;
        var meshes = new TriangleMesh[chunksX * chunksZ];
        // Welding a mesh's corners is most of the cost and touches nothing shared; the shapes are made in order after.
        Parallel.For(0, meshes.Length, i => meshes[i] = ChunkMesh(i / chunksZ * ChunkCells, i % chunksZ * ChunkCells, scale));
        foreach (TriangleMesh mesh in meshes)
        {
            foreach (TriangleShape shape in TriangleShape.CreateAllShapes(mesh))
            {
                shapes.Add(shape);
            }
        }
    }

    /// <summary>The grid's corners and triangles of one square patch as they are, with no soup to weld.</summary>
    private TriangleMesh ChunkMesh(int x0, int z0, Vector3 scale)
    {
        int wide = Math.Min(ChunkCells, _heights!.GetLength(0) - 1 - x0);
        int deep = Math.Min(ChunkCells, _heights.GetLength(1) - 1 - z0);
        int row = deep + 1;
        var vertices = new JVector[(wide + 1) * row];
        for (int x = 0; x <= wide; x++)
        {
            for (int z = 0; z <= deep; z++)
            {
                vertices[(x * row) + z] = PhysicsMath.ToJ(Corner(x0 + x, z0 + z, scale));
            }
        }
        var indices = new int[wide * deep * 6];
        int n = 0;
        for (int x = 0; x < wide; x++)
        {
            for (int z = 0; z < deep; z++)
            {
                int i00 = (x * row) + z;
                int i10 = i00 + row;
                // Wound so the face rays see points up: (00, 01, 11) and (00, 11, 10).
                indices[n++] = i00;
                indices[n++] = i00 + 1;
                indices[n++] = i10 + 1;
                indices[n++] = i00;
                indices[n++] = i10 + 1;
                indices[n++] = i10;
            }
        }
        return new TriangleMesh(vertices, indices, true);
    }
}
