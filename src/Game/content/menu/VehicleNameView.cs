/*
 * Polls the store's index every frame and rewrites the label only when it changes.
 */
using Engine.Core;
using Engine.UI;

/// <summary>Shows the name of the vehicle on display.</summary>
public sealed class VehicleNameView : Behaviour
{
    public Vehicle_Store? store;
    public Text? label;

    private int _shown = -1;

    protected override void OnFrame()
    {
        // The uint cast makes a negative num huge, so one comparison rejects both ends of the
        // range.
        if (store is null || label is null || store.num == _shown || (uint)store.num >= (uint)Cars.All.Count)
        {
            return;
        }
        _shown = store.num;
        label.Content = Cars.All[_shown].Name;
    }
}
