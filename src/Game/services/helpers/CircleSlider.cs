using Engine.Core;
using Engine.UI;

/// <summary>A repeating progress ring: fills its image from empty to full at <see cref="speed"/> per second, then starts over.</summary>
public sealed class CircleSlider : Behaviour
{
    public bool b = true;
    public Image? image;
    public float speed = 0.5f;
    public float time;
    public Text? progress;

    protected override void OnCreated()
    {
        base.OnCreated();
        image ??= SceneObject.GetComponent<Image>();
    }

    protected override void OnFrame()
    {
        if (!b)
        {
            return;
        }
        time += Time.Delta * speed;
        if (image is not null)
        {
            image.FillAmount = time;
            if (progress is not null)
            {
                progress.Content = Percent.Of((int)(image.FillAmount * 100f));
            }
        }
        if (time > 1f)
        {
            time = 0f;
        }
    }
}
