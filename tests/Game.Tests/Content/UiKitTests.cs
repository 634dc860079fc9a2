/*
 * Builds widgets from the UI kit on a real canvas and uses them as a player would, with pointer
 * input and passing time instead of direct calls to their handlers. `Press` feeds the mouse state
 * and steps one frame, so the result of a press can be read before the release. The fade and
 * progress bar tests look at the images the kit hands back.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Content;

public sealed class UiKitTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the host is up before the canvas is created. A step is
    /// 0.1 s.
    /// </summary>
    private readonly HeadlessHost _host = new(0.1f);
    private readonly Canvas _canvas = UiKit.Canvas("Canvas");
    private int _clicks;

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, bool> Buttons => new()
    {
        { "button", false },
        { "button", true },
        { "icon", false },
        { "card", false },
        { "card", true },
    };

    // Each widget sits in the middle of the screen and is pressed through the engine's pointer input; a padlock over it takes the press.
    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_kit_button_is_clicked_through_the_ui_input_unless_locked(string kind, bool locked)
    {
        Transform parent = _canvas.Transform;
        // The last arm serves "card", whose builder returns a larger object with the button
        // inside.
        ButtonScale button = kind switch
        {
            "button" => UiKit.Button(parent, "Play", "PLAY", UiAnchor.Center, Vector2.Zero, new Vector2(240f, 64f), UiButtonStyle.Primary, UiIcon.Play),
            "icon" => UiKit.IconButton(parent, "Back", UiIcon.Back, UiAnchor.Center, Vector2.Zero),
            _ => UiKit.Card(parent, "Tile", "DESERT", UiAnchor.Center, Vector2.Zero, new Vector2(200f, 240f), price: 500).Button,
        };
        if (locked)
        {
            UiKit.LockOverlay(button.target!.Transform);
        }
        button.onClick!.AddListener(() => _clicks++);

        Press(true);
        // The press shrinks an unlocked button to 0.8 within the frame. Under the padlock it keeps
        // its size, because the press never arrives.
        Assert.Equal(locked ? 1f : 0.8f, button.target!.Transform.LocalScale.X, 1e-4f);
        Press(false);

        // The click is counted after the release, so both halves are needed.
        Assert.Equal(locked ? 0 : 1, _clicks);
    }

    [Fact]
    public void The_fade_clears_in_real_time_and_starts_over_each_time_it_is_switched_on()
    {
        FadeOnEnable fade = UiKit.Fade(_canvas.Transform);
        Image veil = fade.Image!;
        // Stops game time, so the veil can only clear if the fade runs on unscaled time.
        Time.Scale = 0f;
        Assert.Equal(1f, veil.Color.A);

        _host.Step(2);
        // The alpha after 0.2 s is kept as a yardstick. Two steps after any restart must give the
        // same value again.
        float midway = veil.Color.A;
        Assert.InRange(midway, 0.01f, 0.99f);
        _host.Step(3);
        Assert.Equal(0f, veil.Color.A);
        // Once clear at 0.5 s, the image is switched off as well, so enabling the object again has
        // to turn it back on.
        Assert.False(veil.Enabled);

        fade.SceneObject.SetActive(false);
        fade.SceneObject.SetActive(true);
        Assert.True(veil.Enabled);
        Assert.Equal(1f, veil.Color.A);
        _host.Step(2);
        Assert.Equal(midway, veil.Color.A, 1e-4f);

        // Switched off halfway, it starts from black again rather than where it stopped.
        fade.SceneObject.SetActive(false);
        fade.SceneObject.SetActive(true);
        _host.Step(2);
        Assert.Equal(midway, veil.Color.A, 1e-4f);
    }

    [Fact]
    public void A_progress_bar_returns_its_fill_inside_the_track()
    {
        Image fill = UiKit.ProgressBar(_canvas.Transform, "Xp", UiAnchor.Center, Vector2.Zero, new Vector2(300f, 24f), 0.6f);

        Assert.Equal(ImageType.Filled, fill.Type);
        Assert.Equal(FillMethod.Horizontal, fill.FillMethod);
        Assert.Equal(0.6f, fill.FillAmount);
        Image track = fill.Transform.Parent!.SceneObject.GetComponent<Image>()!;
        Assert.NotEqual(ImageType.Filled, track.Type);
        // A fill that took raycasts could swallow presses meant for something beneath it.
        Assert.False(fill.RaycastTarget);
    }

    private void Press(bool down)
    {
        // The middle of the screen, where the buttons are anchored.
        _host.Input.MoveMouseTo(new Vector2(640, 360));
        _host.Input.SetMouseButton(0, down);
        _host.Step();
    }
}
