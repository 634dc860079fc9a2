/*
 * Keeps the behaviours of one hook kind in a packed array and calls that hook on the started ones
 * in the order they were added. Each behaviour stores its own index in the slot field for the
 * kind, so Add can spot duplicates and Remove needs no search; whatever moves or drops an entry
 * must update that slot too. While Run is walking, Remove only nulls the entry, and the outermost
 * Run closes the holes when it ends.
 */
using System;

namespace Engine.Core;

/// <summary>
/// The behaviours that get one per-frame hook. Removal leaves a hole that is closed after the
/// pass, so hooks may enable, disable and destroy freely while the list is walked.
/// </summary>
internal sealed class BehaviourList
{
    private readonly HookKind _kind;
    private Behaviour?[] _items = new Behaviour?[256];
    private int _count;
    private bool _hasHoles;
    /// <summary>
    /// Depth of nested Run calls rather than a flag: entries may shift only at 0, or an outer loop
    /// would skip behaviours.
    /// </summary>
    private int _walking;

    public BehaviourList(HookKind kind) => _kind = kind;

    public int Count => _count;

    public void Add(Behaviour behaviour)
    {
        if (Slot(behaviour) >= 0)
        {
            return;
        }
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        _items[_count] = behaviour;
        SetSlot(behaviour, _count);
        _count++;
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = Slot(behaviour);
        if (slot < 0)
        {
            return;
        }
        _items[slot] = null;
        SetSlot(behaviour, -1);
        _hasHoles = true;
        if (_walking == 0)
        {
            Compact();
        }
    }

    public void Run()
    {
        // The count is fixed up front, so a behaviour that a hook appends beyond it waits for the
        // next pass.
        int count = _count;
        _walking++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Behaviour? behaviour = _items[i];
                // A behaviour that has not started keeps its place and is passed over until
                // HasStarted is set.
                if (behaviour is null || !behaviour.HasStarted)
                {
                    continue;
                }
                try
                {
                    Call(behaviour);
                }
                catch (Exception e)
                {
                    // A throwing hook is logged here, so the behaviours after it still run.
                    Runtime.LogHookException(_kind.ToString(), behaviour, e);
                }
            }
        }
        finally
        {
            _walking--;
        }
        if (_hasHoles && _walking == 0)
        {
            Compact();
        }
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            if (_items[i] is { } b)
            {
                // Without this reset, a later Add would take the behaviour for a duplicate and
                // ignore it.
                SetSlot(b, -1);
            }
            _items[i] = null;
        }
        _count = 0;
        _hasHoles = false;
    }

    private void Call(Behaviour behaviour)
    {
        switch (_kind)
        {
            case HookKind.OnFrame:
                behaviour.CallFrame();
                break;
            case HookKind.OnLateFrame:
                behaviour.CallLateFrame();
                break;
            case HookKind.OnPhysicsStep:
                behaviour.CallPhysicsStep();
                break;
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            Behaviour? behaviour = _items[read];
            if (behaviour is null)
            {
                continue;
            }
            _items[write] = behaviour;
            // Survivors keep their order: [A, null, C] becomes [A, C], and C's slot goes from 2 to
            // 1.
            SetSlot(behaviour, write);
            write++;
        }
        for (int i = write; i < _count; i++)
        {
            _items[i] = null;
        }
        _count = write;
        _hasHoles = false;
    }

    /// <summary>
    /// A negative slot means not listed. The last arm takes any other kind, so a new HookKind needs
    /// its own field here and in SetSlot, plus a case in Call.
    /// </summary>
    private int Slot(Behaviour b) => _kind switch
    {
        HookKind.OnFrame => b.FrameSlot,
        HookKind.OnLateFrame => b.LateFrameSlot,
        _ => b.PhysicsSlot,
    };

    private void SetSlot(Behaviour b, int slot)
    {
        switch (_kind)
        {
            case HookKind.OnFrame:
                b.FrameSlot = slot;
                break;
            case HookKind.OnLateFrame:
                b.LateFrameSlot = slot;
                break;
            default:
                b.PhysicsSlot = slot;
                break;
        }
    }
}

internal enum HookKind
{
    OnFrame,
    OnLateFrame,
    OnPhysicsStep,
}
