/*
 * Drives the scale, colour and image buttons with simulated mouse input on a headless host,
 * through clicks, entrance animations, hiding and missing parts. NewButton builds a button under
 * the shared canvas and makes its clicks count in _clicks. Press moves the mouse to the button's
 * centre and runs one frame, so a Click costs two frames, which the timing tests have to include.
 * Frames last 0.1 s unless a test sets 0.025 s to look inside an animation.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Framework;

public sealed class ButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly Canvas _canvas;
    private int _clicks;

    public ButtonTests()
    {
        _canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_click_calls_the_listeners_and_the_target_never_catches_pointers()
    {
        ButtonScale button = NewButton<ButtonScale>("play");

        Click();
        Assert.Equal(1, _clicks);
        Assert.True(button.IsInteractable());
        // The target lies over the whole button, so catching pointers would put it in the way of
        // the button's own image.
        Assert.False(button.target!.RaycastTarget);

        button.SetIsInteractable(false);
        Click();
        Assert.Equal(1, _clicks);
    }

    public static TheoryData<bool> Entrances => new() { true, false };

    [Theory]
    [MemberData(nameof(Entrances))]
    public void An_entrance_animation_blocks_input_until_it_ends(bool fade)
    {
        ButtonScale button = NewButton<ButtonScale>("play");
        if (fade)
        {
            button.AnimateFadeShow(0.2f, 0.3f);
            // No frame has run yet: the call itself must set the starting value, or the button
            // would flash up before its entrance.
            Assert.Equal(0f, button.target!.Color.A);
        }
        else
        {
            button.AnimateScaleShow(0.2f, 0.3f);
            Assert.Equal(Vector3.Zero, button.target!.Transform.LocalScale);
        }
        Assert.False(button.IsInteractable());

        // Down and up inside the 0.5 s of delay and animation: nothing arrives.
        Click();
        Assert.Equal(0, _clicks);
        // The click already took two frames, so this reaches 0.4 s of 0.5 s; the next two steps
        // reach 0.6 s, past the end.
        _host.Step(2);
        Assert.False(button.IsInteractable());

        _host.Step(2);
        Assert.True(button.IsInteractable());
        Assert.Equal(1f, button.target.Color.A);
        Assert.Equal(Vector3.One, button.target.Transform.LocalScale);
        Click();
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void An_entrance_cut_short_by_hiding_ends_at_full_size_and_usable()
    {
        ButtonScale button = NewButton<ButtonScale>("play");
        button.AnimateScaleShow(0f, 0.3f);
        // One frame is 0.1 s of the 0.3 s animation, so the button is hidden while still partly
        // scaled.
        _host.Step();
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        // No frame runs after the button is shown again, so hiding or showing must itself finish
        // the entrance.
        Assert.Equal(Vector3.One, button.target!.Transform.LocalScale);
        Assert.True(button.IsInteractable());
        Click();
        Assert.Equal(1, _clicks);
    }

    public static TheoryData<string> Kinds => new() { nameof(ButtonScale), nameof(ButtonColor), nameof(ButtonImage) };

    // The click hides the panel while the release animation has only begun, as every menu button that leaves its panel does.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_button_whose_panel_hides_on_its_click_shows_again_at_rest(string kind)
    {
        // Short frames keep the single frame of the release well inside the release animation, so
        // the panel hides in the middle of it.
        _host.FrameTime = 0.025f;
        var rest = new Color(0.5f, 0.6f, 0.7f, 1f);
        Sprite normal = SpriteFactory.White();
        BaseButton button = kind switch
        {
            nameof(ButtonScale) => NewButton<ButtonScale>("next"),
            nameof(ButtonColor) => NewButton<ButtonColor>("next", image => image.Color = rest),
            _ => NewButton<ButtonImage>("next", configure: b =>
            {
                b.normalImage = normal;
                b.pressedImage = SpriteFactory.Circle();
            }),
        };
        // Runs within the frame that delivers the release, which is why the button is already
        // inactive after Press(false).
        button.onClick!.AddListener(() => button.SceneObject.SetActive(false));
        Press(true);
        // Ten frames are 0.25 s, enough for the press animation to settle first.
        _host.Step(10);
        Press(false);
        Assert.False(button.SceneObject.ActiveSelf);

        button.SceneObject.SetActive(true);
        _host.Step(10);
        Assert.Equal(Vector3.One, button.target!.Transform.LocalScale);
        Assert.Equal(kind == nameof(ButtonColor) ? rest : Color.White, button.SceneObject.GetComponent<Image>()!.Color);
        // Only the image kind puts a sprite on the target; NewButton leaves it null for the
        // others.
        Assert.Same(kind == nameof(ButtonImage) ? normal : null, button.target.Sprite);
    }

    [Fact]
    public void Pressing_a_scale_button_again_restarts_from_the_current_scale()
    {
        _host.FrameTime = 0.025f;
        ButtonScale button = NewButton<ButtonScale>("play");
        Transform visual = button.target!.Transform;

        button.AnimatePress();
        _host.Step(2);
        float halfway = visual.LocalScale.X;
        // Two frames are 0.05 s, and halfway from 1 to 0.8 is 0.9, so the press tween takes 0.1 s,
        // or four frames.
        Assert.Equal(0.9f, halfway, 1e-4f);

        button.AnimatePress();
        _host.Step(2);
        // The first tween would have landed on 0.8 by now.
        Assert.Equal(halfway + ((0.8f - halfway) * 0.5f), visual.LocalScale.X, 1e-4f);
        _host.Step(2);
        Assert.Equal(new Vector3(0.8f), visual.LocalScale);

        button.AnimateUnpress();
        _host.Step(4);
        Assert.Equal(Vector3.One, visual.LocalScale);
    }

    [Fact]
    public void A_colour_button_tints_its_own_image_and_returns_to_its_creation_colour()
    {
        var creation = new Color(0.5f, 0.6f, 0.7f, 1f);
        ButtonColor button = NewButton<ButtonColor>("buy", image => image.Color = creation);
        Image own = button.SceneObject.GetComponent<Image>()!;
        // Changed after creation, so the final check can tell the remembered colour from the one
        // found at the press.
        own.Color = Color.Red;

        Press(true);
        _host.Step(2);
        Assert.Equal(new Color(200f / 255f, 200f / 255f, 200f / 255f, 1f), own.Color);
        // The tint goes to the button's own image only; the target keeps its colour.
        Assert.Equal(Color.White, button.target!.Color);

        Press(false);
        _host.Step(2);
        Assert.Equal(creation, own.Color);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void An_image_button_swaps_the_target_sprite_while_pressed()
    {
        Sprite normal = SpriteFactory.White();
        Sprite pressed = SpriteFactory.Circle();
        ButtonImage button = NewButton<ButtonImage>("mute", configure: b =>
        {
            b.normalImage = normal;
            b.pressedImage = pressed;
        });
        // The sprite is on the target before any press, as activation in NewButton applies it.
        Assert.Same(normal, button.target!.Sprite);

        Press(true);
        // The swap happens in the frame of the press, with no animation to wait for.
        Assert.Same(pressed, button.target.Sprite);
        Press(false);
        Assert.Same(normal, button.target.Sprite);
    }

    public static TheoryData<bool, string> Broken => new()
    {
        { false, "Button 'broken' (ButtonScale) has no Image component on its own object; it ignores input." },
        { true, "Button 'broken' (ButtonScale) has no target image; it ignores input." },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_button_set_up_without_image_or_target_logs_at_creation_and_stays_inert(bool withImage, string error)
    {
        // Exactly one part is missing in each case: the image with false, the target with true.
        ButtonScale button = NewButton<ButtonScale>("broken", withImage: withImage, withTarget: withImage is false);
        Assert.True(_host.LogLines.Contains(LogLevel.Error, error));

        Click();
        // The handlers are also called directly, so the button's own guards are tested even where
        // the mouse cannot reach it.
        var data = new PointerEventData();
        button.OnPointerDown(data);
        button.OnPointerUp(data);
        button.OnPointerClick(data);
        button.AnimateScaleShow(0f, 0.1f);
        button.AnimateFadeShow(0f, 0.1f);
        // Enabling input explicitly must not revive a button that lacks a part.
        button.SetIsInteractable(true);
        _host.Step(3);

        Assert.Equal(0, _clicks);
        Assert.False(button.IsInteractable());
        // The one line is the creation error; none of the calls above may add another.
        Assert.Single(_host.LogLines.Lines, line => line.Level >= LogLevel.Warning);
    }

    // A 200×100 button in the middle of the 1280×720 screen, with a target image of the same size over it.
    private T NewButton<T>(string name, Action<Image>? setUpImage = null, Action<T>? configure = null,
        bool withImage = true, bool withTarget = true)
        where T : BaseButton, new()
    {
        var o = new SceneObject(name);
        // Kept inactive while it is put together, so the button's creation sees its image, target
        // and configured sprites. Activating earlier would log the missing parts and record the
        // wrong resting state.
        o.SetActive(false);
        o.Transform.SetParent(_canvas.Transform, false);
        o.AddComponent<UiRect>().SizeDelta = new Vector2(200, 100);
        if (withImage)
        {
            Image image = o.AddComponent<Image>();
            setUpImage?.Invoke(image);
        }
        T button = o.AddComponent<T>();
        if (withTarget)
        {
            var visual = new SceneObject(name + " visual");
            visual.Transform.SetParent(o.Transform, false);
            visual.AddComponent<UiRect>().SizeDelta = new Vector2(200, 100);
            button.target = visual.AddComponent<Image>();
        }
        button.onClick!.AddListener(() => _clicks++);
        configure?.Invoke(button);
        o.SetActive(true);
        return button;
    }

    private void Press(bool down)
    {
        // The centre of the screen, where NewButton places its button.
        _host.Input.MoveMouseTo(new Vector2(640, 360));
        _host.Input.SetMouseButton(0, down);
        _host.Step();
    }

    private void Click()
    {
        Press(true);
        Press(false);
    }
}
