/// <summary>The level selection of game mode 1.</summary>
public sealed class Level_Selection_1 : LevelSelection
{
    public override int Mode => 1;
}
