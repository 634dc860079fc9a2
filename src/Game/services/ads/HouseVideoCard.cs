using System;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// Runs a rewarded video card on real time (a paused game does not stop it): the progress bar, the countdown,
/// the moving picture; at the end it pays, shows the earned notice and closes itself a moment later.
/// </summary>
public sealed class HouseVideoCard : Behaviour
{
    /// <summary>How long the earned notice stays before the card closes itself.</summary>
    public const float EarnedSeconds = 1.5f;

    private static readonly string[] Countdowns = MakeCountdowns();

    private Image? _progress;
    private Text? _countdown;
    private UiRect? _gun;
    private UiRect? _emblem;
    private SceneObject? _earnedNotice;
    private Action? _earned;
    private Action? _close;
    private int _shownSecond = -1;
    private bool _closed;

    /// <summary>Real seconds the video has run.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True once the video ran to the end and paid.</summary>
    public bool HasEarned { get; private set; }

    /// <summary>"Reward in 5", as the pill reads with <paramref name="seconds"/> left.</summary>
    public static string CountdownText(float seconds) => Countdowns[Math.Clamp((int)MathF.Ceiling(seconds), 0, Countdowns.Length - 1)];

    /// <summary>Closes the card; before the end that is a skip.</summary>
    public void Close()
    {
        if (_closed)
        {
            return;
        }
        _closed = true;
        if (!HasEarned)
        {
            Log.Info(HouseAds.VideoSkippedLine);
        }
        _close?.Invoke();
    }

    internal void Init(Image progress, Text countdown, UiRect gun, UiRect emblem, SceneObject earnedNotice, Action earned, Action close)
    {
        _progress = progress;
        _countdown = countdown;
        _gun = gun;
        _emblem = emblem;
        _earnedNotice = earnedNotice;
        _earned = earned;
        _close = close;
    }

    protected override void OnFrame()
    {
        if (_closed)
        {
            return;
        }
        Elapsed += Time.RealDelta;
        float t = Math.Clamp(Elapsed / HouseAdArt.VideoSeconds, 0f, 1f);
        if (_progress is not null)
        {
            _progress.FillAmount = t;
        }
        if (_gun is not null)
        {
            // Glides in, slows across the middle, leaves to the right.
            float s = t - 0.5f;
            _gun.AnchoredPosition = new Vector2((4f * s * s * s * 1500f) + (s * 260f), -80f);
        }
        if (_emblem is not null)
        {
            float pulse = 1f + (0.06f * MathF.Sin(Elapsed * 5f));
            _emblem.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        }
        int second = (int)MathF.Ceiling(MathF.Max(0f, HouseAdArt.VideoSeconds - Elapsed));
        if (second != _shownSecond && _countdown is not null)
        {
            _shownSecond = second;
            _countdown.Content = Countdowns[Math.Min(second, Countdowns.Length - 1)];
        }
        if (!HasEarned && Elapsed >= HouseAdArt.VideoSeconds)
        {
            HasEarned = true;
            Log.Info(HouseAds.VideoEarnedLine);
            _earnedNotice?.SetActive(true);
            _earned?.Invoke();
        }
        if (HasEarned && Elapsed >= HouseAdArt.VideoSeconds + EarnedSeconds)
        {
            Close();
        }
    }

    private static string[] MakeCountdowns()
    {
        int count = (int)MathF.Ceiling(HouseAdArt.VideoSeconds) + 1;
        var texts = new string[count];
        texts[0] = "Reward earned";
        for (int i = 1; i < count; i++)
        {
            texts[i] = "Reward in " + i.ToString(CultureInfo.InvariantCulture) + " s";
        }
        return texts;
    }
}
