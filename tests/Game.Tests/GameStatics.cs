namespace Game.Tests;

/// <summary>Puts back the game's process-wide statics, so each test starts as a fresh launch would.</summary>
internal static class GameStatics
{
    public static void Reset() => GameState.Reset();
}
