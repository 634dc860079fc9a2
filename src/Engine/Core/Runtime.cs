using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>The engine's live state: per-frame lists, routines, invokes, pending starts and destroys.</summary>
internal static class Runtime
{
    public static readonly BehaviourList FrameList = new(HookKind.OnFrame);
    public static readonly BehaviourList LateFrameList = new(HookKind.OnLateFrame);
    public static readonly BehaviourList PhysicsList = new(HookKind.OnPhysicsStep);
    public static readonly RoutineScheduler Routines = new();
    public static readonly InvokeScheduler Invokes = new();

    private static readonly List<Behaviour> PendingStarts = new(64);
    private static readonly List<EngineObject> DestroyQueue = new(64);
    private static readonly List<(EngineObject Target, double Due)> DelayedDestroys = new(32);

    /// <summary>The build new objects join, or null when they come alive at once.</summary>
    public static BuildScope? CurrentBuild { get; set; }

    /// <summary>The scene new root objects join.</summary>
    public static Scene TargetScene => CurrentBuild?.Scene ?? Scenes.Active;

    /// <summary>True while the frame loop runs a frame.</summary>
    public static bool InFrame { get; set; }

    public static int PendingStartCount => PendingStarts.Count;

    public static void LogHookException(string hook, Component component, Exception e) =>
        Log.Exception(hook + " of " + component.GetType().Name + " on '" + component.Name + "' threw", e);

    /// <summary>Brings a component's created and running state in line with its enabled flag and its object.</summary>
    public static void RefreshComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        SceneObject owner = c.SceneObject;
        if (owner.Build is not null)
        {
            return;
        }
        if (!c.IsCreated && owner.RawActiveInHierarchy)
        {
            c.IsCreated = true;
            Call(c, HookCall.Created);
            if (c.IsDestroyed)
            {
                return;
            }
        }
        bool shouldRun = c.IsCreated && c.Enabled && owner.RawActiveInHierarchy && !owner.IsDestroyed;
        if (shouldRun && !c.IsLive)
        {
            c.IsLive = true;
            c.RegisterRunning();
            Call(c, HookCall.Enabled);
        }
        else if (!shouldRun && c.IsLive)
        {
            c.IsLive = false;
            c.UnregisterRunning();
            Call(c, HookCall.Disabled);
        }
    }

    public static void OnObjectActivated(SceneObject o)
    {
        List<Component> list = o.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            RefreshComponent(list[i]);
        }
    }

    public static void OnObjectDeactivated(SceneObject o)
    {
        List<Component> list = o.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            RefreshComponent(c);
            c.OnObjectInactive();
        }
    }

    public static void RegisterBehaviour(Behaviour b)
    {
        HookMask hooks = b.Hooks;
        if (hooks.Frame)
        {
            FrameList.Add(b);
        }
        if (hooks.LateFrame)
        {
            LateFrameList.Add(b);
        }
        if (hooks.PhysicsStep)
        {
            PhysicsList.Add(b);
        }
        if (!b.HasStarted && !b.IsPendingStart)
        {
            b.IsPendingStart = true;
            PendingStarts.Add(b);
        }
    }

    public static void UnregisterBehaviour(Behaviour b)
    {
        FrameList.Remove(b);
        LateFrameList.Remove(b);
        PhysicsList.Remove(b);
    }

    /// <summary>Runs <c>OnStarted</c> of every behaviour waiting for it, including ones started by those calls.</summary>
    public static void RunPendingStarts()
    {
        for (int i = 0; i < PendingStarts.Count; i++)
        {
            Behaviour b = PendingStarts[i];
            b.IsPendingStart = false;
            if (b.IsLive && !b.HasStarted)
            {
                b.HasStarted = true;
                try
                {
                    b.CallStarted();
                }
                catch (Exception e)
                {
                    LogHookException("OnStarted", b, e);
                }
            }
        }
        PendingStarts.Clear();
    }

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
        bool wasActive = o.RawActiveInHierarchy && o.Build is null;
        o.MarkDestroyedTree();
        List<Component> list = o.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            StopComponent(c, wasActive);
        }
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
            c.IsLive = false;
            c.UnregisterRunning();
            Call(c, HookCall.Disabled);
        }
        if (objectWasActive || c is Behaviour)
        {
            c.OnObjectInactive();
        }
    }

    private static void Call(Component c, HookCall hook)
    {
        try
        {
            switch (hook)
            {
                case HookCall.Created:
                    c.CallCreated();
                    break;
                case HookCall.Enabled:
                    c.CallEnabled();
                    break;
                case HookCall.Disabled:
                    c.CallDisabled();
                    break;
                case HookCall.Destroyed:
                    c.CallDestroyed();
                    break;
            }
        }
        catch (Exception e)
        {
            LogHookException("On" + hook, c, e);
        }
    }

    public static void Reset()
    {
        FrameList.Clear();
        LateFrameList.Clear();
        PhysicsList.Clear();
        Routines.Clear();
        Invokes.Clear();
        PendingStarts.Clear();
        DestroyQueue.Clear();
        DelayedDestroys.Clear();
        CurrentBuild = null;
        InFrame = false;
    }

    private enum HookCall
    {
        Created,
        Enabled,
        Disabled,
        Destroyed,
    }
}
