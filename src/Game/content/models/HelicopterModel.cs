using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The patrol helicopter: an olive fuselage with a glazed nose, a tail boom with its fin and tail rotor, skids,
/// and the main rotor on a child named <see cref="RotorName"/> (its origin on the mast) so it can spin. About
/// 11 m from nose to tail, front towards +Z, origin between the skids on the ground.
/// </summary>
public static class HelicopterModel
{
    public const string RotorName = "Rotor";
    public const string TailRotorName = "TailRotor";

    public static readonly Vector3 MastTop = new(0f, 2.75f, 0.2f);

    public static SceneObject Build()
    {
        var root = new SceneObject("Helicopter Model");
        var white = new Material("Helicopter Finish", Color.White);
        var olive = new Color(0.34f, 0.38f, 0.26f);
        var dark = new Color(0.13f, 0.14f, 0.13f);
        var glass = new Color(0.14f, 0.2f, 0.24f);

        var hull = new CarKit();
        hull.Shell(2.6f, olive,
            new Vector4(2.6f, 0.35f, 0.4f, 1.2f), new Vector4(2.2f, 0.75f, 0.72f, 1.35f), new Vector4(1.2f, 0.95f, 0.9f, 1.5f),
            new Vector4(-0.6f, 0.95f, 0.9f, 1.55f), new Vector4(-1.6f, 0.6f, 0.6f, 1.75f), new Vector4(-2.2f, 0.28f, 0.3f, 1.95f));
        // The boom tapers back to the fin.
        hull.Shell(2f, olive, new Vector4(-2.0f, 0.3f, 0.32f, 1.95f), new Vector4(-7.6f, 0.12f, 0.14f, 2.2f));
        hull.Box(new Vector3(0f, 2.75f, -7.4f), new Vector3(0.08f, 1.3f, 0.8f), olive, pitch: -15f);
        hull.Box(new Vector3(0f, 2.2f, -6.9f), new Vector3(1.6f, 0.06f, 0.5f), olive);
        hull.Box(new Vector3(0f, 2.45f, 0.1f), new Vector3(0.9f, 0.35f, 1.6f), olive.Scaled(0.85f));
        hull.Rod(new Vector3(0f, 2.5f, 0.2f), MastTop, 0.08f, dark);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 0.85f;
            hull.Rod(new Vector3(x, 0.08f, 1.6f), new Vector3(x, 0.08f, -1.4f), 0.05f, dark);
            hull.Rod(new Vector3(x, 0.08f, 1.6f), new Vector3(x, 0.25f, 1.9f), 0.05f, dark);
            hull.Rod(new Vector3(x, 0.08f, 0.9f), new Vector3(side * 0.55f, 0.75f, 0.9f), 0.04f, dark);
            hull.Rod(new Vector3(x, 0.08f, -0.8f), new Vector3(side * 0.55f, 0.75f, -0.8f), 0.04f, dark);
            hull.Box(new Vector3(side * 0.96f, 1.45f, -0.2f), new Vector3(0.04f, 0.8f, 1.1f), olive.Scaled(0.8f));
        }
        hull.Bake(root.Transform, "Fuselage", white).BlobShadow = true;

        var canopy = new CarKit();
        canopy.Shell(2.4f, glass, new Vector4(2.5f, 0.3f, 0.3f, 1.3f), new Vector4(2.0f, 0.72f, 0.62f, 1.55f), new Vector4(1.0f, 0.8f, 0.55f, 1.85f));
        canopy.Bake(root.Transform, "Canopy", white);

        var rotor = new CarKit();
        rotor.Drum(Vector3.Zero, 0.22f, 0.18f, dark);
        for (int i = 0; i < 4; i++)
        {
            float yaw = (i * 90f) + 10f;
            Quaternion q = Mathx.FromEuler(0f, yaw, 0f);
            rotor.Box(Vector3.Transform(new Vector3(0f, 0f, 2.9f), q), new Vector3(0.34f, 0.04f, 5.6f), dark, yaw: yaw);
        }
        rotor.Bake(root.Transform, RotorName, white, MastTop).CastShadows = false;

        var tail = new CarKit();
        for (int i = 0; i < 2; i++)
        {
            tail.Box(Vector3.Zero, new Vector3(0.04f, 1.3f, 0.14f), dark, pitch: i * 90f);
        }
        tail.Bake(root.Transform, TailRotorName, white, new Vector3(0.12f, 2.85f, -7.5f));
        return root;
    }
}
