/*
 * Draws each UiIcon as a stack of signed distance shapes on a ShapeRaster. Draw handles the
 * general interface icons itself and passes values from User upwards to DrawGameIcon; helpers
 * supply the gear, the speaker and the computed polygon points. Each lambda maps a point to its
 * distance from a shape, negative inside, so subtracting a number grows the shape and rounds its
 * corners, Max intersects two shapes and Min joins them. Fill adds and Cut removes in call order:
 * a cut must follow the fills it bites into, and a later fill can draw inside the hole.
 */
using System;
using System.Numerics;
using Engine.UI;

public static partial class GameIcons
{
    // Icons are drawn on a 100-unit square, y down, from strokes, discs, boxes and polygons.
    private static void Draw(ShapeRaster r, UiIcon icon)
    {
        switch (icon)
        {
            case UiIcon.Play:
                r.Fill(p => Sdf.Polygon(p, [V(30, 16), V(30, 84), V(86, 50)]) - 2f);
                break;
            case UiIcon.Pause:
                // Box takes a centre and half sizes, so the bars span x 22 to 44 and 56 to 78,
                // mirrored about the middle at 50.
                r.Fill(p => Sdf.Box(p, V(33, 50), V(11, 33), 4f));
                r.Fill(p => Sdf.Box(p, V(67, 50), V(11, 33), 4f));
                break;
            case UiIcon.Gear:
                DrawGear(r);
                break;
            case UiIcon.Home:
                r.Fill(p => Sdf.Polygon(p, [V(50, 10), V(8, 50), V(92, 50)]) - 1.5f);
                r.Fill(p => Sdf.BoxFrom(p, V(22, 44), V(78, 88), 3f));
                r.Fill(p => Sdf.BoxFrom(p, V(66, 14), V(78, 40)));
                // The door is cut to y 89, one unit below the wall's edge at 88, so no sliver is
                // left under it. It must come after the wall is filled.
                r.Cut(p => Sdf.BoxFrom(p, V(42, 62), V(58, 89), 2f));
                break;
            case UiIcon.Restart:
                // Sweeps from -40 to 240 degrees, leaving an 80 degree gap. The arrow head below
                // repeats the centre, radius and start angle, so the two calls must change
                // together.
                r.Fill(p => Sdf.Arc(p, V(50, 52), 31f, 7f, -40f, 280f));
                r.Fill(p => Sdf.Polygon(p, ArrowHead(V(50, 52), 31f, -40f)));
                break;
            case UiIcon.Back:
                r.Fill(p => Sdf.Segment(p, V(24, 50), V(82, 50), 7f));
                r.Fill(p => Sdf.Segment(p, V(24, 50), V(50, 24), 7f));
                r.Fill(p => Sdf.Segment(p, V(24, 50), V(50, 76), 7f));
                break;
            case UiIcon.Close:
                r.Fill(p => Sdf.Segment(p, V(24, 24), V(76, 76), 8f));
                r.Fill(p => Sdf.Segment(p, V(76, 24), V(24, 76), 8f));
                break;
            case UiIcon.Check:
                r.Fill(p => Sdf.Segment(p, V(18, 52), V(40, 74), 8f));
                r.Fill(p => Sdf.Segment(p, V(40, 74), V(82, 28), 8f));
                break;
            case UiIcon.Lock:
                // Angles grow clockwise because y points down, so 180 plus a sweep of 180 is the
                // upper half. Its ends, at x 50 - 19 = 31 and 50 + 19 = 69, are carried by the two
                // segments down into the body, which starts at y 46.
                r.Fill(p => Sdf.Arc(p, V(50, 40), 19f, 6f, 180f, 180f));
                r.Fill(p => Sdf.Segment(p, V(31, 40), V(31, 50), 6f));
                r.Fill(p => Sdf.Segment(p, V(69, 40), V(69, 50), 6f));
                r.Fill(p => Sdf.BoxFrom(p, V(20, 46), V(80, 90), 7f));
                r.Cut(p => Sdf.Circle(p, V(50, 63), 7f));
                r.Cut(p => Sdf.BoxFrom(p, V(46.5f, 63), V(53.5f, 78), 1.5f));
                break;
            case UiIcon.Star:
                // The centre sits at 54 rather than 50 because a five-pointed star reaches further
                // up than down: its top point is at y 8 and its two lowest at about 91, which
                // evens the margins.
                r.Fill(p => Sdf.Polygon(p, StarPoints(V(50, 54), 46f, 19f)) - 1f);
                break;
            case UiIcon.Cart:
                r.Fill(p => Sdf.Segment(p, V(6, 18), V(18, 18), 4.5f));
                r.Fill(p => Sdf.Segment(p, V(18, 18), V(30, 66), 4.5f));
                r.Fill(p => Sdf.Segment(p, V(30, 66), V(82, 66), 4.5f));
                r.Fill(p => Sdf.Polygon(p, [V(22, 28), V(92, 28), V(84, 58), V(29, 58)]) - 1f);
                r.Fill(p => Sdf.Circle(p, V(36, 82), 7.5f));
                r.Fill(p => Sdf.Circle(p, V(76, 82), 7.5f));
                break;
            case UiIcon.Coin:
                r.Fill(p => Sdf.Circle(p, V(50, 50), 44f));
                // The ring lies well inside the 44-unit disc, so the cut leaves a raised rim
                // around the face.
                r.Cut(p => Sdf.Ring(p, V(50, 50), 34f, 2.5f));
                r.Cut(p => Sdf.Box(p, V(50, 50), V(5, 17), 4f));
                break;
            case UiIcon.Gem:
                r.Fill(p => Sdf.Polygon(p, [V(28, 16), V(72, 16), V(94, 40), V(50, 90), V(6, 40)]));
                // These thin cuts split one solid outline into facets. Several meet at (36, 40)
                // and (64, 40), so moving either corner means editing each line that ends there.
                r.Cut(p => Sdf.Segment(p, V(6, 40), V(94, 40), 1.8f));
                r.Cut(p => Sdf.Segment(p, V(36, 40), V(50, 88), 1.8f));
                r.Cut(p => Sdf.Segment(p, V(64, 40), V(50, 88), 1.8f));
                r.Cut(p => Sdf.Segment(p, V(28, 16), V(36, 40), 1.8f));
                r.Cut(p => Sdf.Segment(p, V(72, 16), V(64, 40), 1.8f));
                r.Cut(p => Sdf.Segment(p, V(50, 16), V(36, 40), 1.8f));
                r.Cut(p => Sdf.Segment(p, V(50, 16), V(64, 40), 1.8f));
                break;
            case UiIcon.SoundOn:
                DrawSpeaker(r);
                // Both waves share a centre on the cone's mouth at x 52 and run from -50 to 50
                // degrees, symmetric about the direction to the right.
                r.Fill(p => Sdf.Arc(p, V(52, 50), 16f, 4.5f, -50f, 100f));
                r.Fill(p => Sdf.Arc(p, V(52, 50), 32f, 4.5f, -50f, 100f));
                break;
            case UiIcon.SoundOff:
                DrawSpeaker(r);
                r.Fill(p => Sdf.Segment(p, V(64, 36), V(90, 64), 5f));
                r.Fill(p => Sdf.Segment(p, V(90, 36), V(64, 64), 5f));
                break;
            // Relies on the enum's order: any value from User upwards is drawn by DrawGameIcon, so
            // a new case for such an icon belongs there. Lower values without a case of their own
            // fall to the crosshair below.
            case >= UiIcon.User:
                DrawGameIcon(r, icon);
                break;
            default:
                r.Fill(p => Sdf.Ring(p, V(50, 50), 30f, 3.5f));
                r.Fill(p => Sdf.Segment(p, V(50, 4), V(50, 32), 3.5f));
                r.Fill(p => Sdf.Segment(p, V(50, 68), V(50, 96), 3.5f));
                r.Fill(p => Sdf.Segment(p, V(4, 50), V(32, 50), 3.5f));
                r.Fill(p => Sdf.Segment(p, V(68, 50), V(96, 50), 3.5f));
                r.Fill(p => Sdf.Circle(p, V(50, 50), 4f));
                break;
        }
    }

    // The game's own pictures: profile, rewards, vehicles, weapons, navigation and the store.
    private static void DrawGameIcon(ShapeRaster r, UiIcon icon)
    {
        switch (icon)
        {
            case UiIcon.User:
                // Max with p.Y - 90 keeps only what lies above y 90. The box runs on to 124 so
                // that its 32-unit corners have room; the shoulders come out round and the base
                // flat.
                r.Fill(p => MathF.Max(Sdf.BoxFrom(p, V(14, 58), V(86, 124), 32f), p.Y - 90f));
                // Clears a disc of 25 before the head of 19 is filled, which leaves a 6-unit gap
                // between head and shoulders. Swapping the two lines would erase the head.
                r.Cut(p => Sdf.Circle(p, V(50, 32), 25f));
                r.Fill(p => Sdf.Circle(p, V(50, 32), 19f));
                break;
            case UiIcon.Trophy:
                r.Fill(p => Sdf.BoxFrom(p, V(27, 10), V(73, 30)));
                // Max with 28 - p.Y keeps the lower half of the disc. It is 46 wide at y 28, from
                // x 27 to 73, and so continues the straight sides of the box above.
                r.Fill(p => MathF.Max(Sdf.Circle(p, V(50, 28), 23f), 28f - p.Y));
                // The left handle sweeps from 90 to 270 degrees and bulges left; the right one,
                // from -90 to 90, mirrors it.
                r.Fill(p => Sdf.Arc(p, V(27, 28), 12f, 4f, 90f, 180f));
                r.Fill(p => Sdf.Arc(p, V(73, 28), 12f, 4f, -90f, 180f));
                r.Fill(p => Sdf.BoxFrom(p, V(45, 48), V(55, 74)));
                r.Fill(p => Sdf.BoxFrom(p, V(32, 72), V(68, 82), 2f));
                r.Fill(p => Sdf.BoxFrom(p, V(24, 82), V(76, 92), 3f));
                break;
            case UiIcon.Car:
                r.Fill(p => Sdf.BoxFrom(p, V(6, 46), V(94, 72), 9f));
                r.Fill(p => Sdf.Polygon(p, [V(24, 48), V(36, 24), V(66, 24), V(82, 48)]) - 2f);
                // The two windows stop at x 49 and start again at 55, leaving a 6-unit pillar
                // between them.
                r.Cut(p => Sdf.Polygon(p, [V(32, 45), V(40, 30), V(49, 30), V(49, 45)]));
                r.Cut(p => Sdf.Polygon(p, [V(55, 30), V(63, 30), V(73, 45), V(55, 45)]));
                // Wheel arches of 15 are cut out of the body first, then wheels of 11 are filled
                // in, so a 4-unit gap separates them from the car.
                r.Cut(p => Sdf.Circle(p, V(28, 72), 15f));
                r.Cut(p => Sdf.Circle(p, V(72, 72), 15f));
                r.Fill(p => Sdf.Circle(p, V(28, 72), 11f));
                r.Fill(p => Sdf.Circle(p, V(72, 72), 11f));
                break;
            case UiIcon.Gun:
                r.Fill(p => Sdf.Polygon(p, [V(4, 44), V(28, 42), V(28, 56), V(10, 66), V(4, 64)]) - 1f);
                r.Fill(p => Sdf.BoxFrom(p, V(26, 40), V(70, 54), 2f));
                r.Fill(p => Sdf.BoxFrom(p, V(68, 43), V(96, 49), 1f));
                r.Fill(p => Sdf.Polygon(p, [V(46, 52), V(56, 52), V(60, 74), V(50, 76)]) - 1f);
                r.Fill(p => Sdf.Polygon(p, [V(30, 52), V(39, 52), V(37, 70), V(28, 70)]) - 1f);
                r.Fill(p => Sdf.BoxFrom(p, V(36, 30), V(62, 37), 3f));
                // Joins the sight to the body: the sight ends at y 37 and the body starts at 40,
                // and this post from 35 to 41 overlaps both.
                r.Fill(p => Sdf.BoxFrom(p, V(44, 35), V(48, 41)));
                break;
            case UiIcon.Video:
                r.Fill(p => Sdf.BoxFrom(p, V(6, 28), V(66, 72), 9f));
                r.Fill(p => Sdf.Polygon(p, [V(68, 43), V(94, 28), V(94, 72), V(68, 57)]) - 1.5f);
                r.Cut(p => Sdf.Circle(p, V(22, 42), 5f));
                break;
            case UiIcon.Flag:
                r.Fill(p => Sdf.Segment(p, V(20, 10), V(20, 92), 4.5f));
                // The point at (72, 33) lies inside the right edge at 86 and makes the swallowtail
                // notch.
                r.Fill(p => Sdf.Polygon(p, [V(24, 14), V(86, 14), V(72, 33), V(86, 52), V(24, 52)]) - 1f);
                break;
            case UiIcon.Grenade:
                r.Fill(p => Sdf.Circle(p, V(50, 62), 29f));
                r.Fill(p => Sdf.BoxFrom(p, V(39, 22), V(61, 36), 2f));
                r.Fill(p => Sdf.Segment(p, V(58, 25), V(78, 46), 4f));
                r.Fill(p => Sdf.Ring(p, V(32, 20), 8f, 3f));
                // The grooves come last so that they cut the filled body; this one spans its full
                // width, 50 - 29 = 21 to 50 + 29 = 79.
                r.Cut(p => Sdf.Segment(p, V(21, 62), V(79, 62), 2f));
                r.Cut(p => Sdf.Segment(p, V(50, 34), V(50, 91), 2f));
                break;
            case UiIcon.Heart:
                // Min joins two lobes and a pointed lower part into one shape. The 2-unit growth
                // applies to the polygon alone, not to the circles.
                r.Fill(p => MathF.Min(MathF.Min(Sdf.Circle(p, V(33, 36), 20f), Sdf.Circle(p, V(67, 36), 20f)),
                    Sdf.Polygon(p, [V(15, 44), V(50, 30), V(85, 44), V(50, 86)]) - 2f));
                break;
            case UiIcon.MapPin:
                r.Fill(p => MathF.Min(Sdf.Circle(p, V(50, 38), 28f), Sdf.Polygon(p, [V(25, 52), V(75, 52), V(50, 93)]) - 1f));
                r.Cut(p => Sdf.Circle(p, V(50, 38), 11f));
                break;
            case UiIcon.ChevronLeft:
                r.Fill(p => Sdf.Segment(p, V(62, 18), V(34, 50), 8f));
                r.Fill(p => Sdf.Segment(p, V(34, 50), V(62, 82), 8f));
                break;
            case UiIcon.ChevronRight:
                r.Fill(p => Sdf.Segment(p, V(38, 18), V(66, 50), 8f));
                r.Fill(p => Sdf.Segment(p, V(66, 50), V(38, 82), 8f));
                break;
            case UiIcon.Plus:
                r.Fill(p => Sdf.Segment(p, V(50, 18), V(50, 82), 8f));
                r.Fill(p => Sdf.Segment(p, V(18, 50), V(82, 50), 8f));
                break;
            case UiIcon.Minus:
                r.Fill(p => Sdf.Segment(p, V(18, 50), V(82, 50), 8f));
                break;
            case UiIcon.Exit:
                r.Fill(p => Sdf.BoxFrom(p, V(10, 10), V(58, 90), 5f));
                // Hollows the door into a frame 8 units thick, for example from x 10 to 18 on the
                // left.
                r.Cut(p => Sdf.BoxFrom(p, V(18, 18), V(50, 82), 2f));
                // Opens the frame's right side along the arrow's path. The shaft filled next has a
                // radius of 5.5 against 11 here, so 5.5 units stay clear above and below it.
                r.Cut(p => Sdf.Segment(p, V(40, 50), V(96, 50), 11f));
                r.Fill(p => Sdf.Segment(p, V(32, 50), V(88, 50), 5.5f));
                r.Fill(p => Sdf.Segment(p, V(88, 50), V(73, 35), 5.5f));
                r.Fill(p => Sdf.Segment(p, V(88, 50), V(73, 65), 5.5f));
                break;
            case UiIcon.Bag:
                r.Fill(p => Sdf.Polygon(p, [V(16, 36), V(84, 36), V(90, 90), V(10, 90)]) - 3f);
                // Draws only the upper half of the handle, whose ends meet the bag's top edge at y
                // 36.
                r.Fill(p => Sdf.Arc(p, V(50, 36), 16f, 5f, 180f, 180f));
                r.Cut(p => Sdf.Circle(p, V(34, 50), 4f));
                r.Cut(p => Sdf.Circle(p, V(66, 50), 4f));
                break;
            default:
                // A shirt outline, which also serves as the fallback: any value from User upwards
                // without its own case gets this picture and no error.
                r.Fill(p => Sdf.Polygon(p, [V(36, 14), V(50, 24), V(64, 14), V(93, 30), V(82, 50), V(72, 44), V(72, 88),
                    V(28, 88), V(28, 44), V(18, 50), V(7, 30)]) - 2f);
                break;
        }
    }

    /// <summary>
    /// Fills a disc, sets eight teeth around it at 45 degree steps, then cuts the hub hole.
    /// </summary>
    private static void DrawGear(ShapeRaster r)
    {
        r.Fill(p => Sdf.Circle(p, V(50, 50), 31f));
        for (int i = 0; i < 8; i++)
        {
            float angle = i * 45f;
            // Teeth are centred 37 units out with a half length of 9, so they reach from 28 to 46
            // and sink 3 units into the disc of 31. Both this point and the angle are declared
            // inside the loop, which gives each lambda its own copy.
            Vector2 at = V(50, 50) + (Sdf.Direction(angle) * 37f);
            r.Fill(p => Sdf.Box(p, at, V(9, 8), 2.5f, angle));
        }
        r.Cut(p => Sdf.Circle(p, V(50, 50), 13f));
    }

    /// <summary>
    /// Shared by the sound on and sound off icons, which add their marks to its right. The box ends
    /// at x 30 and the cone starts at 26, so they overlap without a seam.
    /// </summary>
    private static void DrawSpeaker(ShapeRaster r)
    {
        r.Fill(p => Sdf.BoxFrom(p, V(10, 37), V(30, 63), 2.5f));
        r.Fill(p => Sdf.Polygon(p, [V(26, 37), V(52, 16), V(52, 84), V(26, 63)]) - 1.5f);
    }

    // The arrow at the start of a clockwise arc, pointing back against the sweep as a restart arrow does.
    private static Vector2[] ArrowHead(Vector2 center, float radius, float atDegrees)
    {
        Vector2 radial = Sdf.Direction(atDegrees);
        // The radial turned a quarter anticlockwise on screen: at 0 degrees the radial points
        // right and this points up. The tip lies 18 units along it, and the base reaches 17 units
        // to either side of the arc's line.
        Vector2 tangent = new(radial.Y, -radial.X);
        Vector2 root = center + (radial * radius);
        return [root + (radial * 17f), root + (tangent * 18f), root - (radial * 17f)];
    }

    /// <summary>
    /// Returns ten points that alternate between outer tips and inner notches, 36 degrees apart.
    /// </summary>
    private static Vector2[] StarPoints(Vector2 center, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starting at -90 puts the first tip straight up; for centre (50, 54) and outer 46 it
            // lands on (50, 8). The next point, at -54 degrees, uses the inner radius.
            float degrees = -90f + (i * 36f);
            points[i] = center + (Sdf.Direction(degrees) * (i % 2 == 0 ? outer : inner));
        }
        return points;
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
