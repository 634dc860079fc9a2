using Engine.Core;

/// <summary>
/// Keeps another object shown exactly while its own is: the shop's 3D model while the shop's panel shows, and a
/// chosen mode card's check mark while its shine does (the mark must draw above what the shine sits behind).
/// </summary>
public sealed class ShowWhileEnabled : Behaviour
{
    public SceneObject? target;

    protected override void OnEnabled() => target?.SetActive(true);

    protected override void OnDisabled()
    {
        if (target is not null && !target.IsDestroyed)
        {
            target.SetActive(false);
        }
    }
}
