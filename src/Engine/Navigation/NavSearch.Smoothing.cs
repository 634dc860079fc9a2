/*
 * Turns the cell chain left by a search into a short list of corners. WriteCorners follows the
 * Parent links back from the end cell, reverses them, and uses LineOfSight to drop the turns a
 * straight walk can skip. It has to run before another search overwrites the nodes.
 */
using System;
using System.Numerics;

namespace Engine.Navigation;

// String pulling: keep only the corners a straight walk cannot skip.
internal sealed partial class NavSearch
{
    /// <summary>True when a straight walk between two cell centres stays on walkable cells within the step height.</summary>
    public bool LineOfSight(int a, int b)
    {
        NavGrid grid = _grid;
        int width = grid.Width;
        int x = a % width;
        int z = a / width;
        int x1 = b % width;
        int z1 = b / width;
        int dx = Math.Abs(x1 - x);
        int dz = Math.Abs(z1 - z);
        int sx = x1 > x ? 1 : -1;
        int sz = z1 > z ? 1 : -1;
        // The sign of error tells whether the line next crosses a cell border in x or in z;
        // doubling dx and dz keeps it in integers. From (0,0) to (2,1) error reads 1, -1, 3,
        // giving steps x, z, x.
        int error = dx - dz;
        dx *= 2;
        dz *= 2;
        float h = grid.Heights[a];
        for (int n = (dx + dz) / 2; n > 0; n--)
        {
            if (error > 0)
            {
                x += sx;
                error -= dz;
            }
            else if (error < 0)
            {
                z += sz;
                error += dx;
            }
            else
            {
                // Through a corner exactly: both side cells must be clear, as for a diagonal step.
                if (!Passable(x + sx, z, h) || !Passable(x, z + sz, h))
                {
                    return false;
                }
                x += sx;
                z += sz;
                error += dx - dz;
                // A corner crossing moves in both axes, so it uses up two of the dx + dz steps.
                n--;
            }
            if (!Passable(x, z, h))
            {
                return false;
            }
            // Each cell is compared with the one before it, not with the start, so height may
            // build up over a long walk.
            h = grid.Heights[(z * width) + x];
        }
        return true;
    }

    private void WriteCorners(int start, int end, Vector3 from, Vector3 to, NavPath path)
    {
        int count = 0;
        for (int c = end; c >= 0; c = _nodes[c].Parent)
        {
            if (count == _cells.Length)
            {
                Array.Resize(ref _cells, _cells.Length * 2);
            }
            _cells[count++] = c;
            if (c == start)
            {
                break;
            }
        }
        Array.Reverse(_cells, 0, count);
        path.Add(from);
        int anchor = 0;
        int lastVisible = 0;
        for (int k = 1; k < count; k++)
        {
            // Only cells where the direction changes, and the last one, are tested for sight.
            bool runEnd = k == count - 1 || (_cells[k] - _cells[k - 1]) != (_cells[k + 1] - _cells[k]);
            if (!runEnd)
            {
                continue;
            }
            if (!LineOfSight(_cells[anchor], _cells[k]))
            {
                // The last visible turn becomes the corner; if the anchor has not seen past
                // itself, k does, so the anchor still advances.
                anchor = lastVisible > anchor ? lastVisible : k;
                path.Add(_grid.Center(_cells[anchor]));
            }
            lastVisible = k;
        }
        path.Add(to);
    }
}
