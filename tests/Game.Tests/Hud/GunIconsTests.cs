/*
 * Checks the gun icons for the weapon HUD: that each gun's tag finds a plausible and distinct
 * picture, and that the icon table is cached per gun table. The pictures are judged by their
 * pixels through Silhouette, which measures the opaque area, so no reference images are needed.
 * The caching test swaps the gun table for a shorter one and back, then resets the game's statics.
 */
using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Ironpath;
using Xunit;

namespace Game.Tests.Hud;

public sealed class GunIconsTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 60f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_store_gun_has_its_own_side_view_under_its_tag()
    {
        WeaponIcons icons = GunIcons.Asset;
        var seen = new Sprite[Guns.All.Count];
        for (int i = 0; i < Guns.All.Count; i++)
        {
            Sprite? icon = icons.GetIconByGameObjectTag(Guns.Of(i).Tag);
            Assert.Same(GunIcons.Icon(i), icon);
            (int covered, int width, int height) = Silhouette(icon!.Texture);
            // A gun seen side-on: longer than tall, and neither a speck nor a filled block.
            Assert.True(width > height * 1.4f, Guns.Of(i).Name + " " + width + "x" + height);
            // A share of the whole texture, not of the gun's bounding box: a 100x50 texture needs
            // 400 to 3500 covered pixels.
            float share = covered / (float)(icon.Texture.Width * icon.Texture.Height);
            Assert.InRange(share, 0.08f, 0.7f);
            // Compares with the earlier icons only, which covers each pair once.
            for (int j = 0; j < i; j++)
            {
                Assert.NotEqual(seen[j].Texture.Pixels, icon.Texture.Pixels);
            }
            seen[i] = icon;
        }
        // The models were only borrowed.
        Assert.Null(EngineObject.FindObjectOfType<GunSpinner>(includeInactive: true));
    }

    [Fact]
    public void The_icon_table_is_built_once_for_a_gun_table_and_again_for_another()
    {
        WeaponIcons icons = GunIcons.Asset;
        Assert.Same(icons, GunIcons.Asset);

        // A copy, so that taking a gun out leaves Guns.Store whole.
        var seven = new System.Collections.Generic.List<GunDefinition>(Guns.Store);
        seven.RemoveAt(seven.Count - 1);
        // The shorter table holds only inside this block; the count after it shows the store's
        // table is back.
        using (Guns.Use(seven.AsReadOnly()))
        {
            WeaponIcons fewer = GunIcons.Asset;
            Assert.NotSame(icons, fewer);
            Assert.Equal(seven.Count, fewer.weaponIconInfos.Length);
            Assert.Same(fewer, GunIcons.Asset);
        }
        Assert.Equal(Guns.Store.Count, GunIcons.Asset.weaponIconInfos.Length);

        GameStatics.Reset();
        Assert.NotSame(icons, GunIcons.Asset);
    }

    private static (int Covered, int Width, int Height) Silhouette(TextureData texture)
    {
        int covered = 0;
        // Start values beyond any pixel, so the first covered one sets all four. A blank texture
        // leaves them as they are and returns a count of 0, which the share check rejects.
        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1;
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                if (texture.GetPixel(x, y).A < 0.5f)
                {
                    continue;
                }
                covered++;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }
        // Both ends are inclusive, hence the 1: columns 3 to 10 are 8 wide.
        return (covered, maxX - minX + 1, maxY - minY + 1);
    }
}
