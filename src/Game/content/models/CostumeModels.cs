using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Builds the costume items on a character. Garments are cut from the character model itself, dressed in
/// each design's colours and cloth, so they fit the body exactly and hang on the same bones; headgear and
/// glasses are shaped here. Meshes and materials are made once per item and shared by every character.
/// </summary>
public static partial class CostumeModels
{
    /// <summary>
    /// Keyed by category name and item index. Entries are not removed, so a design is read once and
    /// its meshes and materials stay in use from then on.
    /// </summary>
    private static readonly Dictionary<(string, int), ItemTemplate> Templates = new();
    private static readonly Vector2 Cloth = new(2f, 2f);

    /// <summary>
    /// Puts every costume item on <paramref name="parts"/>, each hidden until its object is switched on; an item's
    /// meshes are cut and hung the first time it shows or its pieces are asked for.
    /// </summary>
    public static CostumeSet Dress(CharacterParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var set = new CostumeSet { Wearer = new CostumeWearer(parts) };
        foreach (CostumeCategory category in CostumeCategory.All)
        {
            List<SceneObject> items = set.Of(category);
            for (int i = 0; i < category.Count; i++)
            {
                items.Add(Instantiate(parts, set.Wearer, category, i));
            }
        }
        return set;
    }

    private static ItemTemplate Template(CostumeCategory category, int i, CharacterParts target)
    {
        lock (Templates)
        {
            if (!Templates.TryGetValue((category.Name, i), out ItemTemplate? template))
            {
                CostumeDesign design = category.Items[i];
                template = category.Kind switch
                {
                    CostumeKind.Shirt => Shirt(design),
                    CostumeKind.Bottom => Bottom(design),
                    CostumeKind.Shoes => Garment(CharacterLook.Hero with { Name = "Costume", Boots = design.Main }, design, Covers(CostumeKind.Shoes)),
                    CostumeKind.Gloves => Garment(CharacterLook.Hero with { Name = "Costume", Gloves = design.Main }, design, Covers(CostumeKind.Gloves)),
                    CostumeKind.Cap => Cap(design, target),
                    _ => Glasses(design, target),
                };
                Templates[(category.Name, i)] = template;
            }
            return template;
        }
    }

    private static ItemTemplate Shirt(CostumeDesign d)
    {
        Color? accent = d.Shape == 1 ? (d.Trim ? new Color(0.96f, 0.6f, 0.16f) : d.Second) : null;
        CharacterLook look = CharacterLook.Hero with { Name = "Costume", Uniform = d.Main, Vest = d.Trim ? d.Second : null, Accent = accent };
        var shirt = new Material("Costume " + d.Name, d.Main, d.Texture) { TextureScale = Cloth, Emission = d.Shape == 2 ? 0.2f : 0f };
        var vest = new Material("Costume " + d.Name + " Vest", d.Second);
        return Cut(look, Covers(CostumeKind.Shirt), (region, name) => region == CharacterRegion.Vest ? vest : shirt);
    }

    private static ItemTemplate Bottom(CostumeDesign d)
    {
        CharacterLook look = CharacterLook.Hero with { Name = "Costume", Trousers = d.Main, Belt = d.Second, KneePads = d.Shape == 1 };
        var cloth = new Material("Costume " + d.Name, d.Main, d.Texture) { TextureScale = Cloth };
        // The belt's colour is in its vertex tints, as on the body it replaces.
        var belt = new Material("Costume " + d.Name + " Belt", Color.White);
        return Cut(look, Covers(CostumeKind.Bottom), (region, name) => name.EndsWith(".Belt", StringComparison.Ordinal) ? belt : cloth);
    }

    private static ItemTemplate Garment(CharacterLook look, CostumeDesign d, CharacterRegion[] regions)
    {
        var material = new Material("Costume " + d.Name, d.Main, d.Texture) { TextureScale = Cloth, Emission = d.Main == CostumeDesigns.Shoes[^1].Main ? 0.15f : 0f };
        return Cut(look, regions, (_, _) => material);
    }

    // Builds a character in the look, keeps the meshes of the regions and where they hang, and throws the rest away.
    private static ItemTemplate Cut(CharacterLook look, CharacterRegion[] regions, Func<CharacterRegion, string, Material> material)
    {
        CharacterParts model = CharacterModel.Build("Costume Cut", look, null, skinned: false);
        var template = new ItemTemplate();
        Transform root = model.Root.Transform;
        foreach (CharacterRegion region in regions)
        {
            foreach (MeshRenderer r in model.RenderersOf(region))
            {
                Transform t = r.Transform;
                template.Pieces.Add(new PieceTemplate(PathOf(t.Parent!, root), t.LocalPosition, t.LocalRotation, t.LocalScale,
                    r.Mesh!, material(region, r.SceneObject.Name), r.BlobShadow));
            }
        }
        EngineObject.DestroyImmediate(model.Root);
        return template;
    }

    // The body regions an item of a kind hides while worn (a new array each time: items keep theirs);
    // headgear and glasses hide none.
    private static CharacterRegion[] Covers(CostumeKind kind) => kind switch
    {
        CostumeKind.Shirt => [CharacterRegion.Shirt, CharacterRegion.Vest],
        CostumeKind.Bottom => [CharacterRegion.Trousers],
        CostumeKind.Shoes => [CharacterRegion.Shoes],
        CostumeKind.Gloves => [CharacterRegion.Gloves],
        _ => [],
    };

    private static SceneObject Instantiate(CharacterParts parts, CostumeWearer wearer, CostumeCategory category, int i)
    {
        var root = new SceneObject("Costume." + category.Name + "." + i);
        root.Transform.SetParent(parts.Root.Transform, false);
        root.SetActive(false);
        CostumeItem item = root.AddComponent<CostumeItem>();
        item.wearer = wearer;
        item.covers = Covers(category.Kind);
        item.hang = (it, pieces) => Hang(parts, it, pieces, Template(category, i, parts));
        return root;
    }

    private static void Hang(CharacterParts parts, CostumeItem item, List<MeshRenderer> pieces, ItemTemplate template)
    {
        Transform body = parts.Root.Transform;
        string name = item.SceneObject.Name;
        foreach (PieceTemplate p in template.Pieces)
        {
            Transform? bone = p.Path.Length == 0 ? body : body.Find(p.Path);
            if (bone is null)
            {
                continue;
            }
            var piece = new SceneObject(name + "." + p.Mesh.Name);
            piece.Transform.SetParent(bone, false);
            piece.Transform.LocalPosition = p.Position;
            piece.Transform.LocalRotation = p.Rotation;
            piece.Transform.LocalScale = p.Scale;
            MeshRenderer r = piece.AddComponent<MeshRenderer>();
            r.Mesh = p.Mesh;
            r.Material = p.Material;
            r.BlobShadow = p.BlobShadow;
            r.Enabled = false;
            pieces.Add(r);
        }
    }

    /// <summary>
    /// Walks up from t and joins the names below root: a Hand under an Arm under root gives
    /// "Arm/Hand", and root itself gives an empty string. Root's own name is left out, so
    /// characters may be named differently.
    /// </summary>
    private static string PathOf(Transform t, Transform root)
    {
        var names = new List<string>();
        for (Transform? at = t; at is not null && !ReferenceEquals(at, root); at = at.Parent)
        {
            names.Add(at.SceneObject.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// The transform is local to the bone at Path. Mesh and Material are shared by each character
    /// wearing the item, so changing one changes it for all of them.
    /// </summary>
    private sealed record PieceTemplate(string Path, Vector3 Position, Quaternion Rotation, Vector3 Scale, Mesh Mesh, Material Material, bool BlobShadow);

    private sealed class ItemTemplate
    {
        public List<PieceTemplate> Pieces { get; } = new();
    }
}
