using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Icons of the tests' own, so the sprite factory is tested without any game's content.</summary>
internal static class TestIcons
{
    public const string Target = "test-target";
    public const string Bar = "test-bar";

    private static readonly System.Action<ShapeRaster> DrawTarget = r =>
    {
        r.Fill(p => Sdf.Ring(p, new Vector2(50, 50), 30f, 4f));
        r.Fill(p => Sdf.Polygon(p, [new Vector2(50, 10), new Vector2(90, 50), new Vector2(50, 90), new Vector2(10, 50)]) + 20f);
        r.Cut(p => Sdf.Circle(p, new Vector2(50, 50), 6f));
    };

    private static readonly System.Action<ShapeRaster> DrawBar = r => r.Fill(p => Sdf.Segment(p, new Vector2(20, 50), new Vector2(80, 50), 8f));

    /// <summary>Registers the fixture icons (again is harmless).</summary>
    public static void Register()
    {
        SpriteFactory.RegisterIcon(Target, DrawTarget);
        SpriteFactory.RegisterIcon(Bar, DrawBar);
    }
}
