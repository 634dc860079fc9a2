/*
 * Tests the UI controls from simulated input to visible effect: button, toggle, slider and text
 * input. The helpers at the bottom build a control on the fixture's canvas. A test then sends
 * mouse or key input through the host, and checks the control's state, the events its listeners
 * received and, for drawing, the vertices in the built draw list. Positions are in pixels, and a
 * control placed at zero is centred on (640, 360).
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class ControlTests : UiFixture
{
    [Fact]
    public void A_button_click_reaches_its_listeners_through_the_whole_path()
    {
        Button button = NewButton();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Click(640, 360);
        Assert.Equal(1, clicks);

        // Not interactable: it still catches the pointer but does not click.
        button.Interactable = false;
        // The count must stay at 1 here and again after the listeners are removed, so a later
        // click that got through would show as 2.
        Click(640, 360);
        Assert.Equal(1, clicks);
        button.Interactable = true;
        button.OnClick.RemoveAllListeners();
        Click(640, 360);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        Button button = NewButton();
        int clicks = 0;
        // The throwing listener is added first, so the second one is reached only if the event
        // carries on after an exception.
        button.OnClick.AddListener(() => throw new System.InvalidOperationException("boom"));
        button.OnClick.AddListener(() => clicks++);

        Click(640, 360);

        Assert.Equal(1, clicks);
        Assert.True(Host.LogLines.Any(LogLevel.Exception, "listener threw"));
    }

    [Fact]
    public void A_pressed_button_tints_and_shrinks_its_drawing_but_not_its_hit_area()
    {
        Button button = NewButton();
        var image = (Image)button.TargetGraphic!;
        // Without a fade the tint changes at once, so it can be compared with the state's colour
        // exactly.
        button.FadeDuration = 0f;

        Mouse(640, 360, false);
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.Equal(button.HighlightedColor, image.Tint);

        Mouse(640, 360, true);
        Host.Step(10);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.PressedColor, image.Tint);
        // The width is measured from the vertices that are drawn, while the next check reads the
        // button's rectangle. Only the drawing may shrink: a smaller hit area could lose the
        // pointer near the edge during a press.
        var (left, _, right, _) = Bounds(Positions(UiSystem.BuildDrawList(), image));
        Assert.Equal(200f * button.PressedScale, right - left, 0.01f);
        Assert.Equal((540f, 335f, 740f, 385f), ScreenBounds(button.Rect));

        Mouse(640, 360, false);
        Host.Step(10);
        (left, _, right, _) = Bounds(Positions(UiSystem.BuildDrawList(), image));
        Assert.Equal(200f, right - left, 0.01f);
        button.Interactable = false;
        Host.Step();
        Assert.Equal(button.DisabledColor, image.Tint);
    }

    [Fact]
    public void Toggles_flip_on_click_show_their_checkmark_and_are_exclusive_in_a_group()
    {
        ToggleGroup group = Canvas.SceneObject.AddComponent<ToggleGroup>();
        Toggle first = NewToggle("first", new Vector2(-100, 0), group);
        Toggle second = NewToggle("second", new Vector2(100, 0), group);
        var changes = new List<string>();
        first.OnValueChanged.AddListener(on => changes.Add("first " + on));
        second.OnValueChanged.AddListener(on => changes.Add("second " + on));

        Click(540, 360);
        Click(740, 360);
        // The second toggle is already on and the group does not allow switching off, so this
        // click changes nothing and raises no event.
        Click(740, 360);

        // Turning the second toggle on first turns the other one off, and both listeners hear of
        // it in that order.
        Assert.Equal(new[] { "first True", "first False", "second True" }, changes);
        Assert.False(first.IsOn);
        Assert.True(second.IsOn);
        Assert.False(first.Graphic!.Enabled);
        Assert.True(second.Graphic!.Enabled);
        Assert.Same(second, group.ActiveToggle);

        // Once the group allows switching off, the same click clears the last active toggle and
        // may leave none on.
        group.AllowSwitchOff = true;
        Click(740, 360);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_slider_follows_a_click_and_a_drag_along_its_track()
    {
        // Track 200 wide: pixels 540..740; the fill and handle live in it.
        Slider slider = Add<Image>("slider", Vector2.Zero, new Vector2(200, 20)).SceneObject.AddComponent<Slider>();
        UiRect fill = Add<Image>(slider, "fill", Vector2.Zero, Vector2.Zero).Rect;
        UiRect handle = Add<Image>(slider, "handle", Vector2.Zero, new Vector2(20, 20)).Rect;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MaxValue = 10f;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // Pixel 590 is 50 into the 200 wide track, a quarter of the way, which gives 2.5 on a
        // range up to 10. The fill shows it by moving its right anchor to 0.25.
        Mouse(590, 360, true);
        Assert.Equal(2.5f, slider.Value, 0.001f);
        Assert.Equal(new Vector2(0.25f, 1f), fill.AnchorMax);

        // 690 is three quarters along, so 7.5. At 900 the pointer is outside the track, yet the
        // drag goes on and the value stops at the maximum. The release sends no further event.
        Mouse(690, 365, true);
        Mouse(900, 365, true);
        Mouse(900, 365, false);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(new Vector2(1f, 0.5f), handle.AnchorMin);
        // The handle is centred on the value, so at the maximum half of its 20 pixels stick out
        // past the track's end at 740.
        Assert.Equal((730f, 350f, 750f, 370f), ScreenBounds(handle));
        Assert.Equal(new[] { 2.5f, 7.5f, 10f }, values);

        slider.WholeNumbers = true;
        // 613 is 73 pixels along, or 3.65, which rounds to 4 when only whole numbers are allowed.
        Mouse(613, 360, true);
        Assert.Equal(4f, slider.Value);
        // A value set from code is held to the range as well. At the minimum the fill has no
        // width, so its left and right edges are both 540.
        slider.Value = -3f;
        Assert.Equal(0f, slider.Value);
        Assert.Equal((540f, 350f, 540f, 370f), ScreenBounds(fill));
    }

    [Fact]
    public void A_text_input_takes_typing_and_backspace_with_repeat_until_enter()
    {
        TextInput input = NewTextInput();
        var changes = new List<string>();
        var ended = new List<string>();
        input.OnValueChanged.AddListener(changes.Add);
        input.OnEndEdit.AddListener(ended.Add);

        // Text typed before the field has focus must be dropped and not kept for later; the first
        // change recorded below is "Hello world".
        Host.Input.TypeText("ignored");
        Host.Step();
        Click(640, 360);
        Assert.True(input.IsFocused);
        Assert.True(UiSystem.IsTyping);
        Host.Input.TypeText("Hello world");
        Host.Step();
        Assert.Equal("Hello world", input.Text);
        Assert.Equal("Hello world", input.TextComponent!.Content);
        Assert.False(input.Placeholder!.Enabled);

        // One deletion when backspace goes down, then after 0.45 s one every 0.05 s: 35 frames more (0.58 s) make 3.
        Host.Input.SetKey(KeyCode.Backspace, true);
        Host.Step(36);
        Host.Input.SetKey(KeyCode.Backspace, false);
        Host.Step();
        Assert.Equal("Hello w", input.Text);

        // Return ends the edit: focus goes and the end event carries the final text once.
        Host.Input.SetKey(KeyCode.Return, true);
        Host.Step();
        Assert.False(input.IsFocused);
        Assert.Equal(new[] { "Hello w" }, ended);
        // Text typed within one frame counts as one change, while each deletion is a change of its
        // own.
        Assert.Equal(new[] { "Hello world", "Hello worl", "Hello wor", "Hello wo", "Hello w" }, changes);
    }

    [Fact]
    public void A_text_input_respects_its_limit_ends_on_a_press_elsewhere_and_blinks_its_caret()
    {
        TextInput input = NewTextInput();
        input.CharacterLimit = 5;
        Click(640, 360);
        // Eight characters arrive in one go, and those beyond the limit of five are cut off while
        // the rest is kept.
        Host.Input.TypeText("abcdefgh");
        Host.Step();
        Assert.Equal("abcde", input.Text);

        // The caret is drawn for the first half of each blink, in real time.
        int shown = 0;
        for (int frame = 0; frame < 64; frame++)
        {
            Host.Step();
            // The caret is found by the vertices the draw list holds for the text component. The
            // check counts on the letters adding none here, so a frame with any vertices is a
            // frame with the caret.
            shown += VerticesOf(UiSystem.BuildDrawList(), input.TextComponent!).Count > 0 ? 1 : 0;
        }
        // About half of the 64 frames should show the caret. The range leaves room for where in a
        // blink the counting begins.
        Assert.InRange(shown, 28, 36);

        // This point lies outside the 300 by 40 box. Pressing there takes the focus away, and the
        // caret has to go with it.
        Click(100, 100);
        Assert.False(input.IsFocused);
        Assert.Empty(VerticesOf(UiSystem.BuildDrawList(), input.TextComponent!));
    }

    /// <summary>
    /// The label is as large as the button and lies over it as a child, so clicks in these tests
    /// fall where both overlap and still have to reach the button.
    /// </summary>
    private Button NewButton()
    {
        Image image = Add<Image>("button", Vector2.Zero, new Vector2(200, 50));
        Button button = image.SceneObject.AddComponent<Button>();
        Add<Text>(image, "label", Vector2.Zero, new Vector2(200, 50)).Content = "Play";
        return button;
    }

    /// <summary>
    /// The toggle sits on the box, and the smaller check image is its child. It is set as the
    /// toggle's Graphic, which is what gets shown or hidden with the state.
    /// </summary>
    private Toggle NewToggle(string name, Vector2 position, ToggleGroup group)
    {
        Image box = Add<Image>(name, position, new Vector2(40, 40));
        Toggle toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = Add<Image>(box, "check", Vector2.Zero, new Vector2(30, 30));
        toggle.ToggleGroup = group;
        return toggle;
    }

    /// <summary>
    /// The text and the placeholder fill the same area. The control has to hide the placeholder
    /// once there is text, or the two would overlap.
    /// </summary>
    private TextInput NewTextInput()
    {
        Image box = Add<Image>("input", Vector2.Zero, new Vector2(300, 40));
        TextInput input = box.SceneObject.AddComponent<TextInput>();
        input.Placeholder = Add<Text>(box, "placeholder", Vector2.Zero, new Vector2(280, 30));
        input.Placeholder.Content = "Name";
        input.TextComponent = Add<Text>(box, "text", Vector2.Zero, new Vector2(280, 30));
        return input;
    }

    /// <summary>
    /// Takes the positions of the vertices that one graphic added to the draw list, in list order;
    /// the array is empty if it drew nothing.
    /// </summary>
    private static Vector2[] Positions(UiDrawList list, Graphic source)
    {
        List<UiVertex> vertices = VerticesOf(list, source);
        var points = new Vector2[vertices.Count];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = vertices[i].Position;
        }
        return points;
    }
}
