using Engine.Core;
using Halyard;

namespace Ironpath;

/// <summary>Fires while the crosshair rests on a living soldier, when the player has switched the option on.</summary>
public class PlayerAutoshoot : Behaviour
{
    public bool isEnabled = true;

    /// <summary>Take <see cref="isEnabled"/> from the saved "AutoShot" setting when created.</summary>
    public bool useSavedData = true;

    public PlayerBehaviour? player;

    protected override void OnCreated()
    {
        base.OnCreated();
        player = SceneObject.GetComponent<PlayerBehaviour>();
        if (useSavedData)
        {
            isEnabled = SaveLoad.IsAutoShoot;
        }
    }

    protected override void OnFrame()
    {
        // A shot the player did not ask for is gameplay input too: nothing under a dialog, an advert or a result panel.
        if (!isEnabled || !GameplayInput.IsOpen || !player.Exists() || player!.FireHitObject is not { } hit || hit.SceneObject.IsDestroyed)
        {
            return;
        }
        // Only soldiers: zombies and scenery under the crosshair carry no EnemyBehaviour at their root.
        if (hit.Root.SceneObject.GetComponent<EnemyBehaviour>() is { } soldier && soldier.IsAlive())
        {
            Events.FireRequested.Call();
        }
    }
}
