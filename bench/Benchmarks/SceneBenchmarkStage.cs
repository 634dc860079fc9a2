using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Ironpath;
using RL = Raylib_cs.Raylib;

namespace Benchmarks;

/// <summary>
/// The last render stage, right after the engine's frame is shown. It walks the cases: enters one, lets it
/// settle, then alternates blocks of engine frames with blocks of raw raylib frames that draw the meshes the
/// engine drew in its last frame, so load on the machine falls on both alike. Every frame is timed from one
/// buffer swap to the next. The first block of each side is a warm-up; with a shot folder, one more untimed
/// round saves an engine and a raw frame.
/// </summary>
internal sealed class SceneBenchmarkStage : IFrameStage, IDisposable
{
    private const int ExtraAfterFrames = 30;

    private readonly RaylibSceneRenderer _renderer;
    private readonly SceneBenchmarkShot _shot;
    private readonly SceneBenchmarkMark _mark;
    private readonly IReadOnlyList<SceneBenchmarkCase> _cases;
    private readonly int _frames;
    private readonly int _block;
    private readonly string? _shotFolder;
    private readonly RawDrawRecorder _recorder = new();
    private readonly RawFrame _raw = new();
    private readonly List<SceneBenchmarkResult> _results = new();
    private SceneBenchmarkResult? _result;
    private FightSetup? _fight;
    private int _case = -1;
    private int _settled;
    private int _inBlock;
    private int _round;
    private bool _recording;
    private bool _shooting;
    // The end of the last buffer swap, engine or raw: every frame is timed from it.
    private long _last;
    private bool _ranRaw;

    public SceneBenchmarkStage(RaylibSceneRenderer renderer, SceneBenchmarkShot shot, SceneBenchmarkMark mark, IReadOnlyList<SceneBenchmarkCase> cases, int frames, int block, string? shotFolder)
    {
        _renderer = renderer;
        _shot = shot;
        _mark = mark;
        _cases = cases;
        _frames = frames;
        _block = block;
        _shotFolder = shotFolder;
    }

    public IReadOnlyList<SceneBenchmarkResult> Results => _results;

    public void Run()
    {
        long now = Stopwatch.GetTimestamp();
        // A scene may ask for a frame cap; the benchmark runs uncapped.
        App.TargetFrameRate = 0;
        if (_case >= 0 && _case < _cases.Count && App.QualityLevel != _cases[_case].Quality)
        {
            // The first start chooses a quality of its own; the case's level is held, and a change resets the count.
            App.QualityLevel = _cases[_case].Quality;
            Restart();
        }
        if (_result is null)
        {
            Settle();
        }
        else
        {
            _cases[_case].EachFrame?.Invoke();
            Measure(now);
        }
        if (!_ranRaw)
        {
            _last = now;
        }
        _ranRaw = false;
    }

    public void Dispose()
    {
        _fight?.Dispose();
        _raw.Dispose();
        _recorder.Dispose();
    }

    private void Settle()
    {
        if (_case < 0)
        {
            NextCase();
            return;
        }
        if (_settled >= _cases[_case].SettleFrames && !Scenes.IsLoading)
        {
            _result = new SceneBenchmarkResult(_cases[_case].Name, QualitySettings.Level, _frames);
            _round = 0;
            _inBlock = 0;
            return;
        }
        _cases[_case].EachFrame?.Invoke();
        StartFight(_cases[_case]);
        _settled++;
    }

    // From the first frame of the level its player is kept alive; the extra opponents come once it has run a little.
    private void StartFight(SceneBenchmarkCase c)
    {
        if (!c.Fight || Scenes.IsLoading || PlayerBehaviour.instance is null)
        {
            return;
        }
        // Inside a frame the newcomers' starts are run at once, so they can be sent after the player straight away.
        _fight ??= new FightSetup(Runtime.RunPendingStarts);
        if (c.ExtraOpponents > 0 && _fight.Added == 0 && _settled >= ExtraAfterFrames)
        {
            _fight.AddAlerted(c.ExtraOpponents);
        }
    }

    private void Restart()
    {
        _settled = 0;
        _result = null;
        _recording = false;
        _shooting = false;
        _renderer.Recorder = null;
    }

    private void NextCase()
    {
        _case++;
        _settled = 0;
        if (_case >= _cases.Count)
        {
            // raylib's material and the skins' part uploads go while the window is still open.
            _raw.Dispose();
            _recorder.Dispose();
            App.Quit();
            return;
        }
        Console.WriteLine("Running: " + _cases[_case].Name + ", quality " + _cases[_case].Quality);
        _cases[_case].Enter();
    }

    private void Measure(long now)
    {
        SceneBenchmarkResult result = _result!;
        if (_recording)
        {
            _recording = false;
            _renderer.Recorder = null;
            EndRecordedFrame(result);
            return;
        }
        if (_round > 0 && !_shooting)
        {
            result.Engine.Add(Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
            result.Update.Add(Stopwatch.GetElapsedTime(_last, _mark.Timestamp).TotalMilliseconds);
        }
        _inBlock++;
        if (_inBlock >= _block)
        {
            // The next frame is recorded and not timed; the raw block follows it.
            _inBlock = 0;
            _recorder.Clear();
            _renderer.Recorder = _recorder;
            _recording = true;
            if (_shooting)
            {
                _shot.Pending = ShotPath("engine");
            }
        }
    }

    private void EndRecordedFrame(SceneBenchmarkResult result)
    {
        Camera? camera = Camera.Main;
        float aspect = (float)Math.Max(Screen.Width, 1) / Math.Max(Screen.Height, 1);
        bool matched = camera is not null && _recorder.KeepCameraRuns(SceneView.Of(camera, aspect).ViewProjection);
        if (!matched)
        {
            result.Unmatched++;
        }
        bool timed = _round > 0 && !_shooting;
        if (timed)
        {
            if (_fight is not null && PlayerBehaviour.instance is not { IsAlive: true })
            {
                result.PlayerDied = true;
            }
            result.EngineDraws.Add(_renderer.MeshDrawCalls);
            result.EngineTriangles.Add(_renderer.MeshTriangles);
            result.RawDraws.Add(_recorder.Count);
            result.RawTriangles.Add(_recorder.Triangles);
        }
        RunRawBlock(timed ? result.Raw : null);
        _round++;
        if (_shooting)
        {
            Finish(result);
        }
        else if (result.Engine.Count >= _frames && result.Raw.Count >= _frames)
        {
            if (_shotFolder is null)
            {
                Finish(result);
            }
            else
            {
                _shooting = true;
            }
        }
    }

    private void RunRawBlock(List<double>? times)
    {
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < _block; i++)
        {
            _raw.Draw(_recorder, Mathx.Clamp(QualitySettings.RenderScale, 0.25f, 2f));
            if (_shooting && i == 0)
            {
                SceneBenchmarkShot.Save(ShotPath("raw"));
            }
            RL.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            times?.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        // The next engine frame is timed from the last raw swap.
        _last = last;
        _ranRaw = true;
    }

    private void Finish(SceneBenchmarkResult result)
    {
        if (_fight is not null)
        {
            result.Fight = _fight.Count().ToString();
            _fight.Dispose();
            _fight = null;
        }
        _results.Add(result);
        _result = null;
        _shooting = false;
        NextCase();
    }

    private string ShotPath(string side)
    {
        string slug = _cases[_case].Name.ToLowerInvariant().Replace(", ", "-", StringComparison.Ordinal).Replace(' ', '-');
        return Path.Combine(_shotFolder!, slug + "-q" + _cases[_case].Quality + "-" + side + ".png");
    }
}
