using System.Collections.Generic;
using System.Numerics;

namespace Engine.Navigation;

/// <summary>A path result: its corners from start to end and how the query ended. Reuse one to avoid allocation.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> _corners = new(16);

    /// <summary>The points to walk through, the start first and the (reached) end last.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>How the query that filled the path ended.</summary>
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>The length along the corners, in metres.</summary>
    public float Length
    {
        get
        {
            float total = 0f;
            for (int i = 1; i < _corners.Count; i++)
            {
                total += Vector3.Distance(_corners[i - 1], _corners[i]);
            }
            return total;
        }
    }

    /// <summary>Empties the path and marks it invalid.</summary>
    public void Clear()
    {
        _corners.Clear();
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner) => _corners.Add(corner);
}
