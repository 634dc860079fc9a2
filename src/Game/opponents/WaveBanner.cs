using System;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Halyard;
using Halyard.UI;

namespace Ironpath.UI;

/// <summary>
/// The wave banner: "WAVE 2" over how many soldiers come, scaled in near the top of the screen, held a moment and
/// faded out, so it never stays over the fight. Pausing or dying takes it away at once.
/// </summary>
public class WaveBanner : CanvasElement
{
    /// <summary>Logged with the wave's number each time the banner shows.</summary>
    public const string ShownLine = "Wave shown: ";

    /// <summary>Logged with the wave's number when the banner has gone.</summary>
    public const string HiddenLine = "Wave banner hidden: ";

    public const float InTime = 0.3f;
    public const float HoldTime = 2.2f;
    public const float OutTime = 0.5f;

    /// <summary>The banner starts this much larger and settles to its size.</summary>
    public const float StartScale = 1.3f;

    /// <summary>The wave's name.</summary>
    public Text? title;

    /// <summary>The line under it: how many soldiers the wave brings.</summary>
    public Text? detail;

    /// <summary>Fades the whole banner.</summary>
    public CanvasGroup? group;

    private Func<float>? _getAlpha;
    private Action<float>? _setAlpha;
    private Action? _finish;

    /// <summary>The number of the wave shown last, 0 before any.</summary>
    public int ShownWave { get; private set; }

    public override void OnFinishHiding() => Log.Info(HiddenLine + ShownWave.ToString(CultureInfo.InvariantCulture));

    public override void Subscribe()
    {
        Listen(Events.GamePaused, InstantHide);
        Listen(Events.PlayerDied, InstantHide);
    }

    /// <summary>Shows wave <paramref name="number"/> (from 1) bringing <paramref name="soldiers"/>, from the start again when one still shows.</summary>
    public void ShowWave(int number, int soldiers)
    {
        ShownWave = number;
        if (title is not null)
        {
            title.Content = "WAVE " + number.ToString(CultureInfo.InvariantCulture);
        }
        if (detail is not null)
        {
            detail.Content = soldiers.ToString(CultureInfo.InvariantCulture) + (soldiers == 1 ? " SOLDIER INCOMING" : " SOLDIERS INCOMING");
        }
        Log.Info(ShownLine + number.ToString(CultureInfo.InvariantCulture));
        KillSequences(false);
        Show();
        SetScale(StartScale);
        if (group is null)
        {
            Sequence(Delay(InTime + HoldTime + OutTime)).OnComplete(_finish ??= Hide);
            return;
        }
        group.Alpha = 0f;
        CanvasGroup g = group;
        _getAlpha ??= () => g.Alpha;
        _setAlpha ??= a => g.Alpha = a;
        Sequence(
            Tween.To(_getAlpha, _setAlpha, 1f, InTime).SetLink(SceneObject))
            .Join(Scale(Vector3.One, InTime).SetEase(Ease.OutBack))
            .AppendInterval(HoldTime)
            .Append(Tween.To(_getAlpha, _setAlpha, 0f, OutTime).SetEase(Ease.InSine).SetLink(SceneObject))
            .OnComplete(_finish ??= Hide);
    }
}
