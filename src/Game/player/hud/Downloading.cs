using System;
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Halyard;
using Halyard.Core;
using Halyard.UI;

namespace Ironpath;

/// <summary>
/// The loading overlay over a scene reload or the way home. Its bar fills in one second of game time whatever
/// the load really does; the scene change usually replaces it before it is full, and it never reads 100 %.
/// </summary>
public class Downloading : CanvasElement
{
    /// <summary>How far the percentage label travels at a full bar.</summary>
    public float progressWidth = 550f;

    public Image? foreground;

    /// <summary>Carries the percentage label and moves with the fill.</summary>
    public Base? progressTextHolder;

    public BaseText? progressText;

    // "0%" .. "99%", made once so the fill writes no new text per frame.
    private static readonly string[] Percents = MakePercents();

    private Routine? _progress;

    public override void Subscribe()
    {
        Listen(Events.GameLoadHomeScene, Show);
        Listen(Events.GameReplay, Show);
    }

    public override void OnStartShowing()
    {
        StopRoutine(_progress);
        _progress = StartRoutine(Progress());
    }

    /// <summary>The label for a fill of <paramref name="t"/> (0..1): its whole percent, at most 99.</summary>
    public static string PercentText(float t)
    {
        int percent = float.IsNaN(t) ? 0 : (int)Math.Clamp(t * 100f, 0f, 99f);
        return Percents[percent];
    }

    private IEnumerator Progress()
    {
        float t = 0f;
        while (t < 1f)
        {
            if (foreground is not null)
            {
                foreground.FillAmount = t;
            }
            progressText?.SetText(PercentText(t));
            progressTextHolder?.SetPositionX(t * progressWidth);
            t += Time.Delta;
            yield return null;
        }
        _progress = null;
    }

    private static string[] MakePercents()
    {
        var texts = new string[100];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }
        return texts;
    }
}
