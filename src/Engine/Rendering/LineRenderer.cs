using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A flat unlit strip through a list of points (tracers, laser sights, ropes): in world space, or in its
/// object's space when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Component
{
    private float _width = 0.05f;

    /// <summary>The points in order; change them freely (the list keeps its capacity).</summary>
    public List<Vector3> Points { get; } = new();

    /// <summary>The number of points; setting it drops points off the end or adds copies of the last (or zeros).</summary>
    public int PositionCount
    {
        get => Points.Count;
        set
        {
            int count = Math.Max(0, value);
            if (count < Points.Count)
            {
                Points.RemoveRange(count, Points.Count - count);
            }
            while (Points.Count < count)
            {
                Points.Add(Points.Count > 0 ? Points[^1] : Vector3.Zero);
            }
        }
    }

    /// <summary>The strip's width in metres (negative is taken as 0).</summary>
    public float Width
    {
        get => _width;
        set => _width = value > 0f ? value : 0f;
    }

    /// <summary>The strip's colour; alpha below 1 blends it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True (default) when the points are world positions; false when they are in the object's space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Replaces the points (no allocation once the list has grown to the count).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        Points.Clear();
        for (int i = 0; i < positions.Length; i++)
        {
            Points.Add(positions[i]);
        }
    }

    /// <summary>Sets one point; an index outside the list is ignored with a warning.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)Points.Count)
        {
            Log.Warning("LineRenderer '" + Name + "' has " + Points.Count + " points; index " + index + " ignored.");
            return;
        }
        Points[index] = position;
    }

    /// <summary>One point as stored (world or local as <see cref="UseWorldSpace"/> says).</summary>
    public Vector3 GetPosition(int index) => Points[index];

    /// <summary>One point in world space, whatever <see cref="UseWorldSpace"/> says.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? Points[index] : Transform.TransformPoint(Points[index]);

    /// <inheritdoc />
    protected override void OnEnabled() => RenderWorld.Add(this);

    /// <inheritdoc />
    protected override void OnDisabled() => RenderWorld.Remove(this);
}
