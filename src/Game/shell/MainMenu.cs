using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Halyard.UI;
using Animator = Engine.Animation.Animator;

/// <summary>
/// Controller of the "MainMenu" scene: writes the first-run defaults, applies the saved sound and
/// quality, switches the menu's panels, records the chosen mode and level for the gameplay scenes
/// and loads the chosen mode's scene behind a progress bar. Its fields are wired by the scene.
/// </summary>
public sealed partial class MainMenu : Behaviour
{
    // The hand-off to the gameplay scenes; they live as long as the process.
    public static bool Mode1;
    public static bool Mode2;
    public static bool Mode3;
    public static bool Mode4;
    public static int levelNum;
    public static int levelNum2;
    public static int levelNum3;
    public static int levelNum4;
    public static bool isNext;
    public static MainMenu? instance;

    public SceneObject? mainPanel;
    public SceneObject? ModePanel;
    public SceneObject? settingPanel;
    public SceneObject? levelsPanel_1;
    public SceneObject? levelsPanel_2;
    public SceneObject? levelsPanel_3;
    public SceneObject? levelsPanel_4;
    public SceneObject? storePanel;
    public SceneObject? loadingPanel;
    public SceneObject? exitPanel;
    public List<SceneObject> ModeBtnShines = new();
    public BaseButton? ModeNextBtn;
    public Image? loadingImg;
    public SceneLoad? asyncLoad;
    public List<SceneObject> QuallityLabels = new();
    public int ShopNum;
    public SceneObject? Player;
    public List<Text> cashTxt = new();
    public List<Text> gemsTxt = new();
    public AudioSource? ClickBtnSource;
    public AudioClip? clip;
    public SceneObject? FadeOutImg;
    public Animator? animator;

    private const float LoadingDelay = 3f;

    private readonly CountText _cash = new();
    private readonly CountText _gems = new();

    /// <summary>Puts the hand-off fields back to their process-start values (tests).</summary>
    internal static void ResetStatics()
    {
        Mode1 = Mode2 = Mode3 = Mode4 = false;
        levelNum = levelNum2 = levelNum3 = levelNum4 = 0;
        isNext = false;
        instance = null;
    }

    protected override void OnStarted()
    {
        instance = this;
        // A level left while paused leaves the scale near 0.
        Time.Scale = 1f;
        App.SleepTimeout = App.NeverSleep;
        if (SavedState.GetInt(SaveKeys.Once) == 0)
        {
            WriteFirstRunDefaults();
        }
        animator = mainPanel?.GetComponent<Animator>();
        if (isNext)
        {
            FadeOut();
            HidePanels();
            SetShown(Player, false);
            SetShown(ModeLevelsPanel(), true);
            isNext = false;
        }
        AudioSettings.MasterVolume = SavedState.GetInt(SaveKeys.Sound) == 0 ? 1f : 0f;
        // A damaged value is pulled into range here, and SetQualityLevel writes the repaired one back.
        SetQualityLevel(SavedState.GetIntClamped(SaveKeys.Quality, SaveKeys.MinQuality, SaveKeys.MaxQuality));
        QualityProbeRunner.StartIfPending();
        ShowBanner();
        HideRect();
        HouseAdRoutes.OpenPending(this);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        // The back key steps back from whatever is on top: an advert, a dialog, a panel; on the front screen it asks to quit.
        if (Devices.GetKeyDown(KeyCode.Escape))
        {
            BackKey.PressTop();
        }
        SceneLoad? load = asyncLoad;
        if (load is not null && loadingImg is not null && IsShown(loadingPanel))
        {
            loadingImg.FillAmount = Mathx.MoveTowards(loadingImg.FillAmount, load.Progress, 2f * Time.RealDelta);
        }
        _cash.Show(SavedState.GetInt(SaveKeys.Cash), cashTxt);
        _gems.Show(SavedState.GetInt(SaveKeys.Gems), gemsTxt);
    }

    /// <summary>Waits 3 s of real time, then loads the chosen mode's scene in place of the menu.</summary>
    public IEnumerator LoadYourAsyncScene()
    {
        yield return Wait.RealSeconds(LoadingDelay);
        int mode = ChosenMode();
        if (mode == 0)
        {
            // Nothing to load: send the player back to the mode choice rather than a bar that never fills.
            Log.Warning("Play was pressed with no game mode chosen; back to the mode choice.");
            ShowModePanel();
            yield break;
        }
        asyncLoad = Scenes.LoadAsync(GameScenes.GameplayOf(mode));
        while (!asyncLoad.IsDone)
        {
            yield return null;
        }
    }

    // Steps 2 to 5 of the first-run block; "once" comes last so an interrupted run repeats it all.
    private void WriteFirstRunDefaults()
    {
        SavedState.SetInt(SaveKeys.Quality, SaveKeys.FirstRunQuality);
        SavedState.SetInt(SaveKeys.Grenade, SaveKeys.FirstRunGrenades);
        SavedState.SetInt(SaveKeys.Health, SaveKeys.FirstRunHealthKits);
        SavedState.SetInt(SaveKeys.Gun(0), 1);
        // The quality this machine holds 60 frames a second at is measured in the first level played.
        SavedState.SetInt(SaveKeys.QualityProbe, QualityProbeRunner.Pending);
        SetQualityLevel(SaveKeys.FirstRunQuality);
        FadeOut();
        SavedState.SetInt(SaveKeys.Once, 1);
    }

    /// <summary>The first of modes 1..4 whose flag is set, or 0 when none is.</summary>
    internal static int ChosenMode() => MenuChoice.Mode();

    private SceneObject? ModeLevelsPanel() => ChosenMode() switch
    {
        1 => levelsPanel_1,
        2 => levelsPanel_2,
        3 => levelsPanel_3,
        4 => levelsPanel_4,
        _ => null,
    };

    private static void ClearModes() => Mode1 = Mode2 = Mode3 = Mode4 = false;

    private static bool IsShown(SceneObject? o) => o is not null && !o.IsDestroyed && o.ActiveInHierarchy;

    private static void SetShown(SceneObject? o, bool shown)
    {
        if (o is not null && !o.IsDestroyed)
        {
            o.SetActive(shown);
        }
    }

    private void SetNextEnabled(bool enabled) => ModeNextBtn?.SetIsInteractable(enabled);

    // Hides every shine, then shows the one at index (none for an index outside the list).
    private void ShowShine(int index)
    {
        for (int i = 0; i < ModeBtnShines.Count; i++)
        {
            SetShown(ModeBtnShines[i], false);
        }
        if ((uint)index < (uint)ModeBtnShines.Count)
        {
            SetShown(ModeBtnShines[index], true);
        }
    }

    /// <summary>A number shown on several texts; the string is built only when the number changes.</summary>
    private sealed class CountText
    {
        private int _value;
        private string? _shown;

        public void Show(int value, List<Text> texts)
        {
            if (texts.Count == 0)
            {
                return;
            }
            if (_shown is null || value != _value)
            {
                _value = value;
                _shown = value.ToString(CultureInfo.InvariantCulture);
            }
            for (int i = 0; i < texts.Count; i++)
            {
                Text? text = texts[i];
                if (text is not null && !text.IsDestroyed)
                {
                    text.Content = _shown;
                }
            }
        }
    }
}
