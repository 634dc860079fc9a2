using Engine.Core;

/// <summary>Keeps a 3D object shown only while this panel is: the shop's model and the store's showroom.</summary>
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
