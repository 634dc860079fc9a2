using System.Collections.Generic;
using System.Globalization;

namespace Benchmarks;

/// <summary>The frame times and draw counts of one scene, engine and raw raylib side by side, and its table row.</summary>
internal sealed class SceneBenchmarkResult
{
    public SceneBenchmarkResult(string name, int quality, int frames)
    {
        Name = name;
        Quality = quality;
        Engine = new List<double>(frames);
        Raw = new List<double>(frames);
        Update = new List<double>(frames);
    }

    public string Name { get; }

    public int Quality { get; }

    public List<double> Engine { get; }

    public List<double> Raw { get; }

    /// <summary>Per engine frame: the time before its drawing began (input, physics, behaviours, animation).</summary>
    public List<double> Update { get; }

    /// <summary>Per recorded frame: the engine's draws and triangles over all passes.</summary>
    public List<double> EngineDraws { get; } = new();

    public List<double> EngineTriangles { get; } = new();

    /// <summary>Per recorded frame: the draws and triangles seen through the camera, which the raw side repeats.</summary>
    public List<double> RawDraws { get; } = new();

    public List<double> RawTriangles { get; } = new();

    /// <summary>Recorded frames whose camera run could not be told apart (nothing drawn raw).</summary>
    public int Unmatched { get; set; }

    /// <summary>Set when the player was found dead on a measured frame: the scene went quiet.</summary>
    public bool PlayerDied { get; set; }

    /// <summary>What the fight set-up saw at the end (player, top-ups, the extra opponents' states); null for the menu.</summary>
    public string? Fight { get; set; }

    public const string Header =
        "| Scene | Q | Engine median / p95 (ms) | FPS | Of it before drawing (ms) | Raw median / p95 (ms) | Raw FPS | Ratio | Draws engine / raw | Triangles engine / raw |\n"
        + "|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|";

    public string Row()
    {
        double e = FrameTimer.Median(Engine), r = FrameTimer.Median(Raw);
        return "| " + Name + (PlayerDied ? " (player died)" : "") + " | " + Quality
            + " | " + Ms(e) + " / " + Ms(FrameTimer.Percentile(Engine, 0.95)) + " | " + Fps(e)
            + " | " + Ms(FrameTimer.Median(Update))
            + " | " + Ms(r) + " / " + Ms(FrameTimer.Percentile(Raw, 0.95)) + " | " + Fps(r)
            + " | " + (e / r).ToString("0.00", CultureInfo.InvariantCulture)
            + " | " + Count(EngineDraws) + " / " + Count(RawDraws)
            + " | " + Count(EngineTriangles) + " / " + Count(RawTriangles) + " |";
    }

    private static string Ms(double ms) => ms.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Fps(double ms) => (1000.0 / ms).ToString("0", CultureInfo.InvariantCulture);

    private static string Count(List<double> values) => FrameTimer.Median(values).ToString("#,0", CultureInfo.InvariantCulture);
}
