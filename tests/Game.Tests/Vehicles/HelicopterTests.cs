/*
 * Flies a helicopter built from bare objects round a small circuit and records the order in which
 * it meets the checkpoints. Build wires the rotor and points while the object is inactive, then
 * activates it, which is when the helicopter takes up its starting place. The second test covers
 * circuits of one and no points, where it must not move.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Ironpath;
using Xunit;

namespace Game.Tests.Vehicles;

/// <summary>The helicopter's circuit, its rotor, and circuits too short to fly.</summary>
public sealed class HelicopterTests
{
    private static readonly Vector3[] Corners = { new(0f, 20f, 0f), new(30f, 22f, 0f), new(30f, 20f, 30f) };

    [Fact]
    public void Three_checkpoints_are_flown_1_2_0_1_from_checkpoint_0_facing_each_next_one_with_the_rotor_turning()
    {
        using var host = new HeadlessHost(1f / 60f);
        Helicopter heli = Build(Corners);
        // No frame has been stepped yet, so activation alone has to move it from the origin to
        // checkpoint 0.
        Assert.Equal(Corners[0], heli.Transform.Position);
        // Each checkpoint looks at the next; the helicopter starts with checkpoint 0's heading.
        Vector3 towardOne = Vector3.Normalize(Corners[1] - Corners[0]);
        Assert.True(Vector3.Dot(heli.Transform.Forward, towardOne) > 0.999f);

        var reached = new List<int> { 0 };
        for (int frame = 0; frame < 60 * 13; frame++)
        {
            host.Step();
            for (int i = 0; i < Corners.Length; i++)
            {
                // The second condition records a checkpoint once per visit, however many frames
                // the helicopter spends within 1 cm of it.
                if (Vector3.Distance(heli.Transform.Position, Corners[i]) < 0.01f && reached[^1] != i)
                {
                    reached.Add(i);
                }
            }
        }
        // Only the first five arrivals count, so a faster lap that reaches more still passes;
        // fewer than five makes GetRange throw.
        Assert.Equal(new[] { 0, 1, 2, 0, 1 }, reached.GetRange(0, 5));

        Quaternion before = heli.rotor!.LocalRotation;
        host.RunSeconds(0.5f);
        // The dot product is the cosine of half the angle turned: 220 degrees gives cos 110, about
        // -0.34. The absolute value is taken because a quaternion and its negative are the same
        // rotation.
        float turned = Quaternion.Dot(before, heli.rotor.LocalRotation);
        // 220 degrees in half a second: far from where it was.
        Assert.True(System.MathF.Abs(turned) < 0.5f, "rotor barely moved: " + turned);
    }

    public static TheoryData<int, bool> Short => new() { { 1, true }, { 0, false } };

    [Theory]
    [MemberData(nameof(Short))]
    public void With_fewer_than_two_checkpoints_it_stays_put_and_one_alone_is_logged(int count, bool logged)
    {
        using var host = new HeadlessHost(1f / 60f);
        Vector3 start = new(5f, 9f, 5f);
        // The start differs from the first corner, so a helicopter that jumped to its single
        // checkpoint would be caught.
        Helicopter heli = Build(Corners[..count], start);
        host.RunSeconds(3f);
        Assert.Equal(start, heli.Transform.Position);
        Assert.Equal(logged, System.Linq.Enumerable.Any(host.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message == Helicopter.TooFewPointsMessage));
    }

    private static Helicopter Build(Vector3[] corners, Vector3 start = default)
    {
        var o = new SceneObject("Helicopter");
        o.SetActive(false);
        o.Transform.Position = start;
        Helicopter heli = o.AddComponent<Helicopter>();
        var rotor = new SceneObject("Rotor");
        rotor.Transform.SetParent(o.Transform, false);
        heli.rotor = rotor.Transform;
        for (int i = 0; i < corners.Length; i++)
        {
            var point = new SceneObject("CheckPoint " + i);
            point.Transform.Position = corners[i];
            heli.points.Add(new Helicopter.CheckPoint { point = point.Transform, moveTime = 1f });
        }
        o.SetActive(true);
        return heli;
    }
}
