using System;
using System.Threading.Tasks;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib.Audio;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Engine.Raylib.UI;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs the engine in a native window: opens it, drives the frame loop with raylib's devices and drawing,
/// takes the screenshot the options ask for, and closes cleanly.
/// </summary>
public sealed class WindowHost
{
    private readonly WindowOptions _options;
    private bool _focused = true;

    /// <summary>Creates a host with the given options.</summary>
    public WindowHost(WindowOptions options) => _options = options ?? throw new ArgumentNullException(nameof(options));

    /// <summary>The frame loop; stages may be added in the set-up callback.</summary>
    public FrameLoop Loop { get; } = new();

    /// <summary>Frames run so far.</summary>
    public long FramesRun { get; private set; }

    /// <summary>True when a display is there to open a window on.</summary>
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Opens the window, calls <paramref name="setUp"/> (register scenes, load the first), and runs frames until
    /// the window is closed, the game quits or the screenshot is taken. Returns the process exit code.
    /// </summary>
    public int Run(Action setUp)
    {
        ArgumentNullException.ThrowIfNull(setUp);
        // raylib can crash inside InitWindow when there is no display, so say so and stop first.
        if (!HasDisplay)
        {
            Log.Error("No display to open a window on: set DISPLAY, or run under xvfb-run.");
            return 2;
        }

        // No window MSAA: under software OpenGL it doubles the cost of every pixel; quality 2 smooths edges itself.
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (_options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        RL.SetConfigFlags(flags);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Asking fontconfig starts a process per face: done on workers while the window opens.
        Task<string?> regularFont = Task.Run(FontLocator.Regular);
        Task<string?> boldFont = Task.Run(FontLocator.Bold);
        RL.InitWindow(_options.Width, _options.Height, App.Name);
        if (!RL.IsWindowReady())
        {
            Log.Error("The window could not be opened.");
            return 3;
        }
        // Escape is the game's back and pause key, not a way out.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(320, 240);
        if (_options.FullScreen)
        {
            ToggleFullScreen();
        }

        var present = new PresentStage(_options);
        var scene = new RaylibSceneRenderer();
        var ui = new RaylibUiRenderer(regularFont.Result, boldFont.Result);
        try
        {
            RaylibAudio.Start();
            Loop.InputBackend = new RaylibInputBackend();
            Loop.InputStages.Add(UiSystem.InputStage);
            Loop.PhysicsStages.Add(Engine.Physics.Physics.Stage);
            Loop.AnimationStages.Add(Engine.Animation.Animators.Stage);
            Loop.RenderStages.Add(AudioSystem.Stage);
            Loop.RenderStages.Add(new BeginFrameStage());
            Loop.RenderStages.Add(scene);
            Loop.RenderStages.Add(ui);
            Loop.RenderStages.Add(present);
            UpdateScreen();
            setUp();

            int appliedFrameRate = int.MinValue;
            while (!RL.WindowShouldClose() && !App.IsQuitting && !present.ScreenshotDone)
            {
                if (appliedFrameRate != App.TargetFrameRate)
                {
                    appliedFrameRate = App.TargetFrameRate;
                    RL.SetTargetFPS(Math.Max(appliedFrameRate, 0));
                }
                if (RL.IsKeyPressed(KeyboardKey.F11))
                {
                    ToggleFullScreen();
                }
                UpdateScreen();
                UpdateFocus();
                Loop.RunFrame(RL.GetFrameTime());
                FramesRun++;
                if (FramesRun == 1)
                {
                    // Window tests wait for this line before they move the pointer.
                    Log.Info("Window ready: " + Screen.Width + "x" + Screen.Height);
                }
            }
        }
        finally
        {
            App.Quit();
            ui.Dispose();
            scene.Dispose();
            RaylibAudio.Stop();
            RL.CloseWindow();
        }
        return 0;
    }

    private static void ToggleFullScreen()
    {
        RL.ToggleBorderlessWindowed();
        Screen.SetFullScreen(RL.IsWindowState(ConfigFlags.BorderlessWindowMode));
    }

    private static void UpdateScreen() => Screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());

    private void UpdateFocus()
    {
        bool focused = RL.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            App.NotifyFocus(focused);
        }
    }
}
