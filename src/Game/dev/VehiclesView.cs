namespace Ironpath;

/// <summary>How the vehicles preview scene shows the cars.</summary>
public enum VehiclesView
{
    /// <summary>From the front, both cars intact.</summary>
    Front,

    /// <summary>From behind.</summary>
    Rear,

    /// <summary>The scout blown up by a grenade beside the intact raider.</summary>
    BurntOut,
}
