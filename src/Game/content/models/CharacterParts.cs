using System.Collections.Generic;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// What <see cref="CharacterModel.Build(string, CharacterLook, Transform?)"/> made: the rig, attach points for costumes and the gun, and the
/// renderers grouped by body region so costumes can hide or recolour them.
/// </summary>
public sealed class CharacterParts
{
    private readonly List<MeshRenderer> _all = new();
    private readonly List<MeshRenderer>[] _regions;

    internal CharacterParts(HumanoidBones bones, CharacterLook look)
    {
        Bones = bones;
        Look = look;
        _regions = new List<MeshRenderer>[System.Enum.GetValues<CharacterRegion>().Length];
        for (int i = 0; i < _regions.Length; i++)
        {
            _regions[i] = new List<MeshRenderer>();
        }
    }

    public HumanoidBones Bones { get; }

    public CharacterLook Look { get; }

    /// <summary>The character's root object, at the feet; an <see cref="Animator"/> goes here.</summary>
    public SceneObject Root => Bones.Root;

    /// <summary>The crown of the head, about 1.8 m up; caps and helmets sit on it.</summary>
    public Transform HeadTop { get; internal set; } = null!;

    /// <summary>Between the eyes, on the face; glasses sit on it, facing +Z.</summary>
    public Transform Eyes { get; internal set; } = null!;

    /// <summary>On the chest bone, for shirts.</summary>
    public Transform Torso { get; internal set; } = null!;

    /// <summary>On the hips bone, for trousers.</summary>
    public Transform Hips { get; internal set; } = null!;

    /// <summary>Under the left ankle at the sole, for shoes.</summary>
    public Transform LeftFoot { get; internal set; } = null!;

    /// <summary>Under the right ankle at the sole, for shoes.</summary>
    public Transform RightFoot { get; internal set; } = null!;

    /// <summary>The middle of the left palm, for gloves.</summary>
    public Transform LeftHand { get; internal set; } = null!;

    /// <summary>The middle of the right palm, for gloves.</summary>
    public Transform RightHand { get; internal set; } = null!;

    /// <summary>
    /// Inside the right fist: a gun whose origin is its grip, pointing along +Z with +Y up, sits in the hand
    /// pointing where the forearm points, its top on the thumb side.
    /// </summary>
    public Transform WeaponGrip { get; internal set; } = null!;

    /// <summary>The body's part renderers, in the order of the skin's slots.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _all;

    /// <summary>
    /// The one-draw renderer of the whole body, following <see cref="Renderers"/>; hiding or recolouring a part
    /// shows in it. Null on a model built only for its meshes.
    /// </summary>
    public SkinnedMeshRenderer? Skin { get; internal set; }

    public IReadOnlyList<MeshRenderer> SkinRenderers => _regions[(int)CharacterRegion.Skin];

    public IReadOnlyList<MeshRenderer> HairRenderers => _regions[(int)CharacterRegion.Hair];

    public IReadOnlyList<MeshRenderer> ShirtRenderers => _regions[(int)CharacterRegion.Shirt];

    public IReadOnlyList<MeshRenderer> VestRenderers => _regions[(int)CharacterRegion.Vest];

    public IReadOnlyList<MeshRenderer> TrouserRenderers => _regions[(int)CharacterRegion.Trousers];

    public IReadOnlyList<MeshRenderer> ShoeRenderers => _regions[(int)CharacterRegion.Shoes];

    /// <summary>The hands: gloved, or bare with their own copy of the skin material.</summary>
    public IReadOnlyList<MeshRenderer> GloveRenderers => _regions[(int)CharacterRegion.Gloves];

    public IReadOnlyList<MeshRenderer> HeadgearRenderers => _regions[(int)CharacterRegion.Headgear];

    public IReadOnlyList<MeshRenderer> RenderersOf(CharacterRegion region) => _regions[(int)region];

    /// <summary>Shows or hides every renderer of a region (a costume that replaces it).</summary>
    public void SetVisible(CharacterRegion region, bool visible)
    {
        List<MeshRenderer> list = _regions[(int)region];
        for (int i = 0; i < list.Count; i++)
        {
            list[i].Enabled = visible;
        }
    }

    internal void Add(MeshRenderer renderer, CharacterRegion region)
    {
        _all.Add(renderer);
        _regions[(int)region].Add(renderer);
    }
}
