using Engine.Core;

/// <summary>Paints the avatar pictures the first time the panel that shows them all opens, not while the menu loads.</summary>
public sealed class AvatarPaintOnShow : Behaviour
{
    protected override void OnEnabled() => AvatarPictures.PaintAll();
}
