using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>A model painted into a picture on the CPU: framed, lit in its own colour, outlined, and clipped when asked.</summary>
public sealed class MeshPortraitTests
{
    [Fact]
    public void A_box_fills_the_frame_in_its_lit_colour_with_an_outline_and_clear_corners()
    {
        var portrait = new MeshPortrait(40, 40) { Margin = 0.1f };
        // Placed off the origin: the frame follows what is drawn, not where it stands.
        portrait.Add(MeshBuilder.Box(Vector3.One), Matrix4x4.CreateTranslation(5f, -3f, 2f), new Material("Red", new Color(0.9f, 0.1f, 0.1f)));

        TextureData picture = portrait.Paint("box");

        Color centre = picture.GetPixel(20, 20);
        Assert.Equal(1f, centre.A, 2);
        Assert.True(centre.R > 0.45f && centre.G < 0.15f && centre.B < 0.15f, centre.ToString());
        Assert.Equal(0f, picture.GetPixel(0, 0).A);
        Assert.Equal(0f, picture.GetPixel(39, 39).A);
        // Just outside the box's edge (4 px in) sits the dark outline.
        Color rim = picture.GetPixel(20, 3);
        Assert.True(rim.A > 0.3f && rim.R < 0.2f, rim.ToString());
    }

    [Fact]
    public void Only_the_front_of_the_keep_plane_is_drawn_and_an_empty_portrait_is_clear()
    {
        var portrait = new MeshPortrait(40, 40) { Margin = 0f, Outline = Color.Clear, ViewFrom = Vector3.UnitY };
        portrait.Add(MeshBuilder.Box(new Vector3(2f, 0.1f, 2f)), Matrix4x4.Identity, new Material("White", Color.White));
        // Seen from above, keeping z >= 0 leaves the half of the slab at the top of the picture.
        portrait.KeepFront = new Plane(Vector3.UnitZ, 0f);

        TextureData picture = portrait.Paint("half");

        Assert.True(picture.GetPixel(20, 8).A > 0.9f);
        Assert.Equal(0f, picture.GetPixel(20, 32).A);
        TextureData empty = new MeshPortrait(8, 8).Paint("empty");
        Assert.All(Alpha(empty), a => Assert.Equal(0, a));
    }

    private static byte[] Alpha(TextureData texture)
    {
        var alpha = new byte[texture.Width * texture.Height];
        for (int i = 0; i < alpha.Length; i++)
        {
            alpha[i] = texture.Pixels[(i * 4) + 3];
        }
        return alpha;
    }
}
