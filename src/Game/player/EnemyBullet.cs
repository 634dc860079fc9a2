namespace Ironpath;

// Placeholder so the event catalogue can name it; the behaviour itself comes later.
public class EnemyBullet : Engine.Core.Behaviour
{
}
