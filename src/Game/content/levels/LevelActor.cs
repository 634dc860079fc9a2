using Engine.Core;

/// <summary>
/// On an opponent placed in a level. The level is built under its content root, hidden until shown; once shown the
/// opponent moves to the top of the scene, as the ones the spawner and the waves bring in are, so whatever asks the
/// root of a hit ("is this a soldier?") finds the opponent itself.
/// </summary>
public sealed class LevelActor : Behaviour
{
    protected override void OnStarted()
    {
        base.OnStarted();
        Transform.Unparent();
    }
}
