/*
 * Checks small scene components by their effect over time: a looping ring, a one-shot slider, a
 * percentage label, camera shake and a rotating object. Each test builds its objects by hand and
 * steps a host whose frames last 0.1 s, so a frame count stands for a known time. The expected
 * values follow from that step, and float results are compared with a tolerance where steps add
 * up.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Xunit;

namespace Game.Tests.Services;

public sealed class SceneHelpersTests : IDisposable
{
    // 0.1 s frames: 20 frames make the 2 s a ring of speed 0.5 takes.
    private readonly HeadlessHost _host = new(0.1f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_circle_slider_fills_its_ring_in_two_seconds_with_the_percentage_and_starts_over()
    {
        var o = new SceneObject("Ring");
        Image ring = o.AddComponent<Image>();
        ring.Type = ImageType.Filled;
        Text label = new SceneObject("Label").AddComponent<Text>();
        CircleSlider slider = o.AddComponent<CircleSlider>();
        slider.progress = label;

        _host.Step(10);
        // Ten frames make 1 s, and at speed 0.5 that is half the ring.
        Assert.Equal(0.5f, ring.FillAmount, 3);
        Assert.Equal("50%", label.Content);

        _host.Step(10);
        Assert.Equal(1f, ring.FillAmount, 3);
        // Float sums land a hair either side of 1 after 20 steps; either way the next step is a fresh ring.
        _host.Step(2);
        // A fresh ring has gained about 0.05 a frame, well under 0.2 after two, while one that had
        // not started over would be past 1.
        Assert.True(slider.time < 0.2f, "the ring did not start over: " + slider.time);
        Assert.True(ring.FillAmount < 0.2f);
    }

    [Fact]
    public void Slider_run_to_1_runs_once_in_two_seconds_and_stops_with_the_slider_at_its_last_value()
    {
        var o = new SceneObject("Bar");
        Slider bar = o.AddComponent<Slider>();
        SliderRunTo1 run = o.AddComponent<SliderRunTo1>();

        _host.Step(10);
        Assert.Equal(0.5f, bar.Value, 3);

        // Makes 22 frames in all, two more than the 2 s run needs, so float error can't leave it
        // unfinished.
        _host.Step(12);
        Assert.False(run.b);
        Assert.Equal(0f, run.time);
        // The run's own time goes back to 0, but the bar must keep its end value.
        Assert.Equal(1f, bar.Value);

        _host.Step(5);
        Assert.Equal(1f, bar.Value);
    }

    public static TheoryData<float, string> Percentages => new()
    {
        { 0.125f, "12%" },
        { 0.5f, "50%" },
        { 0.375f, "38%" },
        { 0f, "0%" },
        { 1f, "100%" },
        { float.NaN, "0%" },
    };

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they are true halves: 12.5 goes down to 12 and 37.5
    /// up to 38. NaN reads as 0%.
    /// </summary>
    [Theory]
    [MemberData(nameof(Percentages))]
    public void Slider_value_pass_rounds_halves_to_the_even_percent(float value, string expected)
    {
        var o = new SceneObject("Value");
        Text text = o.AddComponent<Text>();
        SliderValuePass pass = o.AddComponent<SliderValuePass>();

        pass.UpdateProgress(value);

        Assert.Equal(expected, text.Content);
    }

    [Fact]
    public void A_camera_shake_of_half_a_second_moves_the_camera_round_its_rest_then_puts_it_back()
    {
        var o = new SceneObject("Camera");
        o.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        CameraShake shake = o.AddComponent<CameraShake>();
        shake.shakeAmount = 0.5f;
        shake.shakeDuration = 0.5f;
        Vector3 rest = new(1f, 2f, 3f);

        bool moved = false;
        // Five frames of 0.1 s cover the whole half second.
        for (int i = 0; i < 5; i++)
        {
            _host.Step(1);
            float off = Vector3.Distance(o.Transform.LocalPosition, rest);
            Assert.True(off <= 0.5f + 1e-4f, "shook further than its amount: " + off);
            // Any one frame away from rest is enough, since a random offset may come out tiny.
            moved |= off > 1e-4f;
        }
        Assert.True(moved);

        // Two spare frames cover a sliver of time left by float subtraction and the move back to
        // rest.
        _host.Step(2);
        Assert.Equal(0f, shake.shakeDuration);
        Assert.Equal(rest, o.Transform.LocalPosition);
    }

    [Fact]
    public void A_blast_shakes_the_main_camera_only_when_it_is_near_enough_and_the_nearer_the_longer()
    {
        // OnExplosion is handed no camera, so this one carries the main camera tag and a Camera
        // component.
        var cam = new SceneObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        cam.AddComponent<Engine.Rendering.Camera>();
        CameraShake shake = cam.AddComponent<CameraShake>();

        CameraShake.OnExplosion(new Vector3(0f, 0f, 30f), 5f);
        Assert.Equal(0f, shake.shakeDuration);

        // No frames are stepped between the blasts, so the durations are read before any of them
        // counts down. At 10 units a blast of 5 still shakes, so the reach goes beyond that second
        // number.
        CameraShake.OnExplosion(new Vector3(0f, 0f, 10f), 5f);
        float far = shake.shakeDuration;
        // Cleared so the nearer blast is measured on its own.
        shake.shakeDuration = 0f;
        CameraShake.OnExplosion(new Vector3(0f, 0f, 2f), 5f);
        Assert.True(far > 0f && shake.shakeDuration > far);
        Assert.True(shake.shakeDuration <= CameraShake.BlastShake);
    }

    [Fact]
    public void Rotate_object_turns_only_about_the_flagged_axis_each_frame()
    {
        var o = new SceneObject("Model");
        RotateObject rotate = o.AddComponent<RotateObject>();
        rotate.Yaxis = true;
        rotate.IsInUpdate = true;
        rotate.speed = 90f;

        // Ten frames make 1 s, which at a speed of 90 gives a quarter turn.
        _host.Step(10);

        Vector3 euler = o.Transform.LocalEulerAngles;
        Assert.Equal(90f, euler.Y, 1);
        Assert.Equal(0f, euler.X, 1);
        Assert.Equal(0f, euler.Z, 1);
    }
}
