using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The start-up scene's one component: keeps the screen awake, asks once for the privacy consent, waits 5 s
/// of real time on the artwork and then loads the main menu in the background behind a progress bar.
/// </summary>
#pragma warning disable CS8981 // The scene and other scripts know the component by this lower-case name.
public sealed class splash : Behaviour
#pragma warning restore CS8981
{
    private const float WaitSeconds = 5f;

    // The bar may gain at most this many times the last frame's duration, so it needs 0.5 s from empty to full.
    private const float FillSpeed = 2f;

    /// <summary>The running background load of "MainMenu"; null until the load starts.</summary>
    public SceneLoad? asyncLoad;

    /// <summary>The privacy notice with its accept button and policy link; the scene starts with it hidden.</summary>
    public SceneObject? privacyPanel;

    /// <summary>The panel that holds the progress bar.</summary>
    public SceneObject? loadingPanel;

    /// <summary>The progress bar, a filled image.</summary>
    public Image? loadingImg;

    /// <summary>The privacy policy the notice's link opens, over the notice.</summary>
    public PrivacyPage? privacyPage;

    // Set when the wait-then-load sequence starts: a second Accept (a double click before the panel hides,
    // or a call from code) must not start a second wait and a second load.
    private bool _sequenceStarted;

    protected override void OnStarted()
    {
        App.SleepTimeout = App.NeverSleep;
        if (SavedState.GetInt(SaveKeys.Policy) != 0)
        {
            // The privacy panel is left as the scene built it: hidden.
            loadingPanel?.SetActive(true);
            BeginSequence();
            return;
        }
        privacyPanel?.SetActive(true);
        loadingPanel?.SetActive(false);
    }

    /// <summary>Bound to the privacy panel's accept button: records consent and starts the wait, then the load.</summary>
    public void Accept()
    {
        if (_sequenceStarted)
        {
            return;
        }
        privacyPanel?.SetActive(false);
        loadingPanel?.SetActive(true);
        SavedState.SetInt(SaveKeys.Policy, 1);
        BeginSequence();
    }

    /// <summary>Bound to the policy link: opens the privacy policy over the notice, which stays up under it; nothing else changes.</summary>
    public void PrivacyPolicy() => privacyPage?.Open(null);

    /// <summary>Waits 5 s of real time, whatever the game-time scale, then starts the background load.</summary>
    public IEnumerator LoadScene()
    {
        yield return Wait.RealSeconds(WaitSeconds);
        StartRoutine(LoadYourAsyncScene());
    }

    /// <summary>Loads "MainMenu" in the background as a replacement of this scene and waits, frame by frame, until it is done.</summary>
    public IEnumerator LoadYourAsyncScene()
    {
        asyncLoad = Scenes.LoadAsync(MainMenuScene.Name);
        while (!asyncLoad.IsDone)
        {
            yield return null;
        }
    }

    protected override void OnFrame()
    {
        // The back key steps back from the screen on top, as in the menu: the privacy page to the notice.
        if (Devices.GetKeyDown(KeyCode.Escape))
        {
            BackKey.PressTop();
        }
        if (asyncLoad is null || loadingImg is null)
        {
            return;
        }
        // Real frame time: the bar must not stall if something left the game-time scale at 0.
        loadingImg.FillAmount = Mathx.MoveTowards(loadingImg.FillAmount, asyncLoad.Progress, FillSpeed * Time.RealDelta);
    }

    private void BeginSequence()
    {
        _sequenceStarted = true;
        StartRoutine(LoadScene());
    }
}
