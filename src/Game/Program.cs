using System;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Halyard;
using Ironpath;

// Window options are read by the window host and the developer's switches by DevOptions; the rest here: --scene NAME,
// --quality 0..2, --headless, --frames N and --ads-fail-loads (every advert fails to load, to see the game without them).
WindowOptions window = WindowOptions.Parse(args);
DevOptions dev = DevOptions.Parse(window.Remaining, Environment.GetEnvironmentVariable);
DevOptions.Current = dev;
DevFirefight.Requested = dev.Firefight;
string sceneName = GameScenes.First;
bool headless = false;
int headlessFrames = 180;
for (int i = 0; i < dev.Remaining.Count; i++)
{
    string arg = dev.Remaining[i];
    string? next = i + 1 < dev.Remaining.Count ? dev.Remaining[i + 1] : null;
    if (arg == "--scene" && next is not null)
    {
        sceneName = next;
        i++;
    }
    else if (arg == "--quality" && int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int quality))
    {
        App.QualityLevel = quality;
        QualityProbeRunner.Pinned = true;
        i++;
    }
    else if (arg == "--ads-fail-loads")
    {
        HouseAds.FailLoads = true;
    }
    else if (arg == "--headless")
    {
        headless = true;
    }
    else if (arg == "--frames" && int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) && frames > 0)
    {
        headlessFrames = frames;
        i++;
    }
    else
    {
        Log.Warning("Unknown option '" + arg + "'.");
    }
}

Log.OpenFile(App.StateDirectory);
try
{
    if (headless)
    {
        return RunHeadless();
    }
    // Sounds and surface textures are pure data: they are made on workers while the window opens and the menu
    // builds (none of the sounds is needed before the first click).
    _ = SoundSynth.GenerateAllInBackground();
    _ = Engine.Rendering.TextureGenerator.PaintAllInBackground();
    return new WindowHost(window).Run(LoadFirstScene);
}
finally
{
    Log.CloseFile();
}

void LoadFirstScene()
{
    GameScenes.RegisterAll();
    // The framework's services (event catalogue users, pools, tweens) must be up before any scene.
    AutoLoader.LoadAutoLoadableObjects();
    // A first start's quality probe waits for the first level in play, wherever the run starts.
    QualityProbeRunner.StartIfPending();
    // The menu's corner shows the chosen avatar: painted on a worker while the menu builds.
    _ = AvatarPictures.PaintInBackground(SavedState.GetIndex(SaveKeys.ProfileImg, AvatarPictures.Count));
    string? resolved = GameScenes.Resolve(sceneName);
    if (resolved is null)
    {
        Log.Error("There is no scene '" + sceneName + "'; the scenes are " + GameScenes.List() + ".");
        App.Quit();
        return;
    }
    Scenes.Load(resolved);
}

// The smoke scene without a window: checks the engine runs frames and routines on this machine.
int RunHeadless()
{
    using var host = new HeadlessHost(1f / 60f);
    Log.WriteToStandardError = true;
    GameScenes.RegisterAll();
    AutoLoader.LoadAutoLoadableObjects();
    Scenes.Load(SmokeScene.Name);
    host.Step(headlessFrames);
    SmokeSpinner? spinner = EngineObject.FindObjectOfType<SmokeSpinner>();
    Console.WriteLine(App.Name + ": ran " + host.FramesRun + " frames of scene '" + Scenes.Active.Name + "', "
        + (spinner?.SecondsCounted ?? 0) + " s counted by its routine.");
    return spinner is not null && spinner.SecondsCounted > 0 ? 0 : 1;
}
