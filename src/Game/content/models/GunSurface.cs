/// <summary>The surfaces a gun is made of; each becomes one renderer.</summary>
internal enum GunSurface
{
    /// <summary>Blued or parkerised steel: receiver, barrel, small parts.</summary>
    Metal,

    /// <summary>Stock, grips and handguard: wood or coloured polymer.</summary>
    Furniture,

    /// <summary>Black rubber and plastic: pads, optics bodies, magazines.</summary>
    Detail,

    /// <summary>Lenses and the red dot, lightly glowing.</summary>
    Glass,

    /// <summary>The MiniGun's turning barrel cluster, metal on its own object so it can spin.</summary>
    Rotor,
}
