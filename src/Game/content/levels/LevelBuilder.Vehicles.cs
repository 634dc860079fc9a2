using System.Numerics;
using Engine.Core;

public static partial class LevelBuilder
{
    // Dropped from a hand's breadth so the springs settle it onto uneven ground rather than into it.
    private const float VehicleDrop = 0.1f;

    /// <summary>The car every level parks: the one chosen in the vehicle store ("currentVehicle", clamped to 0..1).</summary>
    public static int ParkedVehicleIndex => SavedState.CurrentVehicleClamped;

    private static void BuildVehicles(LevelLayout layout, LevelTerrain terrain, SceneObject root)
    {
        if (layout.Vehicles.Count > 0)
        {
            Prefab car = VehiclePrefab.Get(ParkedVehicleIndex);
            var cars = new SceneObject("Vehicles");
            cars.Transform.SetParent(root.Transform, false);
            for (int i = 0; i < layout.Vehicles.Count; i++)
            {
                VehiclePlace place = layout.Vehicles[i];
                Vector3 at = OnGround(terrain, place.Position) + new Vector3(0f, VehiclePrefab.RootHeight + VehicleDrop, 0f);
                SceneObject o = EngineObject.Instantiate(car, at, Mathx.FromEuler(0f, place.Yaw, 0f), cars.Transform);
                o.Name = "Vehicle " + i;
            }
        }
        if (layout.HelicopterCircuit.Count > 0)
        {
            var circuit = new Vector3[layout.HelicopterCircuit.Count];
            for (int i = 0; i < circuit.Length; i++)
            {
                circuit[i] = OnGround(terrain, layout.HelicopterCircuit[i]);
            }
            HelicopterPrefab.Build(root.Transform, circuit);
        }
    }
}
