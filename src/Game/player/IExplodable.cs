namespace Ironpath;

// A vehicle's health, which a grenade destroys outright.
public interface IExplodable
{
    void Explode();
}
