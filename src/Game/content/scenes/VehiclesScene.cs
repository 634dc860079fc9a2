/*
 * Sets up a display of the vehicles in one pass, from sky and camera to ground, cars and
 * helicopter. The chosen view is read once and changes two things: Rear moves the camera to the
 * other side, and BurntOut swaps the plain car models for vehicle prefabs, which can be blown up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ironpath;

/// <summary>
/// A look at the vehicle models: the two cars side by side on a concrete apron and the helicopter hovering
/// behind them with its rotor turning. Start it with <c>--scene vehicles</c>; the developer's
/// <see cref="DevOptions.ViewVariable"/> picks the view (<see cref="VehiclesView"/>).
/// </summary>
public static class VehiclesScene
{
    public const string Name = "Vehicles";

    public static void Build(Scene scene)
    {
        _ = scene;
        StageKit.Sky(new Color(0.5f, 0.62f, 0.8f), new Color(0.9f, 0.85f, 0.76f), new Color(0.5f, 0.5f, 0.52f));
        // Must follow Sky, which switches fog off.
        StageKit.Fog(new Color(0.86f, 0.82f, 0.74f), 25f, 120f);

        VehiclesView view = DevOptions.Current.VehiclesView;
        bool behind = view == VehiclesView.Rear;
        StageKit.MainCamera(behind ? new Vector3(-5.5f, 3.2f, -8.5f) : new Vector3(5.5f, 2.6f, 8.5f), new Vector3(0f, 1.2f, 0f), 45f);
        StageKit.KeyLight(new Vector3(42f, 140f, 0f), new Color(1f, 0.93f, 0.8f), 1.1f);
        StageKit.Static("Apron", MeshBuilder.Plane(120f, 120f, 4),
            new Material("Apron", new Color(0.6f, 0.57f, 0.52f), TextureGenerator.Concrete()) { TextureScale = new Vector2(0.2f, 0.2f) }, Vector3.Zero);

        // The box is 1 thick and centred at -0.5, so its top lies at height 0, level with the
        // visible apron.
        var ground = new SceneObject("Apron Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(120f, 1f, 120f);
        for (int i = 0; i < Cars.All.Count; i++)
        {
            // Only two places exist: any index after the first gets the second one.
            var at = new Vector3(i == 0 ? -1.4f : 1.6f, 0f, 0f);
            Quaternion turn = Mathx.FromEuler(0f, i == 0 ? 25f : -25f, 0f);
            if (view == VehiclesView.BurntOut)
            {
                // The prefab's root goes RootHeight above the ground, whereas a plain model is
                // placed at ground level.
                SceneObject car = EngineObject.Instantiate(VehiclePrefab.Get(i), at + new Vector3(0f, VehiclePrefab.RootHeight, 0f), turn);
                // Only the first car explodes, leaving the second whole beside it.
                if (i == 0)
                {
                    car.GetComponent<VehicleHP>()!.Explode();
                }
            }
            else
            {
                SceneObject car = CarModels.Build(i);
                car.Transform.SetPositionAndRotation(at, turn);
            }
        }
        Vector3[] circuit = { new(-12f, 9f, -14f), new(12f, 10f, -14f), new(0f, 11f, -24f) };
        HelicopterPrefab.Build(new SceneObject("Sky").Transform, circuit);
    }
}
