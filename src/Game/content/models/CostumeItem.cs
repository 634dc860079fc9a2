using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// One costume item on one character. Its object is what the shop switches on and off; its pieces hang on
/// the character's bones, so they follow the animation, and show only while the item's object is active.
/// While it is worn the body parts it replaces are hidden. The pieces are made the first time the item shows
/// or they are asked for, so dressing a character costs little for the many items it never wears.
/// </summary>
public sealed class CostumeItem : Behaviour
{
    private readonly List<MeshRenderer> _pieces = new();

    /// <summary>Makes the pieces; set by whoever dressed the character, run once.</summary>
    internal Action<CostumeItem, List<MeshRenderer>>? hang;

    /// <summary>The body the item is worn on, and the body regions it covers there.</summary>
    public CostumeWearer? wearer;
    public CharacterRegion[] covers = System.Array.Empty<CharacterRegion>();

    /// <summary>The item's pieces on the bones, made now if they were not yet.</summary>
    public IReadOnlyList<MeshRenderer> Pieces
    {
        get
        {
            Hang();
            return _pieces;
        }
    }

    protected override void OnEnabled()
    {
        Hang();
        Show(true);
    }

    protected override void OnDisabled() => Show(false);

    private void Hang()
    {
        if (hang is { } make)
        {
            hang = null;
            make(this, _pieces);
        }
    }

    private void Show(bool shown)
    {
        for (int i = 0; i < _pieces.Count; i++)
        {
            if (!_pieces[i].IsDestroyed)
            {
                _pieces[i].Enabled = shown;
            }
        }
        wearer?.Cover(covers, shown);
    }
}

/// <summary>Hides a body region while any worn costume item covers it, and shows it again when none does.</summary>
public sealed class CostumeWearer
{
    private readonly CharacterParts _parts;
    private readonly int[] _covered = new int[System.Enum.GetValues<CharacterRegion>().Length];

    public CostumeWearer(CharacterParts parts) => _parts = parts;

    public void Cover(CharacterRegion[] regions, bool covered)
    {
        for (int i = 0; i < regions.Length; i++)
        {
            int r = (int)regions[i];
            int before = _covered[r];
            _covered[r] = System.Math.Max(0, before + (covered ? 1 : -1));
            if ((before == 0) != (_covered[r] == 0))
            {
                _parts.SetVisible(regions[i], _covered[r] == 0);
            }
        }
    }

    public bool IsCovered(CharacterRegion region) => _covered[(int)region] > 0;
}
