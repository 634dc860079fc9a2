/// <summary>What a <see cref="LevelPiece"/> is; the builder gives each kind its shape, material and collider.</summary>
public enum PieceKind
{
    /// <summary>A building with walls, windows, a roof and a door side; Size is its footprint and height.</summary>
    Building,

    /// <summary>A concrete or brick wall; Size is length (X), height (Y) and thickness (Z) before the yaw.</summary>
    Wall,

    /// <summary>A wooden crate; Size is its edge lengths.</summary>
    Crate,

    /// <summary>An oil drum standing upright; Size.X is the diameter, Size.Y the height.</summary>
    Barrel,

    /// <summary>A watchtower on legs with a platform and rails; Size is the footprint and total height.</summary>
    Tower,

    /// <summary>A flat strip of asphalt or dirt, walkable, a few centimetres high; Size is its extent.</summary>
    Road,

    /// <summary>A curved or straight row of sandbags; low cover.</summary>
    Sandbags,

    /// <summary>A shipping container.</summary>
    Container,

    /// <summary>A boulder or rock outcrop.</summary>
    Rock,

    /// <summary>A tree (trunk and crown); the trunk blocks, the crown does not.</summary>
    Tree,

    /// <summary>A wire or plank fence; thin, blocks walking but not bullets' view much.</summary>
    Fence,

    /// <summary>A burnt-out car wreck; cover.</summary>
    Wreck,

    /// <summary>A ruined building: broken walls without a roof.</summary>
    Ruin,

    /// <summary>A military tent.</summary>
    Tent,

    /// <summary>A walkable slope up to a platform or roof; Size is its footprint and rise, climbing toward +Z before the yaw.</summary>
    Ramp,
}
