using Engine.UI;

namespace Ironpath;

/// <summary>
/// The health panel: shown while the game is played, hidden on pause and death. Its bar is filled by the level
/// controller, never here.
/// </summary>
public class PlayerHP : PlayStateElement
{
    public Image? healthBar;
}
