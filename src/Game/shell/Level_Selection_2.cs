/// <summary>The level selection of game mode 2.</summary>
public sealed class Level_Selection_2 : LevelSelection
{
    public override int Mode => 2;

    /// <summary>Hides every level highlight (bound to the panel's buttons).</summary>
    public void HideShines() => HideAllShines();
}
