using System;
using System.Globalization;
using Engine.Core;

/// <summary>
/// The base of the reward cycle: one live object per type, and the current time as the feature sees it,
/// read from the wall clock.
/// </summary>
public abstract class DailyRewardsCore<T> : Behaviour where T : DailyRewardsCore<T>
{
    /// <summary>Survive scene loads.</summary>
    public bool isSingleton;
    public string errorMessage = string.Empty;

    /// <summary>Nothing sets it; kept so the failure branch stays where a network check would go.</summary>
    public bool isErrorConnect;
    public DateTime now;

    /// <summary>Not read.</summary>
    public int maxRetries = 3;
    public bool isInitialized;

    public static T? instance;

    /// <summary>Called once the cycle is read: (error, message).</summary>
    public event Action<bool, string>? onInitialize;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (instance is null || instance.IsDestroyed)
        {
            instance = (T)this;
            if (isSingleton)
            {
                SceneObject.KeepAcrossLoads();
            }
        }
        else if (!ReferenceEquals(instance, this))
        {
            if (isSingleton)
            {
                Destroy(SceneObject);
            }
            else
            {
                // A scene's own object takes over from one left by an earlier scene.
                instance = (T)this;
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    /// <summary>Reads the device's local time.</summary>
    public void InitializeDate()
    {
        now = App.Clock.Now;
        isInitialized = true;
    }

    /// <summary>
    /// Brings <see cref="now"/> up to date. It reads the clock rather than adding frame times: the host clamps a
    /// long frame, so added frame times would fall behind the wall after a stall or a minimised window.
    /// </summary>
    public void TickTime()
    {
        if (isInitialized)
        {
            now = App.Clock.Now;
        }
    }

    /// <summary>"hh:mm:ss" with the whole hours of the span, so a full day reads 24:00:00.</summary>
    public static string GetFormattedTime(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (long)span.TotalHours, span.Minutes, span.Seconds);

    protected void RaiseInitialize(bool error, string message)
    {
        Action<bool, string>? listeners = onInitialize;
        if (listeners is null)
        {
            return;
        }
        foreach (Delegate listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<bool, string>)listener)(error, message);
            }
            catch (Exception e)
            {
                Log.Exception("A daily-reward start-up listener threw", e);
            }
        }
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        InitializeDate();
        OnClockReread();
    }

    /// <summary>Runs after the clock is read again on a pause or a resume.</summary>
    protected virtual void OnClockReread()
    {
    }
}
