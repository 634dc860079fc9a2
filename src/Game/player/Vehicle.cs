using Halyard.Core;

namespace Ironpath;

// Seam for the car the player can drive; its behaviour arrives with the vehicles.
public class Vehicle : Base
{
}
