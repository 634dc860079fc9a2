using System;
using System.Collections.Generic;
using Engine.Core;
using Halyard.UI;

/// <summary>
/// The level-selection panel of one game mode: keeps every level button's interactable state and lock
/// overlay in step with the mode's highest unlocked level K. Level 0 is always open.
/// </summary>
public abstract class LevelSelection : Behaviour
{
    /// <summary>The level buttons, index = level; each carries a <see cref="BaseButton"/>.</summary>
    public List<SceneObject> levels = new();

    /// <summary>The lock overlay of each level button, index = level.</summary>
    public List<SceneObject> lockedImg = new();

    /// <summary>A highlight of each level button; only ever hidden.</summary>
    public List<SceneObject> shines = new();

    private bool _buttonsNotReady;

    /// <summary>The game mode 1..4 whose level key this panel reads.</summary>
    public abstract int Mode { get; }

    /// <summary>The mode's level key ("levels", "levels2", ...).</summary>
    public string LevelKey => SaveKeys.LevelsOfMode(Mode);

    protected override void OnEnabled() => ApplyShowing();

    // Buttons inside a panel that starts hidden are only created after the panel's own enable and then
    // switch themselves on; such a first showing is applied again once they exist.
    protected override void OnStarted()
    {
        if (_buttonsNotReady)
        {
            ApplyShowing();
        }
    }

    protected override void OnFrame()
    {
        for (int i = 1; i <= ReadUnlocked() && i < levels.Count; i++)
        {
            SetInteractable(i, true);
        }
    }

    /// <summary>Hides every entry of <see cref="shines"/>.</summary>
    protected void HideAllShines()
    {
        for (int i = 0; i < shines.Count; i++)
        {
            shines[i]?.SetActive(false);
        }
    }

    private void ApplyShowing()
    {
        for (int i = 0; i < levels.Count; i++)
        {
            SetInteractable(i, false);
        }
        SetInteractable(0, true);
        BaseButton? first = levels.Count > 0 && levels[0] is { } o ? o.GetComponent<BaseButton>() : null;
        _buttonsNotReady = first is not null && !first.IsInteractable();
        // The key is read again before each step, so an unlock during the pass is honoured.
        for (int i = 0; i <= ReadUnlocked() && i < lockedImg.Count; i++)
        {
            lockedImg[i]?.SetActive(false);
        }
    }

    // A damaged negative value still leaves level 0 open.
    private int ReadUnlocked() => Math.Max(0, SavedState.GetInt(LevelKey));

    private void SetInteractable(int level, bool interactable)
    {
        if (level >= levels.Count)
        {
            return;
        }
        SceneObject? button = levels[level];
        BaseButton? component = button is null ? null : button.GetComponent<BaseButton>();
        component?.SetIsInteractable(interactable);
    }
}
