namespace Ironpath;

// Seam for the vehicle's health, which a grenade destroys outright; VehicleHP implements it when it is written.
public interface IExplodable
{
    void Explode();
}
