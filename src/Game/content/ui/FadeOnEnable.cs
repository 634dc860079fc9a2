using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Fades its image from opaque to clear every time its object is switched on, in real time so it also runs
/// while the game is paused; the image is switched off at the end so it neither draws nor catches pointers.
/// </summary>
public sealed class FadeOnEnable : Behaviour
{
    /// <summary>The log lines written when a fade starts and when it has cleared.</summary>
    public const string StartedLine = "Fade started";

    public const string ClearedLine = "Fade cleared";

    public float duration = 0.4f;

    private Image? _image;
    private Tween? _tween;

    public Image? Image => _image ??= SceneObject.GetComponent<Image>();

    public bool IsFading => _tween is { IsActive: true };

    protected override void OnEnabled()
    {
        Image? image = Image;
        if (image is null)
        {
            return;
        }
        Stop();
        Log.Info(StartedLine);
        image.Enabled = true;
        image.Color = image.Color.WithAlpha(1f);
        _tween = Tween.To(ReadAlpha, WriteAlpha, 0f, duration)
            .SetRealTime()
            .SetEase(Ease.OutQuad)
            .SetLink(SceneObject)
            .OnComplete(Finish);
    }

    protected override void OnDisabled() => Stop();

    private float ReadAlpha() => _image is null ? 0f : _image.Color.A;

    private void WriteAlpha(float alpha)
    {
        if (_image is not null)
        {
            _image.Color = _image.Color.WithAlpha(alpha);
        }
    }

    private void Finish()
    {
        _tween = null;
        if (_image is not null)
        {
            _image.Enabled = false;
        }
        Log.Info(ClearedLine);
    }

    private void Stop()
    {
        _tween?.Kill();
        _tween = null;
    }
}
