using Engine.Core;

/// <summary>Shows another object exactly while its own (a shine) is shown, for marks that must draw above what the shine sits behind.</summary>
public sealed class ShineCompanion : Behaviour
{
    public SceneObject? companion;

    protected override void OnEnabled() => companion?.SetActive(true);

    protected override void OnDisabled()
    {
        if (companion is not null && !companion.IsDestroyed)
        {
            companion.SetActive(false);
        }
    }
}
