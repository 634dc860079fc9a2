using System.Collections.Generic;
using Engine.Core;
using Engine.UI;

namespace Halyard.UI;

/// <summary>
/// Marks a screen or dialog and the button that steps back from it. The back key presses the button of the marked
/// screen drawn on top, so every screen that has a way back by pointer has the same way back by key. A mark
/// without a button takes the key and does nothing (a loading screen has no way back).
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>The button the key presses; null for a screen the key must not leave.</summary>
    public BaseButton? button;

    /// <summary>The starts of the log lines written when a marked screen shows and hides, followed by its object's name.</summary>
    public const string ShownLine = "Screen shown: ";

    public const string HiddenLine = "Screen hidden: ";

    // Reused by every search for the top mark, so pressing the back key allocates nothing.
    private static readonly List<BackKey> s_marks = new();

    protected override void OnEnabled() => Log.Info(ShownLine + SceneObject.Name);

    protected override void OnDisabled() => Log.Info(HiddenLine + SceneObject.Name);

    /// <summary>The shown mark drawn on top: the last in hierarchy order of the highest canvas that holds one; null when none shows.</summary>
    public static BackKey? Top()
    {
        BackKey? top = null;
        int topOrder = int.MinValue;
        // In the order canvases were enabled: of two at the same sort order the later one draws on top.
        IReadOnlyList<Canvas> canvases = UiSystem.ActiveCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled || canvas.SortOrder < topOrder)
            {
                continue;
            }
            canvas.GetComponentsInChildren(false, s_marks);
            if (s_marks.Count > 0)
            {
                top = s_marks[^1];
                topOrder = canvas.SortOrder;
            }
            // Emptied at once, so the list never holds a screen past this call.
            s_marks.Clear();
        }
        return top;
    }

    /// <summary>Presses the back button of the screen on top; false when nothing stepped back.</summary>
    public static bool PressTop() => Top()?.button is { } back && !back.IsDestroyed && back.Click();
}
