using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// Runs the user interface: the input stage that hit-tests pointers and delivers their events, the draw list
/// the host's renderer draws, keyboard focus for text fields, and the font metrics text is laid out with.
/// </summary>
public static partial class UiSystem
{
    private static readonly List<Canvas> Canvases = new();
    private static readonly List<Canvas> SortedCanvases = new();
    private static readonly List<Selectable> Selectables = new();
    private static readonly List<UiRect> CanvasChecks = new();
    private static IFontMetrics _fontMetrics = ApproximateFontMetrics.Instance;
    private static bool _canvasOrderDirty;
    private static long _canvasEnables;

    /// <summary>The stage hosts add to <see cref="FrameLoop.InputStages"/>: pointer events, typing and control transitions.</summary>
    public static IFrameStage InputStage { get; } = new UiInputStage();

    /// <summary>How text is measured; the window host installs the real font's, headless runs use <see cref="ApproximateFontMetrics"/>. Null restores that.</summary>
    public static IFontMetrics FontMetrics
    {
        get => _fontMetrics;
        set => _fontMetrics = value ?? ApproximateFontMetrics.Instance;
    }

    /// <summary>How far, in screen pixels, a pointer must move while down before it drags.</summary>
    public static float DragThreshold { get; set; } = 8f;

    /// <summary>The text field taking typing, or null.</summary>
    public static TextInput? FocusedInput { get; private set; }

    /// <summary>True while a text field takes typing (the game should not read letters as controls then).</summary>
    public static bool IsTyping => FocusedInput is not null;

    /// <summary>The canvases that draw, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> ActiveCanvases => Canvases;

    /// <summary>Bumped by any rectangle change; rectangles compare it to know their cached layout is stale.</summary>
    internal static int LayoutVersion { get; private set; }

    /// <summary>Forgets canvases, controls, pointers and focus, and goes back to the approximate font metrics.</summary>
    public static void Reset()
    {
        Canvases.Clear();
        SortedCanvases.Clear();
        Selectables.Clear();
        CanvasChecks.Clear();
        Targets.Clear();
        ResetPointers();
        FocusedInput = null;
        _fontMetrics = ApproximateFontMetrics.Instance;
        DragThreshold = 8f;
        _canvasOrderDirty = false;
        _canvasEnables = 0;
        LayoutVersion++;
    }

    internal static void MarkLayoutChanged() => LayoutVersion++;

    internal static void MarkCanvasOrderChanged() => _canvasOrderDirty = true;

    internal static void AddCanvas(Canvas canvas)
    {
        if (!Canvases.Contains(canvas))
        {
            canvas.EnableOrder = ++_canvasEnables;
            Canvases.Add(canvas);
            _canvasOrderDirty = true;
            LayoutVersion++;
        }
    }

    internal static void RemoveCanvas(Canvas canvas)
    {
        if (Canvases.Remove(canvas))
        {
            _canvasOrderDirty = true;
            LayoutVersion++;
        }
    }

    internal static void AddSelectable(Selectable selectable)
    {
        if (!Selectables.Contains(selectable))
        {
            Selectables.Add(selectable);
        }
    }

    internal static void RemoveSelectable(Selectable selectable) => Selectables.Remove(selectable);

    /// <summary>The rectangle is checked for a canvas at the next input stage, once its builder had the chance to parent it.</summary>
    internal static void QueueCanvasCheck(UiRect rect)
    {
        if (!rect.WarnedNoCanvas)
        {
            CanvasChecks.Add(rect);
        }
    }

    internal static void SetFocus(TextInput input)
    {
        if (FocusedInput is { } previous && !ReferenceEquals(previous, input))
        {
            previous.EndEdit();
        }
        FocusedInput = input;
    }

    internal static void ClearFocus(TextInput input)
    {
        if (ReferenceEquals(FocusedInput, input))
        {
            FocusedInput = null;
        }
    }

    private static void CheckCanvases()
    {
        for (int i = 0; i < CanvasChecks.Count; i++)
        {
            UiRect rect = CanvasChecks[i];
            if (rect.IsDestroyed || !rect.IsActiveAndEnabled || rect.WarnedNoCanvas)
            {
                continue;
            }
            if (rect.SceneObject.GetComponentInParent<Canvas>(includeInactive: true) is null)
            {
                rect.WarnedNoCanvas = true;
                Log.Warning("UI element '" + rect.Name + "' is not under a Canvas, so it is not drawn and takes no pointers.");
            }
        }
        CanvasChecks.Clear();
    }

    private static void SortCanvases()
    {
        if (!_canvasOrderDirty && SortedCanvases.Count == Canvases.Count)
        {
            return;
        }
        _canvasOrderDirty = false;
        SortedCanvases.Clear();
        // Insertion sort: few canvases, stable, and no comparer delegate.
        for (int i = 0; i < Canvases.Count; i++)
        {
            Canvas canvas = Canvases[i];
            int at = SortedCanvases.Count;
            while (at > 0 && Before(canvas, SortedCanvases[at - 1]))
            {
                at--;
            }
            SortedCanvases.Insert(at, canvas);
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.EnableOrder < b.EnableOrder);

    private sealed class UiInputStage : IFrameStage
    {
        public void Run() => RunInput();
    }
}
