using System.Collections;
using System.Numerics;
using Engine.Core;

/// <summary>
/// A scene with no game in it: a spinning marker and a routine that counts seconds, used to check
/// that the engine runs frames, routines and scene loads on this machine.
/// </summary>
public static class SmokeScene
{
    public const string Name = "Smoke";

    public static void Build(Scene scene)
    {
        var marker = new SceneObject("Marker");
        marker.Transform.Position = new Vector3(0f, 1f, 0f);
        marker.AddComponent<SmokeSpinner>();
    }
}

/// <summary>Turns its object and logs each second of game time, so a run shows the loop is alive.</summary>
public sealed class SmokeSpinner : Behaviour
{
    public int SecondsCounted { get; private set; }

    protected override void OnStarted() => StartRoutine(CountSeconds());

    protected override void OnFrame() => Transform.Rotate(0f, 90f * Time.Delta, 0f);

    private IEnumerator CountSeconds()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            SecondsCounted++;
            Log.Info("Smoke scene: " + SecondsCounted + " s, yaw " + Transform.EulerAngles.Y.ToString("0") + " degrees");
        }
    }
}
