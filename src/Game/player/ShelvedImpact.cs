using Engine.Core;

namespace Ironpath;

/// <summary>An impact object of the <see cref="ImpactShelf"/>: at the end of its time it leaves what it was hit on and switches off.</summary>
public sealed class ShelvedImpact : Behaviour
{
    /// <summary>The game time it goes back on the shelf.</summary>
    public float Until;

    protected override void OnFrame()
    {
        if (Time.Now >= Until)
        {
            Transform.Unparent();
            SceneObject.SetActive(false);
        }
    }
}
