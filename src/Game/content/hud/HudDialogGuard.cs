using System;
using Engine.Core;
using Halyard;

/// <summary>
/// Keeps the level controller's own pause dialog and the game manager's pause dialog from piling up.
/// The controller's pause (the HUD's pause button) and the manager's pause (the escape key) are separate: a
/// manager pause that comes while the controller's pause panel is open takes that panel's place, and the
/// manager's resume then also resumes the controller, so neither leaves the other's dialog or muted, frozen
/// state behind.
/// </summary>
public sealed class HudDialogGuard : Behaviour
{
    public GamePlay? play;

    private bool _holdsLevelPause;

    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _onPaused;
    private Action? _onResumed;

    /// <summary>True while a manager pause stands in for the controller's pause panel.</summary>
    public bool HoldsLevelPause => _holdsLevelPause;

    protected override void OnCreated()
    {
        base.OnCreated();
        _onPaused = OnGamePaused;
        _onResumed = OnGameResumed;
        Events.GamePaused += _onPaused;
        Events.GameResumed += _onResumed;
    }

    protected override void OnDestroyed()
    {
        if (_onPaused is not null && _onResumed is not null)
        {
            Events.GamePaused -= _onPaused;
            Events.GameResumed -= _onResumed;
        }
        base.OnDestroyed();
    }

    private void OnGamePaused()
    {
        SceneObject? levelPause = play?.PausePanel;
        if (IsShown(levelPause))
        {
            levelPause!.SetActive(false);
            _holdsLevelPause = true;
        }
    }

    private void OnGameResumed()
    {
        if (!_holdsLevelPause)
        {
            return;
        }
        _holdsLevelPause = false;
        // Brings back the HUD panel, the sound and full game time that the controller's pause had taken.
        play?.OnResume();
    }

    private static bool IsShown(SceneObject? panel) => panel is not null && !panel.IsDestroyed && panel.ActiveSelf;
}
