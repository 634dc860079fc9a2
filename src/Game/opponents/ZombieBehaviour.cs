namespace Ironpath;

// Placeholder so the event catalogue can name it; the behaviour itself comes later.
public class ZombieBehaviour : Engine.Core.Behaviour
{
    /// <summary>Health the player loses per bite.</summary>
    public float damage = 5f;
}
