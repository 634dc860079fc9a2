using System;
using Engine.Core;
using Engine.UI;

/// <summary>Writes a slider's value as a whole percentage into the text on the same object.</summary>
public sealed class SliderValuePass : Behaviour
{
    public Text? progress;

    protected override void OnCreated()
    {
        base.OnCreated();
        progress ??= SceneObject.GetComponent<Text>();
    }

    /// <summary>Bound to a slider's value change: 0.125 shows "12%" (halves go to the even neighbour), 0.5 shows "50%".</summary>
    public void UpdateProgress(float content)
    {
        if (progress is null)
        {
            return;
        }
        double value = Math.Round(content * 100.0, MidpointRounding.ToEven);
        progress.Content = double.IsFinite(value) ? Percent.Of((int)Math.Clamp(value, int.MinValue, int.MaxValue)) : Percent.Of(0);
    }
}
