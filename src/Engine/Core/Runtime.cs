/*
 * Keeps the running state of components in step with their objects and calls their hooks.
 * RefreshComponent compares what a component should be with its IsCreated and IsLive flags and
 * sends only the hooks still missing, so a repeated call with nothing changed does nothing.
 * Registered behaviours join the lists for the hooks they use and wait in PendingStarts until
 * RunPendingStarts gives them their single OnStarted. The state is static and outlives any one
 * scene, so Reset is needed to empty it.
 */
using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>The engine's live state: per-frame lists, routines, invokes, pending starts and destroys.</summary>
internal static partial class Runtime
{
    public static readonly BehaviourList FrameList = new(HookKind.OnFrame);
    public static readonly BehaviourList LateFrameList = new(HookKind.OnLateFrame);
    public static readonly BehaviourList PhysicsList = new(HookKind.OnPhysicsStep);
    public static readonly RoutineScheduler Routines = new();
    public static readonly InvokeScheduler Invokes = new();

    private static readonly List<Behaviour> PendingStarts = new(64);

    /// <summary>The build new objects join, or null when they come alive at once.</summary>
    public static BuildScope? CurrentBuild { get; set; }

    /// <summary>The scene new root objects join.</summary>
    public static Scene TargetScene => CurrentBuild?.Scene ?? Scenes.Active;

    /// <summary>True while the frame loop runs a frame.</summary>
    public static bool InFrame { get; set; }

    /// <summary>
    /// During RunPendingStarts this still counts entries already handled, because the list is
    /// cleared only at the end.
    /// </summary>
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
        // While the object belongs to a build, the flags stay untouched, so the first refresh
        // after Build becomes null sends the hooks that were held back.
        if (owner.Build is not null)
        {
            return;
        }
        if (!c.IsCreated && owner.RawActiveInHierarchy)
        {
            // Set before the hook, so a nested refresh from inside it cannot send Created twice.
            c.IsCreated = true;
            Call(c, HookCall.Created);
            if (c.IsDestroyed)
            {
                return;
            }
        }
        // Worked out after Created, whose hook may have changed Enabled or the object's active
        // state. A disabled component on an active object gets Created but not Enabled.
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

    /// <summary>
    /// RefreshComponent sends Disabled only to live components, whereas OnObjectInactive is called
    /// on those that were not running too.
    /// </summary>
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
        // The two flags keep a behaviour that is switched off and on before its start from being
        // queued twice, and one that has started from being queued again.
        if (!b.HasStarted && !b.IsPendingStart)
        {
            b.IsPendingStart = true;
            PendingStarts.Add(b);
        }
    }

    /// <summary>
    /// PendingStarts is left alone here; RunPendingStarts skips an entry that is no longer live.
    /// </summary>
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
            // Cleared even when the start is skipped, so that a later RegisterBehaviour can queue
            // the behaviour again.
            b.IsPendingStart = false;
            if (b.IsLive && !b.HasStarted)
            {
                // Set before the call, so an OnStarted that throws is logged once and not retried.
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

    /// <summary>
    /// Exceptions stop here, so one failing hook does not break off the refresh or teardown that
    /// called it.
    /// </summary>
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

    /// <summary>
    /// Sends no Disabled or Destroyed hooks itself; objects that should get them must be destroyed
    /// separately.
    /// </summary>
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

    /// <summary>
    /// The member names end up in log text: Created is reported as "OnCreated".
    /// </summary>
    private enum HookCall
    {
        Created,
        Enabled,
        Disabled,
        Destroyed,
    }
}
