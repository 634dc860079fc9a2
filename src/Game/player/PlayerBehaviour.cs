using Engine.Core;

namespace Ironpath;

// Stand-in for the player character: the level controller and the opponents only need the
// singleton, the health and its maximum for now. The character's behaviour arrives later.
public class PlayerBehaviour : Behaviour
{
    public static PlayerBehaviour? instance;

    public float hp = 500f;

    public float GetMaxHP() => 500f;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }
}
