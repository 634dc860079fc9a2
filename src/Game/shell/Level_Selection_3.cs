/// <summary>The level selection of game mode 3.</summary>
public sealed class Level_Selection_3 : LevelSelection
{
    public override int Mode => 3;

    /// <summary>Hides every level highlight (bound to the panel's buttons).</summary>
    public void HideShines() => HideAllShines();
}
