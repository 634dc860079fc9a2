/*
 * Compares two ways of painting each avatar portrait byte by byte, then checks that background
 * painting and a direct request for the same portrait end in one texture with the expected pixels.
 */
using System.Threading.Tasks;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Game.Tests.Shell;

public sealed class AvatarPicturesTests
{
    [Fact]
    public void Tiled_painting_gives_every_portrait_the_same_pixels_as_asking_each_pixel()
    {
        for (int i = 0; i < AvatarPictures.Count; i++)
        {
            TextureData tiled = AvatarPictures.Paint(i, tiled: true);
            TextureData exact = AvatarPictures.Paint(i, tiled: false);
            // Counting before asserting lets a failure report how many bytes differ, not just the
            // first.
            int differing = 0;
            for (int b = 0; b < exact.Pixels.Length; b++)
            {
                differing += tiled.Pixels[b] != exact.Pixels[b] ? 1 : 0;
            }
            Assert.True(differing == 0, "avatar " + i + ": " + differing + " bytes differ");
        }
    }

    [Fact]
    public async Task A_picture_painted_on_a_worker_while_the_menu_asks_for_it_is_painted_once_with_the_same_pixels()
    {
        const int index = 3;
        Task worker = AvatarPictures.PaintInBackground(index);
        Sprite asked = AvatarPictures.Of(index);
        // Awaited before the assertions, so that a late write by the worker would still show in
        // Version or in the pixels.
        await worker;
        Assert.Equal(1, asked.Texture.Version);
        Assert.Equal(AvatarPictures.Paint(index, tiled: true).Pixels, asked.Texture.Pixels);
    }
}
