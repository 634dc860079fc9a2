/*
 * Assembles the showroom as one scene tree, fills both stores' display lists and hands the stands
 * to a StoreStage on the panel. Build appends one hidden holder per entry of Guns.All and one
 * hidden car per entry of Cars.All, so list order follows those tables. The room is left inactive;
 * StoreStage wakes it, moves the camera in and places the two stands whenever the panel is
 * enabled. Moving parts hang below the stands, so placing a stand carries them along.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ironpath;

/// <summary>
/// The showroom the loadout screen looks into, built away from the menu's stage: a dark polished floor and a
/// plain back wall, the gun stand with the store's guns and the turntable with the two cars.
/// </summary>
public static class StoreRoomBuilder
{
    /// <summary>Where the room stands, well clear of the menu's stage.</summary>
    public static readonly Vector3 Origin = new(200f, 0f, 0f);

    /// <summary>The gun's length on the stand, whatever its own size.</summary>
    public const float GunLength = 0.8f;
    /// <summary>
    /// Brings the 4.2 m cars to about 2.6 m, well inside the turntable's 5.2 m diameter as they
    /// turn.
    /// </summary>
    public const float CarScale = 0.62f;

    public static StoreStage Build(SceneObject panel, Store_Script guns, Vehicle_Store vehicles)
    {
        var room = new SceneObject("Store Room");
        room.Transform.Position = Origin;
        var floor = new Material("Showroom Floor", new Color(0.22f, 0.24f, 0.27f), TextureGenerator.Concrete()) { TextureScale = new Vector2(0.25f, 0.25f) };
        Static(room, "Floor", MeshBuilder.Plane(60f, 60f, 4), floor, new Vector3(0f, 0f, 0f));
        var wall = new Material("Showroom Wall", new Color(0.18f, 0.2f, 0.24f), TextureGenerator.CorrugatedMetal()) { TextureScale = new Vector2(0.3f, 0.3f) };
        // Centred 7 up, the 14 high wall rests on the floor. Vehicles stand 11 from a camera at z
        // 8, so near z -3, and the turntable's edge stays clear of the wall.
        Static(room, "Back Wall", MeshBuilder.Box(new Vector3(60f, 14f, 0.4f)), wall, new Vector3(0f, 7f, -8f));
        // The wall carries no glowing strip: from the camera any band on it runs as a line across every panel.
        var plinth = new Material("Turntable", new Color(0.12f, 0.13f, 0.15f));
        var ring = new Material("Turntable Ring", new Color(0.96f, 0.62f, 0.18f)) { Emission = 0.8f };

        var gunStand = new SceneObject("Gun Stand");
        gunStand.Transform.SetParent(room.Transform, false);
        // The motion sits on a child because StoreStage sets the stand's own position and
        // rotation.
        var rocker = new SceneObject("Gun Rocker");
        rocker.Transform.SetParent(gunStand.Transform, false);
        DisplaySpin rock = rocker.AddComponent<DisplaySpin>();
        rock.speed = 40f;
        rock.rock = 28f;
        for (int i = 0; i < Guns.All.Count; i++)
        {
            var holder = new SceneObject("Gun " + i);
            holder.Transform.SetParent(rocker.Transform, false);
            GunParts gun = GunModel.Build(Guns.All[i], holder.Transform);
            // Measured while the holder still has scale 1 and stands at Origin; scaling first
            // would falsify both the length and the centre.
            Bounds b = gun.Renderers[0].WorldBounds;
            for (int k = 1; k < gun.Renderers.Count; k++)
            {
                b.Encapsulate(gun.Renderers[k].WorldBounds);
            }
            // A gun 1.6 long gets scale 0.5. The 0.1 floor avoids dividing by zero and caps the
            // scale at 8.
            float scale = GunLength / System.MathF.Max(0.1f, b.Size.Z);
            holder.Transform.LocalScale = new Vector3(scale);
            // Subtracting Origin turns the world centre into an offset in the holder's space, so
            // the gun rocks about its middle. The holder's scale applies to this offset too, which
            // is why it stays unscaled here.
            gun.Root.Transform.LocalPosition = -(b.Center - Origin);
            holder.SetActive(false);
            guns.Guns.Add(holder);
        }

        var vehicleStand = new SceneObject("Vehicle Stand");
        vehicleStand.Transform.SetParent(room.Transform, false);
        var turntable = new SceneObject("Turntable");
        turntable.Transform.SetParent(vehicleStand.Transform, false);
        turntable.AddComponent<DisplaySpin>().speed = 18f;
        Static(turntable, "Plinth", MeshBuilder.Cylinder(2.6f, 0.2f, 48), plinth, new Vector3(0f, -0.1f, 0f));
        Static(turntable, "Plinth Ring", MeshBuilder.Cylinder(2.66f, 0.05f, 48), ring, new Vector3(0f, -0.04f, 0f));
        for (int i = 0; i < Cars.All.Count; i++)
        {
            SceneObject car = CarModels.Build(i);
            car.Transform.SetParent(turntable.Transform, false);
            // The model's origin is on the ground, so scaling leaves the wheels at the stand's
            // height.
            car.Transform.LocalScale = new Vector3(CarScale);
            car.SetActive(false);
            vehicles.vehicles.Add(car);
        }

        // StoreStage reads these fields in OnEnabled, so they must be set before the panel is next
        // shown.
        StoreStage stage = panel.AddComponent<StoreStage>();
        stage.room = room;
        stage.gunStand = gunStand.Transform;
        stage.vehicleStand = vehicleStand.Transform;
        stage.cameraPosition = Origin + new Vector3(0f, 1.7f, 8f);
        stage.cameraTarget = Origin + new Vector3(0f, 1.2f, 0f);
        stage.gunPixel = ShopLayout.Centre(ShopLayout.GunWindow, ShopLayout.GunWindowSize);
        stage.vehiclePixel = ShopLayout.Centre(ShopLayout.VehicleWindow, ShopLayout.VehicleWindowSize) + new Vector2(0f, 40f);
        room.SetActive(false);
        return stage;
    }

    /// <summary>
    /// The position is relative to the parent, so pieces given to the turntable turn with it.
    /// </summary>
    private static void Static(SceneObject parent, string name, Mesh mesh, Material material, Vector3 local)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = local;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
    }
}
