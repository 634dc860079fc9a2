using System;
using System.Globalization;
using Engine.Core;
using Engine.Hosting;

// Until the window and the real scenes exist, the game runs its smoke scene headless and reports.
int frames = 180;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--frames" && i + 1 < args.Length
        && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) && parsed > 0)
    {
        frames = parsed;
        i++;
    }
}

using var host = new HeadlessHost(1f / 60f);
Log.WriteToStandardError = true;
Log.OpenFile(App.StateDirectory);
Scenes.Register(SmokeScene.Name, SmokeScene.Build);
Scenes.Load(SmokeScene.Name);
host.Step(frames);

SmokeSpinner? spinner = EngineObject.FindObjectOfType<SmokeSpinner>();
Console.WriteLine(App.Name + ": ran " + host.FramesRun + " frames of scene '" + Scenes.Active.Name + "', "
    + (spinner?.SecondsCounted ?? 0) + " s counted by its routine.");
Log.CloseFile();
return spinner is not null && spinner.SecondsCounted > 0 ? 0 : 1;
