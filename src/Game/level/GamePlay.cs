using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Halyard;
using Halyard.Core;
using Ironpath;

// Runs one level of a gameplay scene from the mode and level chosen in the menu: shows its
// content, keeps the kill counter and the stock displays, completes or fails it, and serves the
// pause and result panels' buttons.
public partial class GamePlay : Base
{
    public static GamePlay? instance;

    public SceneObject? GamePlayPanel;
    public SceneObject? PausePanel;
    public SceneObject? FailPanel;
    public SceneObject? CompletePanel;
    public SceneObject? Player;
    public SceneObject? PlayerCamera;
    public SceneObject? PlayerCanvas;
    public Text? GrenadeTxt;
    public Text? HealthTxt;
    public Halyard.UI.BaseButton? HealthBtn;
    public SceneObject? FadeOutImg;
    public Text? Enemies_Txt;
    public List<SceneObject> levels = new();
    public Text? HeadShotTxt;
    public Text? Total_KillsTxt;
    public Text? Total_RewardTxt;
    public Text? HeadShotTxt2;
    public Text? Total_KillsTxt2;
    public Text? Total_RewardTxt2;
    public Image? healthBar;

    public int Killed_Enemies;
    public int headshots;
    public PlayerBehaviour? Ply;

    // Latched by the kill that reaches the quota or by the failure, whichever comes first: a level ends one way.
    private bool _ended;

    private const float CompletionDelay = 3f;
    private const float FailureDelay = 3f;
    private const int CashPerKill = 100;
    private const int RewardPerHeadshot = 200;

    // Pause slows game time almost to a stop rather than to 0, so game-time waits stay alive.
    private const float PausedScale = 0.00001f;

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(Events.GamePaused, EnterPause);
        Listen(Events.GameResumed, LeavePause);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        instance = this;
        // Without a Player, or without the component on it, Ply is null: the health bar is then
        // left alone and IncreaseHP heals nobody.
        Ply = Player?.GetComponent<PlayerBehaviour>();
        ApplySavedSound();
        // OnRestart and OnHome load a scene without restoring the scale, so a level left while
        // paused would otherwise hand its almost frozen time on.
        Time.Scale = 1f;
        FinishCutScene();
        AdsManager.Instance.HideRectBannerAd();
        AdsManager.Instance.ShowBannerAd();
    }

    protected override void OnDestroyed()
    {
        // A newer GamePlay may have taken the field already; clearing it regardless would drop
        // that one.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        PlayerBehaviour? player = Ply;
        if (healthBar is not null && player is not null && !player.IsDestroyed)
        {
            // Polled each frame, so whatever changes hp needs no call here: 30 of 120 points fills
            // 0.25 of the bar.
            healthBar.FillAmount = player.hp / player.GetMaxHP();
        }
    }

    /// <summary>
    /// True once the level is won or lost: from the kill that reaches the quota or the player's death, whichever
    /// comes first. Its results are settled from then on.
    /// </summary>
    public bool IsLevelOver
    {
        get
        {
            int quota = Quota();
            PlayerBehaviour? player = Ply;
            return _ended || (quota > 0 && Killed_Enemies >= quota) || (player is not null && !player.IsDestroyed && !player.IsAlive);
        }
    }

    /// <summary>
    /// <see cref="IsLevelOver"/> for code without the controller at hand. A scene without a level controller ends
    /// with the player's death alone.
    /// </summary>
    public static bool LevelHasEnded =>
        GameManager.IsGameFinished || (instance is { } play && !play.IsDestroyed && play.IsLevelOver);

    /// <summary>Starts the chosen level: its content, the player, the camera, the HUD and the displays.</summary>
    public void FinishCutScene()
    {
        int mode = ChosenMode();
        if (mode != 0)
        {
            SceneObject? content = LevelContent(ChosenLevel(mode));
            content?.SetActive(true);
            LogLevelEvent(mode, "_started");
        }
        Player?.SetActive(true);
        PlayerCamera?.SetActive(true);
        GamePlayPanel?.SetActive(true);
        ReplayFade();
        RefreshKillCounter();
        UpdateHealthInfo();
        UpdateGrenadeInfo();
        AdsManager.Instance.ShowBannerAd();
    }

    public void UpdateGrenadeInfo()
    {
        SetNumber(GrenadeTxt, Math.Max(0, SavedState.GetInt(SaveKeys.Grenade)));
    }

    public void UpdateHealthInfo()
    {
        int kits = Math.Max(0, SavedState.GetInt(SaveKeys.Health));
        SetNumber(HealthTxt, kits);
        HealthBtn?.SetIsInteractable(kits > 0);
    }

    /// <summary>Uses one health kit for <paramref name="hp"/> points; a kit is only taken when the player is hurt.</summary>
    public void IncreaseHP(float hp)
    {
        PlayerBehaviour? player = Ply;
        if (SavedState.GetInt(SaveKeys.Health) >= 1 && player is not null && !player.IsDestroyed)
        {
            float max = player.GetMaxHP();
            float before = player.hp;
            player.hp = Math.Min(player.hp + hp, max);
            if (before != max)
            {
                SavedState.AddInt(SaveKeys.Health, -1);
                Log.Info("Health kit used: " + Hp(before) + " -> " + Hp(player.hp) + " hp, "
                    + SavedState.GetInt(SaveKeys.Health).ToString(CultureInfo.InvariantCulture) + " left");
            }
        }
        UpdateHealthInfo();
    }

    /// <summary>Counts one soldier's death, pays for it and completes the level exactly at the quota.</summary>
    public void OnEnemyKill()
    {
        // Once the level is won or lost its results are final: a grenade still in the air pays nothing.
        if (IsLevelOver)
        {
            return;
        }
        Killed_Enemies++;
        SavedState.AddInt(SaveKeys.Cash, CashPerKill);
        if (Killed_Enemies == Quota())
        {
            _ended = true;
            _wonAtFrame = Time.Frame;
            HidePanels();
            StartRoutine(CompleteAfterDelay());
        }
        RefreshKillCounter();
        NPCSpawner? spawner = NPCSpawner.instance;
        if (spawner is not null && !spawner.IsDestroyed)
        {
            StartRoutine(FreeSpawnSlot(spawner, spawner.spawnDelay));
        }
    }

    public void OnComplete()
    {
        ReplayFade();
        WriteResults(HeadShotTxt, Total_KillsTxt, Total_RewardTxt);
        int mode = ChosenMode();
        if (mode != 0)
        {
            // OnNext raises the chosen level only later, so this index still names the level just
            // finished.
            SavedState.UnlockNextLevel(mode, ChosenLevel(mode));
            LogLevelEvent(mode, "_complete");
        }
        HidePanels();
        CompletePanel?.SetActive(true);
        AdsManager.Instance.ShowInterstitialMediation();
        AdsManager.Instance.ShowRectBannerAd();
    }

    /// <summary>Starts the failure, unless the level has already been won: it ends one way only.</summary>
    public void OnFail()
    {
        if (_ended)
        {
            return;
        }
        _ended = true;
        ReplayFade();
        HidePanels();
        PlayerCanvas?.SetActive(false);
        StartRoutine(FailAfterDelay());
    }

    public void HideBanner()
    {
        AdsManager.Instance.HideBannerAd();
    }

    private IEnumerator CompleteAfterDelay()
    {
        // Game time: at the paused scale these 3 seconds would take 300000 real ones, so the
        // completion panel in practice waits for OnResume.
        yield return Wait.Seconds(CompletionDelay);
        OnComplete();
    }

    private IEnumerator FailAfterDelay()
    {
        // Real time: the failure panel comes even while the game is paused.
        yield return Wait.RealSeconds(FailureDelay);
        // Read after the wait, so kills and headshots made during it still count.
        WriteResults(HeadShotTxt2, Total_KillsTxt2, Total_RewardTxt2);
        FailPanel?.SetActive(true);
        int mode = ChosenMode();
        if (mode != 0)
        {
            LogLevelEvent(mode, "_failed");
        }
        AdsManager.Instance.ShowInterstitialMediation();
        AdsManager.Instance.ShowRectBannerAd();
    }

    // The delay is the spawner's value when the kill happened; a spawner gone meanwhile is left alone.
    private static IEnumerator FreeSpawnSlot(NPCSpawner spawner, float delay)
    {
        yield return Wait.Seconds(delay);
        if (!spawner.IsDestroyed)
        {
            spawner.spawnedNpcAmt--;
        }
    }

    private void WriteResults(Text? headshotText, Text? killsText, Text? rewardText)
    {
        SetNumber(headshotText, headshots);
        SetNumber(killsText, Killed_Enemies);
        // Only for display: the cash for kills was already saved by OnEnemyKill. For 10 kills and
        // 3 headshots it shows 600 + 1000 = 1600.
        SetNumber(rewardText, (headshots * RewardPerHeadshot) + (Killed_Enemies * CashPerKill));
    }

    private void RefreshKillCounter()
    {
        if (Enemies_Txt is not null)
        {
            Enemies_Txt.Content = Killed_Enemies.ToString(CultureInfo.InvariantCulture) + "/" + Quota().ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Hides all four, so a caller about to show one need not know which was open before.
    /// </summary>
    private void HidePanels()
    {
        GamePlayPanel?.SetActive(false);
        PausePanel?.SetActive(false);
        FailPanel?.SetActive(false);
        CompletePanel?.SetActive(false);
    }

    private void ReplayFade()
    {
        // Switching on an object that is already active changes nothing, so it goes off first to
        // be activated anew.
        FadeOutImg?.SetActive(false);
        FadeOutImg?.SetActive(true);
    }

    private static string Hp(float hp) => ((int)MathF.Round(hp)).ToString(CultureInfo.InvariantCulture);

    private static void SetNumber(Text? text, int value)
    {
        if (text is not null)
        {
            text.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    // "sound" not 0 means muted.
    private static void ApplySavedSound()
    {
        AudioSettings.MasterVolume = SavedState.GetInt(SaveKeys.Sound) != 0 ? 0f : 1f;
    }
}
