using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// A registry of running components where each item remembers its own index, so joining and leaving cost
/// the same however many there are (leaving swaps the last item into the hole; order is not kept).
/// </summary>
internal sealed class SlotList<T>
    where T : class
{
    private readonly Func<T, int> _getSlot;
    private readonly Action<T, int> _setSlot;

    /// <summary>Creates a registry storing each item's index through the given accessors (-1: not listed).</summary>
    public SlotList(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    /// <summary>The listed items, for reading and walking.</summary>
    public List<T> Items { get; } = new();

    public int Count => Items.Count;

    public void Add(T item)
    {
        if (_getSlot(item) >= 0)
        {
            return;
        }
        _setSlot(item, Items.Count);
        Items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = _getSlot(item);
        if (slot < 0 || slot >= Items.Count || !ReferenceEquals(Items[slot], item))
        {
            return;
        }
        int last = Items.Count - 1;
        T moved = Items[last];
        Items[slot] = moved;
        _setSlot(moved, slot);
        Items.RemoveAt(last);
        _setSlot(item, -1);
    }

    public void Clear()
    {
        foreach (T item in Items)
        {
            _setSlot(item, -1);
        }
        Items.Clear();
    }
}
