/*
 * Accumulates scaled frame time and copies it to the slider; at speed 0.5 a run takes about two
 * seconds.
 */
using Engine.Core;
using Engine.UI;

/// <summary>Runs its slider once from 0 to 1 at <see cref="speed"/> per second, then stops.</summary>
public sealed class SliderRunTo1 : Behaviour
{
    public bool b = true;
    public Slider? slider;
    public float speed = 0.5f;
    public float time;

    protected override void OnCreated()
    {
        base.OnCreated();
        slider ??= SceneObject.GetComponent<Slider>();
    }

    protected override void OnFrame()
    {
        if (!b)
        {
            return;
        }
        time += Time.Delta * speed;
        if (slider is not null)
        {
            slider.Value = time;
        }
        // Only the counter is rewound, not the slider, so setting the flag again replays from 0.
        if (time > 1f)
        {
            b = false;
            time = 0f;
        }
    }
}
