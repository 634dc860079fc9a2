/*
 * Finds a path between two grid cells and hands the cell chain to WriteCorners. Find opens the
 * start, then repeatedly pops the cell with the lowest F, closes it and relaxes the neighbours its
 * link bits allow. The open list is a binary heap of cell indices, and each node remembers its
 * heap slot so that a cheaper route can move it up in place. Nodes, heap and corner buffer are
 * shared by all queries on an instance, so searches must not overlap.
 */
using System;
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A* over the grid's walkable cells (8 neighbours, no corner cutting, octile heuristic) with arrays kept
/// between queries: a generation stamp stands in for clearing them, so a query allocates nothing once warm.
/// </summary>
internal sealed partial class NavSearch
{
    private static readonly float Sqrt2 = MathF.Sqrt(2f);

    private readonly NavGrid _grid;
    // One record per cell keeps a cell's search state in one cache line.
    private readonly Node[] _nodes;
    /// <summary>
    /// One slot per cell is enough, because the Seen stamp lets a cell be opened only once per
    /// search.
    /// </summary>
    private readonly int[] _heap;
    private int[] _cells = new int[256];
    private int _heapCount;
    private int _generation;

    public NavSearch(NavGrid grid)
    {
        _grid = grid;
        int n = grid.Count;
        _nodes = new Node[n];
        _heap = new int[n];
    }

    /// <summary>
    /// Read only by the sight test of the smoothing; the expansion goes by the grid's link bits.
    /// Both NavMesh bakes set it again before labelling regions.
    /// </summary>
    public float StepHeight { get; set; }

    public float HeuristicWeight { get; set; } = 1f;

    /// <summary>Scratch space as large as the grid, for the region labelling.</summary>
    public int[] Scratch => _heap;

    /// <summary>Cells taken off the open list by the last search.</summary>
    public int LastExpanded { get; private set; }

    /// <summary>
    /// Searches from start to goal (-1: none, head for <paramref name="target"/>) and writes the smoothed corners.
    /// True when the goal was reached; otherwise the path leads to the reached cell nearest the target.
    /// </summary>
    public bool Find(int start, int goal, Vector3 from, Vector3 to, Vector3 target, int maxNodes, NavPath path)
    {
        // Must come before the first Open, so that stamps from the last search no longer match.
        NextGeneration();
        NavGrid grid = _grid;
        int width = grid.Width;
        int tx = grid.CellX(target.X);
        int tz = grid.CellZ(target.Z);
        _heapCount = 0;
        float startH = Heuristic(start % width, start / width, tx, tz);
        Open(start, 0f, startH, -1);
        // The fallback end cell. With maxNodes of 0 the loop never runs and the path leads to the
        // centre of the start cell.
        int best = start;
        float bestH = startH;
        int expanded = 0;
        bool reached = false;
        while (_heapCount > 0 && expanded < maxNodes)
        {
            int current = Pop();
            _nodes[current].Closed = _generation;
            expanded++;
            if (current == goal)
            {
                reached = true;
                best = current;
                break;
            }
            // F minus G gives back the weighted estimate stored when the cell was opened, which
            // ranks closeness to the target without computing it again.
            float h = _nodes[current].F - _nodes[current].G;
            if (h < bestH)
            {
                bestH = h;
                best = current;
            }
            // Link bits already say which neighbours can be entered, so no bounds or height check
            // is made here.
            byte links = grid.Links[current];
            float g = _nodes[current].G;
            int cx = current % width;
            int cz = current / width;
            if ((links & NavGrid.East) != 0)
            {
                Relax(current + 1, g + 1f, cx + 1, cz, tx, tz, current);
            }
            if ((links & NavGrid.West) != 0)
            {
                Relax(current - 1, g + 1f, cx - 1, cz, tx, tz, current);
            }
            if ((links & NavGrid.North) != 0)
            {
                Relax(current + width, g + 1f, cx, cz + 1, tx, tz, current);
            }
            if ((links & NavGrid.South) != 0)
            {
                Relax(current - width, g + 1f, cx, cz - 1, tx, tz, current);
            }
            if ((links & NavGrid.NorthEast) != 0)
            {
                Relax(current + width + 1, g + Sqrt2, cx + 1, cz + 1, tx, tz, current);
            }
            if ((links & NavGrid.NorthWest) != 0)
            {
                Relax(current + width - 1, g + Sqrt2, cx - 1, cz + 1, tx, tz, current);
            }
            if ((links & NavGrid.SouthEast) != 0)
            {
                Relax(current - width + 1, g + Sqrt2, cx + 1, cz - 1, tx, tz, current);
            }
            if ((links & NavGrid.SouthWest) != 0)
            {
                Relax(current - width - 1, g + Sqrt2, cx - 1, cz - 1, tx, tz, current);
            }
        }
        LastExpanded = expanded;
        WriteCorners(start, best, from, reached ? to : grid.Center(best), path);
        return reached;
    }

    private bool Passable(int x, int z, float fromHeight) => _grid.Reaches(x, z, fromHeight, StepHeight);

    /// <summary>
    /// Octile distance in cells, not metres: diagonal steps cover the shorter axis and straight
    /// ones the rest. For offsets 3 and 1 it is 3 + 0.414 = 3.414, or about 4.1 with a weight of
    /// 1.2.
    /// </summary>
    private float Heuristic(int x, int z, int tx, int tz)
    {
        int dx = Math.Abs(x - tx);
        int dz = Math.Abs(z - tz);
        int lo = Math.Min(dx, dz);
        int hi = Math.Max(dx, dz);
        return (hi + ((Sqrt2 - 1f) * lo)) * HeuristicWeight;
    }

    private void Relax(int cell, float g, int x, int z, int tx, int tz, int parent)
    {
        // A closed cell is not reopened, even for a cheaper route; with a weight above 1 this
        // trades some path length for fewer expansions.
        if (_nodes[cell].Closed == _generation)
        {
            return;
        }
        if (_nodes[cell].Seen != _generation)
        {
            Open(cell, g, Heuristic(x, z, tx, tz), parent);
            return;
        }
        if (g >= _nodes[cell].G)
        {
            return;
        }
        // Takes the old estimate out of F before G changes; swapping these two lines would corrupt
        // it.
        _nodes[cell].F = g + (_nodes[cell].F - _nodes[cell].G);
        _nodes[cell].G = g;
        _nodes[cell].Parent = parent;
        // The cost only went down, so the cell can only move towards the top.
        SiftUp(_nodes[cell].HeapSlot);
    }

    /// <summary>
    /// Stamps the cell as seen, overwriting whatever an earlier search left, and appends it to the
    /// heap. Parent is -1 for the start, which ends the walk back in WriteCorners.
    /// </summary>
    private void Open(int cell, float g, float h, int parent)
    {
        _nodes[cell].Seen = _generation;
        _nodes[cell].G = g;
        _nodes[cell].F = g + h;
        _nodes[cell].Parent = parent;
        _heap[_heapCount] = cell;
        _nodes[cell].HeapSlot = _heapCount;
        _heapCount++;
        SiftUp(_heapCount - 1);
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry fills the root and sinks; the removed cell keeps an
    /// outdated HeapSlot, which goes unread because Find closes it at once.
    /// </summary>
    private int Pop()
    {
        int top = _heap[0];
        _heapCount--;
        if (_heapCount > 0)
        {
            _heap[0] = _heap[_heapCount];
            _nodes[_heap[0]].HeapSlot = 0;
            SiftDown(0);
        }
        return top;
    }

    // Ties on f go to the cell with more g, the one nearer the goal, which keeps open ground searches narrow.
    private bool Before(int a, int b) => _nodes[a].F < _nodes[b].F || (_nodes[a].F == _nodes[b].F && _nodes[a].G > _nodes[b].G);

    /// <summary>
    /// Shifts parents down into the gap and writes the cell once at the end. Every move also
    /// updates HeapSlot, which Relax depends on.
    /// </summary>
    private void SiftUp(int slot)
    {
        int cell = _heap[slot];
        while (slot > 0)
        {
            int parentSlot = (slot - 1) >> 1;
            int parent = _heap[parentSlot];
            if (!Before(cell, parent))
            {
                break;
            }
            _heap[slot] = parent;
            _nodes[parent].HeapSlot = slot;
            slot = parentSlot;
        }
        _heap[slot] = cell;
        _nodes[cell].HeapSlot = slot;
    }

    private void SiftDown(int slot)
    {
        int cell = _heap[slot];
        while (true)
        {
            int child = (slot * 2) + 1;
            if (child >= _heapCount)
            {
                break;
            }
            // Picks the better of the two children, so the one moved up may stand above its
            // sibling.
            if (child + 1 < _heapCount && Before(_heap[child + 1], _heap[child]))
            {
                child++;
            }
            if (!Before(_heap[child], cell))
            {
                break;
            }
            _heap[slot] = _heap[child];
            _nodes[_heap[slot]].HeapSlot = slot;
            slot = child;
        }
        _heap[slot] = cell;
        _nodes[cell].HeapSlot = slot;
    }

    private void NextGeneration()
    {
        // Starts at 1 for the first search, so zeroed nodes count as neither seen nor closed.
        _generation++;
        if (_generation == int.MaxValue)
        {
            // Before the counter can overflow, old stamps are wiped so that none can match a
            // reused number.
            Array.Clear(_nodes);
            _generation = 1;
        }
    }

    /// <summary>
    /// Seen and Closed hold the generation that last opened or closed the cell; the other fields
    /// mean something only while Seen equals the current one.
    /// </summary>
    private struct Node
    {
        public int Seen;
        public int Closed;
        public float G;
        public float F;
        public int Parent;
        public int HeapSlot;
    }
}
