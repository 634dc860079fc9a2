using System;
using Engine.UI;
using Halyard;
using Halyard.UI;

namespace Ironpath;

/// <summary>
/// The health panel: shown while the game is played, hidden on pause and death. Its bar is filled by the level
/// controller, never here.
/// </summary>
public class PlayerHP : CanvasElement
{
    public Image? healthBar;

    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _show;
    private Action? _hide;

    public override void Subscribe()
    {
        _show ??= Show;
        _hide ??= Hide;
        Events.SceneLoaded += _show;
        Events.GamePaused += _hide;
        Events.GameResumed += _show;
        Events.PlayerDied += _hide;
    }

    public override void Unsubscribe()
    {
        if (_show is null || _hide is null)
        {
            return;
        }
        Events.SceneLoaded -= _show;
        Events.GamePaused -= _hide;
        Events.GameResumed -= _show;
        Events.PlayerDied -= _hide;
    }
}
