using Halyard.Core;

namespace Halyard.UI;

/// <summary>
/// Subscribes every canvas element on its object and below, hidden ones included, for as long as it exists,
/// so hidden panels still hear the events that show them.
/// </summary>
public class CanvasManager : Base
{
    /// <summary>The elements found at creation, in hierarchy order (own object first, then children depth first).</summary>
    public CanvasElement[] canvasElements = System.Array.Empty<CanvasElement>();

    protected override void OnCreated()
    {
        base.OnCreated();
        canvasElements = GetComponentsInChildren<CanvasElement>(includeInactive: true);
        for (int i = 0; i < canvasElements.Length; i++)
        {
            canvasElements[i].Subscribe();
        }
    }

    protected override void OnDestroyed()
    {
        for (int i = 0; i < canvasElements.Length; i++)
        {
            canvasElements[i].Unsubscribe();
        }
        base.OnDestroyed();
    }
}
