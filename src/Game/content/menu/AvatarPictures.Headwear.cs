/*
 * Draws the hat, helmet or headset of one avatar portrait as a stack of filled shapes, picked by
 * the look's headgear. Portrait calls it after Hair and Face, while the badge's clip and the
 * figure's zoom and offset are still set. Each shape is a distance function, negative inside, so
 * MathF.Max keeps the overlap of two shapes and MathF.Min joins them. Later fills cover earlier
 * ones, so the order within a case matters: bands and brims hide the cut edges beneath them.
 */
using System;
using System.Numerics;
using Engine.Core;

// The headgear, one drawing per kind, painted over the hair and face.
public static partial class AvatarPictures
{
    /// <summary>
    /// Offsets are from the head's centre with y down, so negative y is up. Buzz has no case and
    /// adds nothing here, as Hair paints its crop.
    /// </summary>
    private static void Headwear(PortraitPainter p, Look look, Vector2 head)
    {
        Color gear = look.Gear;
        Color dark = Shade(gear, 0.7f);
        Color light = Shade(gear, 1.2f);
        switch (look.Headgear)
        {
            case Headgear.Helmet:
            case Headgear.GogglesHelmet:
            {
                // With the head at (50, 47) the dome centres on (50, 41). The term on q.Y cuts it
                // flat at y = 45.5, and the brim, from 43.2 to 47.8, covers that cut.
                var dome = head + new Vector2(0f, -6f);
                p.Fill(q => MathF.Max(Ellipse(q, dome, new Vector2(19f, 17f)), q.Y - (dome.Y + 4.5f)), gear);
                p.Fill(q => MathF.Max(Ellipse(q, dome + new Vector2(-4f, -4f), new Vector2(9f, 7f)), q.Y - (dome.Y + 4.5f)), light.WithAlpha(0.5f));
                p.Fill(q => Box(q, dome + new Vector2(0f, 4.5f), new Vector2(20f, 2.3f), 2.2f), dark);
                if (look.Headgear == Headgear.GogglesHelmet)
                {
                    // Goggles pushed up onto the helmet's front.
                    Vector2 g = head + new Vector2(0f, -10.5f);
                    p.Fill(q => Box(q, g, new Vector2(19f, 1.6f), 1.5f), Hex(0x22252A));
                    p.Fill(q => Box(q, g, new Vector2(12.8f, 3.9f), 3.6f), Hex(0x22252A));
                    p.Fill(q => Ellipse(q, g + new Vector2(-5.6f, 0f), new Vector2(4.6f, 2.8f)), Hex(0xE89B2C).WithAlpha(0.95f));
                    p.Fill(q => Ellipse(q, g + new Vector2(5.6f, 0f), new Vector2(4.6f, 2.8f)), Hex(0xE89B2C).WithAlpha(0.95f));
                    // Both glints sit 1.2 left of and 0.9 above their lens centre, so the light
                    // seems to fall from one side.
                    p.Fill(q => Ellipse(q, g + new Vector2(-6.8f, -0.9f), new Vector2(1.5f, 0.8f)), Color.White.WithAlpha(0.65f));
                    p.Fill(q => Ellipse(q, g + new Vector2(4.4f, -0.9f), new Vector2(1.5f, 0.8f)), Color.White.WithAlpha(0.65f));
                }
                else
                {
                    // Chin strap along the jaw.
                    p.Fill(q => Segment(q, head + new Vector2(-14.3f, -1f), head + new Vector2(-8.4f, 15.2f), 0.85f), Shade(gear, 0.45f));
                    p.Fill(q => Segment(q, head + new Vector2(14.3f, -1f), head + new Vector2(8.4f, 15.2f), 0.85f), Shade(gear, 0.45f));
                    // Camouflage blotches.
                    p.Fill(q => MathF.Max(MathF.Min(Ellipse(q, dome + new Vector2(7f, -7f), new Vector2(4.5f, 2.6f)),
                        Ellipse(q, dome + new Vector2(-9f, 0f), new Vector2(3.6f, 2.2f))), Ellipse(q, dome, new Vector2(19f, 17f))), dark.WithAlpha(0.8f));
                }
                break;
            }
            case Headgear.Beret:
            {
                var top = head + new Vector2(-2.5f, -15f);
                // The -9 degrees raise the right end and drop the left by about 2.9 units each.
                p.Fill(q => Ellipse(q, top, new Vector2(18.5f, 7.5f), -9f), gear);
                p.Fill(q => Ellipse(q, top + new Vector2(-3f, -2f), new Vector2(10f, 3.2f), -9f), light.WithAlpha(0.4f));
                p.Fill(q => Box(q, head + new Vector2(0f, -10.8f), new Vector2(15.2f, 2.3f), 2f), Shade(gear, 0.55f));
                p.Fill(q => Polygon(q, head + new Vector2(6f, -16f), head + new Vector2(10f, -14f), head + new Vector2(9f, -10f), head + new Vector2(5f, -11f)),
                    Hex(0xF5C542));
                break;
            }
            case Headgear.PatrolCap:
            {
                // Hair fills only the temples for this kind, so the crown has to hide the bare top
                // of the face: it reaches 22.5 above the centre, the face 18.
                p.Fill(q => Box(q, head + new Vector2(0f, -16f), new Vector2(15.5f, 6.5f), 3f), gear);
                p.Fill(q => Box(q, head + new Vector2(0f, -18.5f), new Vector2(14.5f, 2.2f), 1.5f), light.WithAlpha(0.45f));
                p.Fill(q => Ellipse(q, head + new Vector2(0f, -9.2f), new Vector2(17.5f, 3f)), dark);
                p.Fill(q => Box(q, head + new Vector2(0f, -15f), new Vector2(3f, 2.6f), 0.8f), Shade(gear, 0.5f));
                break;
            }
            case Headgear.Boonie:
            {
                // The brim goes first: the crown, cut at the brim's middle, then hides its back
                // half and leaves the front half showing.
                p.Fill(q => Ellipse(q, head + new Vector2(0f, -9f), new Vector2(25f, 5f)), dark);
                p.Fill(q => MathF.Max(Ellipse(q, head + new Vector2(0f, -11f), new Vector2(15.5f, 12f)), q.Y - (head.Y - 9f)), gear);
                p.Fill(q => Box(q, head + new Vector2(0f, -10.5f), new Vector2(15.6f, 1.6f), 1f), Shade(gear, 0.5f));
                p.Fill(q => Ellipse(q, head + new Vector2(-6f, -17f), new Vector2(5f, 2.4f)), light.WithAlpha(0.4f));
                break;
            }
            case Headgear.Beanie:
            {
                p.Fill(q => MathF.Max(Ellipse(q, head + new Vector2(0f, -8f), new Vector2(16f, 15.5f)), q.Y - (head.Y - 6.5f)), gear);
                // The cuff spans 10.7 to 4.3 above the centre, over the knit's cut at 6.5.
                p.Fill(q => Box(q, head + new Vector2(0f, -7.5f), new Vector2(16.2f, 3.2f), 2.5f), Shade(gear, 1.35f));
                for (int k = -2; k <= 2; k++)
                {
                    // Ribs stand at -10, -5, 0, 5 and 10. The outer ones start above the knit's
                    // curved top, so the ellipse trims them.
                    float x = head.X + (k * 5f);
                    p.Fill(q => MathF.Max(Segment(q, new Vector2(x, head.Y - 22f), new Vector2(x, head.Y - 12f), 0.5f),
                        Ellipse(q, head + new Vector2(0f, -8f), new Vector2(16f, 15.5f))), Shade(gear, 0.8f));
                }
                break;
            }
            case Headgear.Headset:
            {
                // The band stops above the ear cups, which cover where it is cut.
                p.Fill(q => MathF.Max(MathF.Abs(Ellipse(q, head + new Vector2(0f, -2f), new Vector2(17.5f, 19.5f))) - 1.3f, q.Y - (head.Y - 1f)), gear);
                p.Fill(q => Box(q, head + new Vector2(-16.5f, 1f), new Vector2(3.2f, 5.5f), 2.5f), gear);
                p.Fill(q => Box(q, head + new Vector2(16.5f, 1f), new Vector2(3.2f, 5.5f), 2.5f), gear);
                // The microphone arm starts inside the left cup, and the tip drawn next covers its
                // end.
                p.Fill(q => Segment(q, head + new Vector2(-16f, 5f), head + new Vector2(-6f, 12.5f), 0.8f), gear);
                p.Fill(q => Circle(q, head + new Vector2(-5.5f, 12.5f), 1.7f), Shade(gear, 1.6f));
                break;
            }
        }
    }
}
