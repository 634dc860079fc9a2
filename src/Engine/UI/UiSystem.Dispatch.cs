/*
 * Carries pointer events from the input pass to the components of scene objects. FindTarget climbs
 * from the hit object to the one object that takes a press or a drag, and Send gives the event to
 * that object alone, through Deliver. Hover differs: UpdateHover sends Exit and Enter along chains
 * of ancestors, cut off where CommonAncestor finds that they meet.
 */
using System;
using System.Collections.Generic;
using Engine.Core;

namespace Engine.UI;

public static partial class UiSystem
{
    // Exits go to the objects the pointer left (up to the one it is still inside), enters to those it came into.
    private static void UpdateHover(PointerState state, SceneObject? next)
    {
        SceneObject? previous = state.Hovered;
        if (ReferenceEquals(previous, next))
        {
            return;
        }
        SceneObject? common = CommonAncestor(previous, next);
        // Both records change before a handler runs, so an Exit handler reading the data already
        // sees the new object. For a move from button A to its sibling B under panel P, A gets
        // Exit and B gets Enter, while P gets neither.
        state.Hovered = next;
        state.Data.Hovered = next;
        for (Transform? t = previous?.Transform; t is not null && !ReferenceEquals(t.SceneObject, common); t = t.Parent)
        {
            Send(t.SceneObject, PointerEventKind.Exit, state.Data);
        }
        for (Transform? t = next?.Transform; t is not null && !ReferenceEquals(t.SceneObject, common); t = t.Parent)
        {
            Send(t.SceneObject, PointerEventKind.Enter, state.Data);
        }
    }

    /// <summary>
    /// Climbs from a until it reaches an object that b lies under. A null result (either one
    /// missing, or separate roots) lets the caller's loops run to the top.
    /// </summary>
    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }
        for (Transform? t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t.SceneObject;
            }
        }
        return null;
    }

    // The hit object or its nearest ancestor with a press (down, up, click) or drag handler that is running.
    private static SceneObject? FindTarget(SceneObject? hitObject, bool press)
    {
        for (Transform? t = hitObject?.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                // A handler that is switched off does not hold the event: the search goes on to
                // the other components, then to the parent.
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }
                // One of the three interfaces is enough, so an object with only a click handler
                // still becomes the press target that Release compares against.
                bool handles = press
                    ? c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler
                    : c is IBeginDragHandler or IDragHandler or IEndDragHandler;
                if (handles)
                {
                    return t.SceneObject;
                }
            }
        }
        return null;
    }

    private static void Send(SceneObject? target, PointerEventKind kind, PointerEventData data)
    {
        // Targets are kept from press to release and may be destroyed in between.
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            // Tested just before each delivery, so a component switched off by an earlier handler
            // on this object is passed over.
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            // Caught per component, so the others still get the event and callers such as Release
            // finish clearing their state.
            try
            {
                Deliver(c, kind, data);
            }
            catch (Exception e)
            {
                Log.Exception("Pointer " + kind + " handler of " + c.GetType().Name + " on '" + c.Name + "' threw", e);
            }
        }
    }

    /// <summary>
    /// A kind the component has no interface for matches no case and is dropped.
    /// </summary>
    private static void Deliver(Component c, PointerEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case PointerEventKind.Down when c is IPointerDownHandler h:
                h.OnPointerDown(data);
                break;
            case PointerEventKind.Up when c is IPointerUpHandler h:
                h.OnPointerUp(data);
                break;
            case PointerEventKind.Click when c is IPointerClickHandler h:
                h.OnPointerClick(data);
                break;
            case PointerEventKind.Enter when c is IPointerEnterHandler h:
                h.OnPointerEnter(data);
                break;
            case PointerEventKind.Exit when c is IPointerExitHandler h:
                h.OnPointerExit(data);
                break;
            case PointerEventKind.BeginDrag when c is IBeginDragHandler h:
                h.OnBeginDrag(data);
                break;
            case PointerEventKind.Drag when c is IDragHandler h:
                h.OnDrag(data);
                break;
            case PointerEventKind.EndDrag when c is IEndDragHandler h:
                h.OnEndDrag(data);
                break;
        }
    }
}
