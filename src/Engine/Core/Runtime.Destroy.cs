/*
 * Tears down scene objects and components, either through a queue or at once. QueueDestroy files a
 * target in one of two static lists, ProcessDestroys moves due delayed entries into the queue and
 * drains it, and DestroyNow does the teardown without using either list. An object's own
 * components are stopped and destroyed before its children are visited.
 */
using System.Collections.Generic;

namespace Engine.Core;

internal static partial class Runtime
{
    private static readonly List<EngineObject> DestroyQueue = new(64);
    /// <summary>
    /// Holds absolute due times: a delay of 2.5 requested at time 10 is stored as 12.5.
    /// IsPendingDestroy stays false during the wait, so an immediate destroy can still overtake the
    /// entry.
    /// </summary>
    private static readonly List<(EngineObject Target, double Due)> DelayedDestroys = new(32);

    public static void QueueDestroy(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        if (delay > 0f)
        {
            DelayedDestroys.Add((target, Time.NowPrecise + delay));
            return;
        }
        if (!target.IsPendingDestroy)
        {
            target.IsPendingDestroy = true;
            DestroyQueue.Add(target);
        }
        if (!InFrame && CurrentBuild is null)
        {
            // Outside the frame loop (tools, tests between frames) the end of the frame is now.
            ProcessDestroys();
        }
    }

    public static void ProcessDestroys()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = DelayedDestroys.Count - 1; i >= 0; i--)
        {
            (EngineObject target, double due) = DelayedDestroys[i];
            if (target.IsDestroyed)
            {
                DelayedDestroys.RemoveAt(i);
            }
            else if (Time.NowPrecise >= due)
            {
                DelayedDestroys.RemoveAt(i);
                if (!target.IsPendingDestroy)
                {
                    target.IsPendingDestroy = true;
                    DestroyQueue.Add(target);
                }
            }
        }
        // Count is read again on each turn, so targets queued by hooks during this loop go in the
        // same pass.
        for (int i = 0; i < DestroyQueue.Count; i++)
        {
            DestroyNow(DestroyQueue[i]);
        }
        DestroyQueue.Clear();
    }

    public static void DestroyNow(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case SceneObject o:
                DestroyObject(o);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private static void DestroyObject(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }
        // Only the top object is unlinked from its parent or scene afterwards; its descendants
        // keep their links to each other.
        DestroyTree(o);
        Transform? parent = o.Transform.Parent;
        if (parent is null)
        {
            o.Scene.RemoveRoot(o);
        }
        else
        {
            parent.RemoveChildForDestroy(o.Transform);
            o.Transform.ClearParentForDestroy();
        }
    }

    private static void DestroyTree(SceneObject o)
    {
        // Read before MarkDestroyedTree clears the active flag. That call marks this object alone;
        // the recursion below marks the children.
        bool wasActive = o.RawActiveInHierarchy && o.Build is null;
        o.MarkDestroyedTree();
        List<Component> list = o.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            StopComponent(c, wasActive);
        }
        // A separate loop, so that live components have all had Disabled before the first
        // Destroyed hook runs. A component that never got Created gets no Destroyed.
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.IsCreated)
            {
                Call(c, HookCall.Destroyed);
            }
            c.IsDestroyed = true;
        }
        IReadOnlyList<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            DestroyTree(children[i].SceneObject);
        }
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        SceneObject owner = c.SceneObject;
        StopComponent(c, owner.RawActiveInHierarchy && owner.Build is null);
        if (c.IsCreated)
        {
            Call(c, HookCall.Destroyed);
        }
        c.IsDestroyed = true;
        owner.RemoveComponent(c);
    }

    private static void StopComponent(Component c, bool objectWasActive)
    {
        if (c.IsLive)
        {
            // Cleared before the hook, so a RefreshComponent call made inside it does not send
            // Disabled again.
            c.IsLive = false;
            c.UnregisterRunning();
            Call(c, HookCall.Disabled);
        }
        if (objectWasActive || c is Behaviour)
        {
            c.OnObjectInactive();
        }
    }
}
