using System.Globalization;
using Engine.Core;
using Ironpath;

/// <summary>
/// Runs the <see cref="QualityProbe"/> on a first start: kept across loads, it waits for a level to be in play,
/// measures it, applies each step, then stores the chosen quality and marks the probe settled. It never runs
/// when the player chose a quality in the settings (which settles the probe) or when --quality was given.
/// </summary>
public sealed class QualityProbeRunner : Behaviour
{
    /// <summary>Probe states stored under <see cref="SaveKeys.QualityProbe"/>: never armed, waiting to run, done.</summary>
    public const int NotArmed = 0;

    public const int Pending = 1;

    public const int Settled = 2;

    private QualityProbe? _probe;

    /// <summary>Set by --quality on the command line: that run's quality is the one asked for.</summary>
    internal static bool Pinned { get; set; }

    /// <summary>Starts the runner when the probe waits to run and none is running yet.</summary>
    public static void StartIfPending()
    {
        if (Pinned || SavedState.GetInt(SaveKeys.QualityProbe) != Pending || FindObjectOfType<QualityProbeRunner>() is not null)
        {
            return;
        }
        var owner = new SceneObject("Quality Probe");
        owner.KeepAcrossLoads();
        owner.AddComponent<QualityProbeRunner>();
    }

    /// <summary>The player's own choice: the probe never runs after it.</summary>
    public static void SettleByPlayer()
    {
        if (SavedState.GetInt(SaveKeys.QualityProbe) == Pending)
        {
            SavedState.SetInt(SaveKeys.QualityProbe, Settled);
        }
    }

    protected override void OnFrame()
    {
        if (SavedState.GetInt(SaveKeys.QualityProbe) != Pending || Pinned)
        {
            Destroy(SceneObject);
            return;
        }
        if (!InPlay())
        {
            // Left the level or paused: the next level in play measures again from the top.
            _probe = null;
            return;
        }
        if (_probe is null)
        {
            _probe = new QualityProbe(SaveKeys.MaxQuality);
            App.QualityLevel = _probe.Level;
            return;
        }
        if (_probe.Add(Time.RealDelta))
        {
            Log.Info("Quality probe: " + App.QualityNames[_probe.Level + 1] + " ran at a median " + Milliseconds(_probe.LastMedian)
                + " a frame; trying " + App.QualityNames[_probe.Level] + ".");
            App.QualityLevel = _probe.Level;
        }
        if (_probe.Done)
        {
            SavedState.SetInt(SaveKeys.Quality, _probe.Level);
            SavedState.SetInt(SaveKeys.QualityProbe, Settled);
            App.QualityLevel = _probe.Level;
            Log.Info("Quality probe chose " + App.QualityNames[_probe.Level] + " (a median " + Milliseconds(_probe.LastMedian) + " a frame).");
            Destroy(SceneObject);
        }
    }

    private static string Milliseconds(float seconds) => (seconds * 1000f).ToString("0.0", CultureInfo.InvariantCulture) + " ms";

    private static bool InPlay() =>
        GamePlay.instance is not null && !GameManager.IsGamePaused && !GameManager.IsGameFinished && Time.Scale > 0f;
}
