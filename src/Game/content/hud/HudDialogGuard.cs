using Engine.Core;
using Ironpath;

/// <summary>
/// Keeps the game manager's finish panel and the level controller's result panels from piling up: the finish
/// panel that follows the player's death gives way to the controller's result panel when that appears.
/// </summary>
public sealed class HudDialogGuard : Behaviour
{
    public GamePlay? play;
    public Finish? finish;

    protected override void OnFrame()
    {
        Finish? panel = finish;
        GamePlay? level = play;
        if (panel is null || level is null || !panel.SceneObject.ActiveSelf)
        {
            return;
        }
        if (IsShown(level.FailPanel) || IsShown(level.CompletePanel))
        {
            panel.InstantHide();
        }
    }

    private static bool IsShown(SceneObject? panel) => panel is not null && !panel.IsDestroyed && panel.ActiveSelf;
}
