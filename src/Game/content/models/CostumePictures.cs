using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The shop's picture of every costume item, painted from the item's own meshes and materials: the whole
/// category is dressed once on a stand-in of the hero, its arms and legs eased apart so the garments lay
/// open, each item is painted from the side that shows it best, and the pictures are kept. Asking again
/// returns the same sprite; painting runs on the CPU, so the headless host gets the same pictures.
/// </summary>
public static class CostumePictures
{
    /// <summary>Picture size in pixels; shown at <see cref="SpriteFactory.Detail"/> pixels per canvas unit.</summary>
    public const int Width = 208;

    public const int Height = 128;

    private static readonly Dictionary<CostumeCategory, Sprite[]> Cache = new();

    /// <summary>The picture of item <paramref name="index"/> of <paramref name="category"/>.</summary>
    public static Sprite Of(CostumeCategory category, int index)
    {
        ArgumentNullException.ThrowIfNull(category);
        Sprite[] pictures = Category(category);
        if ((uint)index >= (uint)pictures.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, category.Name + " has " + pictures.Length + " items.");
        }
        return pictures[index];
    }

    private static Sprite[] Category(CostumeCategory category)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(category, out Sprite[]? pictures))
            {
                pictures = Paint(category);
                Cache[category] = pictures;
            }
            return pictures;
        }
    }

    private static Sprite[] Paint(CostumeCategory category)
    {
        CharacterParts stand = CharacterModel.Build("Costume Picture Stand", CharacterLook.Hero);
        stand.Root.SetActive(false);
        try
        {
            LayOpen(stand.Bones);
            CostumeSet set = CostumeModels.Dress(stand);
            List<SceneObject> items = set.Of(category);
            IReadOnlyList<CostumeDesign> designs = category.Items;
            var pictures = new Sprite[items.Count];
            for (int i = 0; i < items.Count; i++)
            {
                MeshPortrait portrait = Portrait(category);
                if (category.Kind == CostumeKind.Glasses)
                {
                    // Straps and bands that go round the head show only their front, as when worn.
                    Vector3 eyes = stand.Eyes.Position;
                    portrait.KeepFront = new Plane(Vector3.UnitZ, -(eyes.Z - 0.04f));
                }
                CostumeItem? item = items[i].GetComponent<CostumeItem>();
                if (item is not null)
                {
                    AddPieces(portrait, category, item);
                }
                string name = i < designs.Count ? designs[i].Name : category.Name + " " + i;
                pictures[i] = new Sprite(portrait.Paint("costume-picture"), default, SpriteFactory.Detail, category.Name + " " + name);
            }
            return pictures;
        }
        finally
        {
            EngineObject.DestroyImmediate(stand.Root);
        }
    }

    // Arms out from the sides and the legs a little apart, so sleeves, gloves and trouser legs stand clear.
    private static void LayOpen(HumanoidBones bones)
    {
        Turn(bones[HumanBone.LeftUpperArm], Vector3.UnitZ, -32f);
        Turn(bones[HumanBone.RightUpperArm], Vector3.UnitZ, 32f);
        Turn(bones[HumanBone.LeftThigh], Vector3.UnitZ, -5f);
        Turn(bones[HumanBone.RightThigh], Vector3.UnitZ, 5f);
    }

    private static void Turn(Transform bone, Vector3 axis, float degrees) =>
        bone.LocalRotation = Quaternion.CreateFromAxisAngle(axis, degrees * (MathF.PI / 180f)) * bone.LocalRotation;

    private static MeshPortrait Portrait(CostumeCategory category) => new(Width, Height)
    {
        ViewFrom = category.PictureView,
        Margin = category.PictureMargin,
    };

    private static void AddPieces(MeshPortrait portrait, CostumeCategory category, CostumeItem item)
    {
        bool pair = category.Kind == CostumeKind.Gloves;
        Vector3 leftShift = pair ? PairShift(portrait, item) : Vector3.Zero;
        foreach (MeshRenderer piece in item.Pieces)
        {
            if (piece.Mesh is not Mesh mesh || piece.Material is not Material material)
            {
                continue;
            }
            Matrix4x4 world = piece.Transform.LocalToWorld;
            if (pair && WorldCentre(mesh, world).X < 0f)
            {
                world *= Matrix4x4.CreateTranslation(leftShift);
            }
            portrait.Add(mesh, world, material);
        }
    }

    // Seen from the side the two gloves would hide each other: the left one is brought beside the right.
    private static Vector3 PairShift(MeshPortrait portrait, CostumeItem item)
    {
        Vector3 left = Vector3.Zero;
        Vector3 right = Vector3.Zero;
        int lefts = 0;
        int rights = 0;
        foreach (MeshRenderer piece in item.Pieces)
        {
            if (piece.Mesh is not Mesh mesh)
            {
                continue;
            }
            Vector3 c = WorldCentre(mesh, piece.Transform.LocalToWorld);
            if (c.X < 0f)
            {
                left += c;
                lefts++;
            }
            else
            {
                right += c;
                rights++;
            }
        }
        if (lefts == 0 || rights == 0)
        {
            return Vector3.Zero;
        }
        return (right / rights) - (left / lefts) + (portrait.Right * 0.13f);
    }

    private static Vector3 WorldCentre(Mesh mesh, Matrix4x4 world) => Vector3.Transform(mesh.Bounds.Center, world);
}
