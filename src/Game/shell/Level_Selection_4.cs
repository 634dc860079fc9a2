/// <summary>The level selection of game mode 4.</summary>
public sealed class Level_Selection_4 : LevelSelection
{
    public override int Mode => 4;

    /// <summary>Hides every level highlight (bound to the panel's buttons).</summary>
    public void HideShines() => HideAllShines();
}
