namespace Ironpath;

// Placeholder so the event catalogue can name it; the behaviour itself comes later.
public class PlayerWeapon : Engine.Core.Behaviour
{
}
