/*
 * Guards the generated icon sprites in two ways: by exact pixel hashes for each icon at two sizes,
 * and by general properties that an icon's pixels must have. The theory takes its rows from the
 * table, gets each sprite through GameIcons and then expects SpriteFactory to hand out the same
 * instance by name. The fact walks the UiIcon enum instead of the table, and its closing row count
 * ties the two together. Hashing is shared with GameSoundsTests.Fnv, so a change to that method
 * would invalidate the rows here too.
 */
using System;
using System.Linq;
using Engine.UI;
using Xunit;

namespace Game.Tests.Content;

/// <summary>The game's icons, registered from its content, come out pixel for pixel as they always have.</summary>
public sealed class GameIconsTests
{
    // FNV-1a of every icon's pixels at two sizes, with its texture name, sprite name and scale, as the engine drew
    // them before the icons moved into the game's content.
    public static TheoryData<UiIcon, int, ulong, string, string, float> Icons => new()
    {
        { UiIcon.Play, 64, 0x5BD99AF1B6008DF5UL, "ui-icon-Play", "Play", 1f },
        { UiIcon.Play, 128, 0xE2132EE6C8BEB575UL, "ui-icon-Play", "Play", 2f },
        { UiIcon.Pause, 64, 0xD7839FA644F8E5F5UL, "ui-icon-Pause", "Pause", 1f },
        { UiIcon.Pause, 128, 0xA2CDCEF85D50F8B5UL, "ui-icon-Pause", "Pause", 2f },
        { UiIcon.Gear, 64, 0x145571FCE2030725UL, "ui-icon-Gear", "Gear", 1f },
        { UiIcon.Gear, 128, 0xFD50EE58121396C5UL, "ui-icon-Gear", "Gear", 2f },
        { UiIcon.Home, 64, 0xA120627DB1AD4E37UL, "ui-icon-Home", "Home", 1f },
        { UiIcon.Home, 128, 0x355A3EF3DF601BD7UL, "ui-icon-Home", "Home", 2f },
        { UiIcon.Restart, 64, 0x25621E98EC100123UL, "ui-icon-Restart", "Restart", 1f },
        { UiIcon.Restart, 128, 0x65D424AB9D412ACCUL, "ui-icon-Restart", "Restart", 2f },
        { UiIcon.Back, 64, 0xE640A92724E60EF5UL, "ui-icon-Back", "Back", 1f },
        { UiIcon.Back, 128, 0x0B073F9DC1E6F235UL, "ui-icon-Back", "Back", 2f },
        { UiIcon.Close, 64, 0xCDBA052872252F45UL, "ui-icon-Close", "Close", 1f },
        { UiIcon.Close, 128, 0x78CB88C546129B75UL, "ui-icon-Close", "Close", 2f },
        { UiIcon.Check, 64, 0x4D18D586E582FA71UL, "ui-icon-Check", "Check", 1f },
        { UiIcon.Check, 128, 0x027524DF00691916UL, "ui-icon-Check", "Check", 2f },
        { UiIcon.Lock, 64, 0x5C804D661C025F95UL, "ui-icon-Lock", "Lock", 1f },
        { UiIcon.Lock, 128, 0x3DCCAA723A7C444DUL, "ui-icon-Lock", "Lock", 2f },
        { UiIcon.Star, 64, 0x4102B805BB112445UL, "ui-icon-Star", "Star", 1f },
        { UiIcon.Star, 128, 0x4656B3B93395740DUL, "ui-icon-Star", "Star", 2f },
        { UiIcon.Cart, 64, 0x88C03B682BBD763AUL, "ui-icon-Cart", "Cart", 1f },
        { UiIcon.Cart, 128, 0x565D3353D1927D99UL, "ui-icon-Cart", "Cart", 2f },
        { UiIcon.Coin, 64, 0x93B023F173E0DC25UL, "ui-icon-Coin", "Coin", 1f },
        { UiIcon.Coin, 128, 0xCDA2C177CF885885UL, "ui-icon-Coin", "Coin", 2f },
        { UiIcon.Gem, 64, 0xB465E5FD13AAAC65UL, "ui-icon-Gem", "Gem", 1f },
        { UiIcon.Gem, 128, 0x2474588452A2912DUL, "ui-icon-Gem", "Gem", 2f },
        { UiIcon.SoundOn, 64, 0xE8897BB062559A85UL, "ui-icon-SoundOn", "SoundOn", 1f },
        { UiIcon.SoundOn, 128, 0xA1A7D025DEEC7775UL, "ui-icon-SoundOn", "SoundOn", 2f },
        { UiIcon.SoundOff, 64, 0x525078AA3D9E1FC5UL, "ui-icon-SoundOff", "SoundOff", 1f },
        { UiIcon.SoundOff, 128, 0x50C8ABFD5D099FE5UL, "ui-icon-SoundOff", "SoundOff", 2f },
        { UiIcon.Crosshair, 64, 0x2AAF52508E3D1E25UL, "ui-icon-Crosshair", "Crosshair", 1f },
        { UiIcon.Crosshair, 128, 0x38751316447FC7A5UL, "ui-icon-Crosshair", "Crosshair", 2f },
        { UiIcon.User, 64, 0xE117EAC30EDBE5DDUL, "ui-icon-User", "User", 1f },
        { UiIcon.User, 128, 0x1673DA271719346DUL, "ui-icon-User", "User", 2f },
        { UiIcon.Trophy, 64, 0x02028F4C6CEAC03DUL, "ui-icon-Trophy", "Trophy", 1f },
        { UiIcon.Trophy, 128, 0x57612C4DAD4E0825UL, "ui-icon-Trophy", "Trophy", 2f },
        { UiIcon.Car, 64, 0x504D7AE640B7A4ADUL, "ui-icon-Car", "Car", 1f },
        { UiIcon.Car, 128, 0x5FB129B38148BA3CUL, "ui-icon-Car", "Car", 2f },
        { UiIcon.Gun, 64, 0x12B6C1D649688BECUL, "ui-icon-Gun", "Gun", 1f },
        { UiIcon.Gun, 128, 0x72D01E93C4819710UL, "ui-icon-Gun", "Gun", 2f },
        { UiIcon.Video, 64, 0x2E738275B00AB3C2UL, "ui-icon-Video", "Video", 1f },
        { UiIcon.Video, 128, 0xA8866522B914DC78UL, "ui-icon-Video", "Video", 2f },
        { UiIcon.Flag, 64, 0xFA6EFAD88B9538B6UL, "ui-icon-Flag", "Flag", 1f },
        { UiIcon.Flag, 128, 0xA0FEE04C868BE279UL, "ui-icon-Flag", "Flag", 2f },
        { UiIcon.Grenade, 64, 0x99C068C6043BD8A5UL, "ui-icon-Grenade", "Grenade", 1f },
        { UiIcon.Grenade, 128, 0x0D8EFED792B3374CUL, "ui-icon-Grenade", "Grenade", 2f },
        { UiIcon.Heart, 64, 0x2F7D043637FCCCC5UL, "ui-icon-Heart", "Heart", 1f },
        { UiIcon.Heart, 128, 0xDCBCB20BC7544815UL, "ui-icon-Heart", "Heart", 2f },
        { UiIcon.MapPin, 64, 0xF13175B0ACB71A95UL, "ui-icon-MapPin", "MapPin", 1f },
        { UiIcon.MapPin, 128, 0x506AF1E512765C1DUL, "ui-icon-MapPin", "MapPin", 2f },
        { UiIcon.ChevronLeft, 64, 0xDF825F48415B9BA5UL, "ui-icon-ChevronLeft", "ChevronLeft", 1f },
        { UiIcon.ChevronLeft, 128, 0xFE6DFA4C5A7C1F85UL, "ui-icon-ChevronLeft", "ChevronLeft", 2f },
        { UiIcon.ChevronRight, 64, 0x19D84AEC62BACA25UL, "ui-icon-ChevronRight", "ChevronRight", 1f },
        { UiIcon.ChevronRight, 128, 0xB3B110C7B966C205UL, "ui-icon-ChevronRight", "ChevronRight", 2f },
        { UiIcon.Plus, 64, 0x5534795EC8672A85UL, "ui-icon-Plus", "Plus", 1f },
        { UiIcon.Plus, 128, 0x6F4D299D761A1E75UL, "ui-icon-Plus", "Plus", 2f },
        { UiIcon.Minus, 64, 0x4714BAAFF7D7FD55UL, "ui-icon-Minus", "Minus", 1f },
        { UiIcon.Minus, 128, 0x76A2BE0F53FF2DF5UL, "ui-icon-Minus", "Minus", 2f },
        { UiIcon.Exit, 64, 0xE6CA6136751788F5UL, "ui-icon-Exit", "Exit", 1f },
        { UiIcon.Exit, 128, 0x279E73EBFAA71465UL, "ui-icon-Exit", "Exit", 2f },
        { UiIcon.Bag, 64, 0x5655D8D3CDBDE905UL, "ui-icon-Bag", "Bag", 1f },
        { UiIcon.Bag, 128, 0xF66530780921AD5DUL, "ui-icon-Bag", "Bag", 2f },
        { UiIcon.Shirt, 64, 0xB79966181F47B615UL, "ui-icon-Shirt", "Shirt", 1f },
        { UiIcon.Shirt, 128, 0x559E1A66DBB44E6DUL, "ui-icon-Shirt", "Shirt", 2f },
    };

    /// <summary>
    /// A deliberate change to how an icon is drawn changes its hashes at both sizes, so both of its
    /// rows need new values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_is_registered_and_its_pixels_are_unchanged(UiIcon icon, int size, ulong hash, string texture, string name, float scale)
    {
        Sprite sprite = GameIcons.Sprite(icon, size);
        // The requested size is the texture's edge in pixels, so a row of 128 expects a 128 by 128
        // texture.
        Assert.Equal(size, sprite.Texture.Width);
        Assert.Equal(size, sprite.Texture.Height);
        // Covers the whole pixel buffer, alpha included, so a single byte off by one fails the
        // row; the hash tells that something changed but not where.
        Assert.Equal(hash, GameSoundsTests.Fnv(sprite.Texture.Pixels));
        // The identity carries no size: both Play rows expect "ui-icon-Play", so the two textures
        // differ by dimensions and scale, not by name.
        Assert.Equal(texture, sprite.Texture.Identity);
        Assert.Equal(name, sprite.Name);
        // The scale is the size divided by 64: 64 gives 1 and 128 gives 2, so both textures cover
        // the same number of units on screen.
        Assert.Equal(scale, sprite.PixelsPerUnit);
        // Looking the icon up by its registered name must give the very same object, not an equal
        // copy, so both routes have to share one sprite per icon and size.
        Assert.Same(sprite, SpriteFactory.Icon(GameIcons.NameOf(icon), size));
    }

    /// <summary>
    /// Checks shape rather than exact bytes, so it still says something useful about an icon whose
    /// hashes have just been replaced.
    /// </summary>
    [Fact]
    public void Every_icon_is_a_white_shape_with_smooth_edges_registered_once()
    {
        foreach (UiIcon icon in Enum.GetValues<UiIcon>())
        {
            // Fails both when the icon is not registered and when its name is registered twice.
            Assert.Single(SpriteFactory.IconNames, n => n == GameIcons.NameOf(icon));
            // Fetched through UiSkin without a size, so the limits below are taken from the
            // buffer's length instead of a fixed edge.
            byte[] pixels = UiSkin.Icon(icon).Texture.Pixels;
            int solid = 0;
            int edge = 0;
            // Four bytes make a pixel: three colour bytes, then alpha at offset 3.
            for (int i = 0; i < pixels.Length; i += 4)
            {
                // Holds for fully transparent pixels too. Texture filtering mixes neighbouring
                // colours, so a dark colour under zero alpha could show as a fringe around the
                // shape.
                Assert.True(pixels[i] == 255 && pixels[i + 1] == 255 && pixels[i + 2] == 255, icon + " is white");
                solid += pixels[i + 3] == 255 ? 1 : 0;
                // Alpha from 1 to 254 counts as edge; 0 is background and 255 was counted as solid
                // above.
                edge += pixels[i + 3] is > 0 and < 255 ? 1 : 0;
            }
            // Between a twentieth and three quarters of the pixels must be opaque, which rules out
            // a nearly empty icon and a filled square. A 64 by 64 texture has 4096 pixels, so the
            // inclusive range is 204 to 3072 after integer division.
            Assert.InRange(solid, pixels.Length / 4 / 20, pixels.Length / 4 * 3 / 4);
            Assert.True(edge > 50, icon + " has an antialiased edge");
        }
        // Two rows, one per size, for each enum value: the 32 icons listed make 64 rows. A new
        // UiIcon value without its rows fails here.
        Assert.Equal(Enum.GetValues<UiIcon>().Length * 2, Icons.Count());
    }
}
