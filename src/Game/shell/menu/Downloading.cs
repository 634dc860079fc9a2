using System.Collections;
using Engine.Core;
using Engine.UI;
using Halyard;
using Halyard.UI;

namespace Ironpath.UI.Menu;

/// <summary>
/// The framework's loading screen: loads a scene by build index in the background behind a percentage bar that
/// runs for one second of game time whatever the load does, and never reads 100 %.
/// </summary>
public class Downloading : CanvasElement
{
    public const float LoadDelay = 0.1f;
    public const float ActivateAt = 0.9f;

    public Slider? progressBar;
    public Text? progressText;

    private Routine? _bar;
    private Routine? _load;

    /// <summary>The load under way, if any.</summary>
    public SceneLoad? Load { get; private set; }

    public override void Subscribe()
    {
        Listen(Events.RequestMenuDownloading, StartLoading);
    }

    private void StartLoading(int sceneIndex)
    {
        if (sceneIndex < 0 || sceneIndex >= Scenes.Count)
        {
            Log.Error("There is no scene with build index " + sceneIndex + " to load.");
            return;
        }
        Show();
        // A repeated request replaces both routines; otherwise two Bar loops would write different
        // percentages to the same text and slider.
        StopRoutine(_bar);
        StopRoutine(_load);
        _bar = StartRoutine(Bar());
        _load = StartRoutine(LoadScene(sceneIndex));
    }

    private IEnumerator Bar()
    {
        float t = 0f;
        while (t < 1f)
        {
            // The cast truncates and t is below 1 here, so p runs from 0 to 99: t = 0.256 gives
            // 25. The slider receives this same whole number, not a fraction.
            int p = (int)(t * 100f);
            if (progressText is not null)
            {
                progressText.Content = Percent.Of(p);
            }
            if (progressBar is not null)
            {
                progressBar.Value = p;
            }
            t += Time.Delta;
            yield return null;
        }
    }

    private IEnumerator LoadScene(int sceneIndex)
    {
        // Until this wait ends, Load keeps its previous value, null on the first request.
        yield return Wait.Seconds(LoadDelay);
        SceneLoad load = Scenes.LoadAsync(sceneIndex);
        // Activation stays off until a frame finds Progress at ActivateAt or above; the loop then
        // keeps yielding until the load is done.
        load.AllowActivation = false;
        Load = load;
        while (!load.IsDone)
        {
            if (load.Progress >= ActivateAt)
            {
                load.AllowActivation = true;
            }
            yield return null;
        }
    }
}
