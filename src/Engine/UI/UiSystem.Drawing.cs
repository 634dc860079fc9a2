using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public static partial class UiSystem
{
    private static readonly UiDrawList DrawList = new();

    // Graphics that catch pointers, in draw order; hit-testing walks it from the end.
    private static readonly List<Graphic> Targets = new();

    /// <summary>
    /// Fills and returns the shared draw list: every canvas by sort order, each drawn depth first (a parent before its
    /// children, earlier siblings first). The same instance is refilled on each call.
    /// </summary>
    public static UiDrawList BuildDrawList()
    {
        DrawList.Clear();
        SortCanvases();
        for (int i = 0; i < SortedCanvases.Count; i++)
        {
            Canvas canvas = SortedCanvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                DrawBranch(canvas.SceneObject, 1f, isRoot: true);
            }
        }
        return DrawList;
    }

    /// <summary>The front-most graphic that catches pointers at a screen pixel (origin top left, y down), or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        CollectTargets();
        return RaycastCollected(screenPoint);
    }

    /// <summary>Adds every graphic that catches pointers at a screen pixel to <paramref name="results"/>, front to back.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectTargets();
        for (int i = Targets.Count - 1; i >= 0; i--)
        {
            if (Hits(Targets[i], screenPoint))
            {
                results.Add(Targets[i]);
            }
        }
    }

    private static void DrawBranch(SceneObject o, float alpha, bool isRoot)
    {
        if (!o.ActiveInHierarchy || (!isRoot && o.GetComponent<Canvas>() is not null))
        {
            return;
        }
        CanvasGroup? group = o.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true })
        {
            alpha *= group.Alpha;
            if (alpha <= 0f)
            {
                return;
            }
        }
        UiRect? rect = o.GetComponent<UiRect>();
        if (rect is { IsActiveAndEnabled: true })
        {
            IReadOnlyList<Component> components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true, Faulted: false } graphic)
                {
                    DrawGraphic(graphic, rect, alpha);
                }
            }
        }
        IReadOnlyList<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            DrawBranch(children[i].SceneObject, alpha, isRoot: false);
        }
    }

    private static void DrawGraphic(Graphic graphic, UiRect rect, float alpha)
    {
        Color color = graphic.Color * graphic.Tint;
        color.A *= alpha;
        try
        {
            graphic.Populate(DrawList, rect.VisualToScreen, rect.LocalRect, color);
        }
        catch (Exception e)
        {
            // A broken graphic is reported once and then left out, rather than every frame.
            graphic.Faulted = true;
            Log.Exception("UI graphic " + graphic.GetType().Name + " on '" + graphic.Name + "' failed to draw and is hidden", e);
        }
    }

    private static void CollectTargets()
    {
        Targets.Clear();
        SortCanvases();
        for (int i = 0; i < SortedCanvases.Count; i++)
        {
            Canvas canvas = SortedCanvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                CollectBranch(canvas.SceneObject, isRoot: true);
            }
        }
    }

    private static void CollectBranch(SceneObject o, bool isRoot)
    {
        if (!o.ActiveInHierarchy || (!isRoot && o.GetComponent<Canvas>() is not null))
        {
            return;
        }
        if (o.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false })
        {
            return;
        }
        if (o.GetComponent<UiRect>() is { IsActiveAndEnabled: true })
        {
            IReadOnlyList<Component> components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic)
                {
                    Targets.Add(graphic);
                }
            }
        }
        IReadOnlyList<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectBranch(children[i].SceneObject, isRoot: false);
        }
    }

    private static Graphic? RaycastCollected(Vector2 screenPoint)
    {
        for (int i = Targets.Count - 1; i >= 0; i--)
        {
            if (Hits(Targets[i], screenPoint))
            {
                return Targets[i];
            }
        }
        return null;
    }

    private static bool Hits(Graphic graphic, Vector2 screenPoint)
    {
        // A handler earlier this frame may have switched it off.
        if (graphic.IsDestroyed || !graphic.IsActiveAndEnabled || !graphic.RaycastTarget)
        {
            return false;
        }
        UiRect rect = graphic.Rect;
        return rect.ScreenPointToLocalPoint(screenPoint, out Vector2 local) && graphic.HitTest(local, rect.LocalRect);
    }
}
