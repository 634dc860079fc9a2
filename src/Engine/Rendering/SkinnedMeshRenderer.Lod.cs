using System;
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class SkinnedMeshRenderer
{
    /// <summary>
    /// The level of detail for a character covering <paramref name="screenHeight"/> of the screen's height: the
    /// number of thresholds it falls below, so with {0.30, 0.12, 0.05} a height of 0.30 or more draws level 0
    /// and one under 0.05 level 3. A height that is not a number draws level 0 (nothing is known, keep detail);
    /// zero and negative heights draw the coarsest. Thresholds that are not numbers are ignored.
    /// </summary>
    public static int ChooseLod(float screenHeight, ReadOnlySpan<float> thresholds)
    {
        if (float.IsNaN(screenHeight))
        {
            return 0;
        }
        int level = 0;
        for (int i = 0; i < thresholds.Length; i++)
        {
            if (screenHeight < thresholds[i])
            {
                level++;
            }
        }
        return level;
    }

    /// <summary>
    /// About how much of the screen's height a box covers seen from <paramref name="eye"/> through a view of
    /// vertical half-angle tangent <paramref name="tanHalfFov"/>: the diameter of the box's bounding sphere
    /// over the view's height at its distance, so it does not change as the character turns or lies down.
    /// Infinite with the eye inside the sphere; not a number for a field of view that is not positive.
    /// </summary>
    public static float ScreenHeight(in Bounds bounds, Vector3 eye, float tanHalfFov)
    {
        if (!(tanHalfFov > 0f) || !float.IsFinite(tanHalfFov))
        {
            return float.NaN;
        }
        float radius = bounds.Extents.Length();
        float distance = Vector3.Distance(bounds.Center, eye);
        if (radius <= 0f)
        {
            return float.IsNaN(distance) ? float.NaN : 0f;
        }
        if (distance <= radius)
        {
            return float.PositiveInfinity;
        }
        return radius / (distance * tanHalfFov);
    }

    /// <summary>How much of the screen's height the whole character (<see cref="BodyBounds"/>) covers from <paramref name="eye"/>.</summary>
    public float ScreenHeightFrom(Vector3 eye, float tanHalfFov) => ScreenHeight(BodyBounds, eye, tanHalfFov);

    /// <summary>
    /// The mesh to draw at <paramref name="screenHeight"/>, <paramref name="coarser"/> levels further down (the
    /// shadow map's); the coarsest level stands in past the last. Null without levels.
    /// </summary>
    public Mesh? LodFor(float screenHeight, int coarser = 0)
    {
        if (_lods.Length == 0)
        {
            return null;
        }
        int level = Math.Min(ChooseLod(screenHeight, LodScreenHeights) + Math.Max(coarser, 0), _lods.Length - 1);
        return ShownPartsOf(level);
    }

    // A hidden slot's triangles collapse to a point, but their corners are still transformed. A costume hides
    // whole regions for as long as it is worn, so the level is cut down to the shown slots' triangles (sharing
    // the vertices), once per change of what is hidden.
    private Mesh ShownPartsOf(int level)
    {
        uint hidden = 0;
        for (int slot = 0; slot < _parts.Length; slot++)
        {
            if (!IsDrawn(slot))
            {
                hidden |= 1u << slot;
            }
        }
        Mesh full = _lods[level];
        if (hidden == 0)
        {
            return full;
        }
        if (_shown.Length != _lods.Length)
        {
            _shown = new Mesh?[_lods.Length];
            _shownHidden = new uint[_lods.Length];
        }
        if (_shown[level] is { } cut && _shownHidden[level] == hidden)
        {
            return cut;
        }
        cut = CutToShown(full, hidden);
        _shown[level] = cut;
        _shownHidden[level] = hidden;
        return cut;
    }

    private static Mesh CutToShown(Mesh full, uint hidden)
    {
        byte[] slots = full.Slots ?? Array.Empty<byte>();
        int[] indices = full.Indices;
        int kept = 0;
        var shown = new int[indices.Length];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int slot = slots.Length > indices[t] ? slots[indices[t]] : 0;
            if ((hidden & (1u << slot)) == 0)
            {
                shown[kept] = indices[t];
                shown[kept + 1] = indices[t + 1];
                shown[kept + 2] = indices[t + 2];
                kept += 3;
            }
        }
        Array.Resize(ref shown, kept);
        return new Mesh(full.Name + " (shown parts)", full.Positions, full.Normals, full.Uvs, shown, full.Colors) { Slots = full.Slots };
    }
}
