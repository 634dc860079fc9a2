using Engine.Core;
using Engine.Rendering;

namespace Ironpath;

/// <summary>
/// Hides a gun's own model while its magnified scope is up: looking through the tube shows the target, not the
/// barrel and receiver that sit in front of the eye. Lives on the scope's hands object, which is on exactly while
/// the scope is up.
/// </summary>
public sealed class ScopedGunHider : Behaviour
{
    public MeshRenderer[] gunRenderers = [];

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show(false);
    }

    protected override void OnDisabled()
    {
        Show(true);
        base.OnDisabled();
    }

    private void Show(bool shown)
    {
        for (int i = 0; i < gunRenderers.Length; i++)
        {
            if (gunRenderers[i] is { IsDestroyed: false } renderer)
            {
                renderer.Enabled = shown;
            }
        }
    }
}
