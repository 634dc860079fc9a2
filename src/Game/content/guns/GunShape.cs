using System;

/// <summary>How one gun's model is drawn: its pieces on the kit and the colours it returns.</summary>
public sealed class GunShape
{
    private readonly Func<GunKit, GunParts, GunModel.Look> _draw;

    internal GunShape(Func<GunKit, GunParts, GunModel.Look> draw) => _draw = draw;

    internal GunModel.Look Draw(GunKit kit, GunParts parts) => _draw(kit, parts);
}
