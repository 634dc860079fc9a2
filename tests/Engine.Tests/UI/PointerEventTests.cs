/*
 * Feeds mouse moves, buttons and touches to a headless host one frame at a time and checks which
 * pointer events the UI sends, and in what order. The constructor puts an image at the centre of
 * the canvas with a PointerJournal on the same object; most tests compare the journal's whole
 * list, so an extra event fails as surely as a missing one. Pointer ids tell the sources apart: -1
 * is the left button, -2 is button 1, 0 is the mouse standing in for touch, and a touch keeps its
 * finger id. The last test reads the host's log instead.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class PointerEventTests : UiFixture
{
    /// <summary>
    /// Starts empty in each test, because xUnit builds a new instance of the class per test.
    /// </summary>
    private readonly PointerJournal _journal;

    public PointerEventTests()
    {
        // A 200×100 image in the middle: pixels 540..740 × 310..410.
        Image image = Add<Image>("target", Vector2.Zero, new Vector2(200, 100));
        _journal = image.SceneObject.AddComponent<PointerJournal>();
    }

    [Fact]
    public void Down_drag_and_up_over_the_element_make_a_drag_and_a_click()
    {
        Mouse(600, 360, false);
        Mouse(600, 360, true);
        // Under the drag threshold: still a plain click.
        Mouse(603, 360, true);
        Mouse(603, 360, false);
        Mouse(603, 360, true);
        // 17 pixels from the press at 603 passes the threshold: this one frame gives both "begin
        // drag" and the first "drag", and the move to 630 gives the second.
        Mouse(620, 360, true);
        Mouse(630, 362, true);
        // The release is still over the pressed element, so a click follows even after a drag.
        Mouse(630, 362, false);
        Mouse(100, 100, false);

        Assert.Equal(
            new[] { "enter", "down", "up", "click", "down", "begin drag", "drag", "drag", "end drag", "up", "click", "exit" },
            _journal.Events);
        Assert.Equal(-1, _journal.LastPointerId);
    }

    [Fact]
    public void Releasing_outside_ends_the_press_without_a_click()
    {
        Mouse(600, 360, true);
        // The press keeps its element after the pointer has left it, so the drag events, and later
        // "up", still reach the journal after "exit".
        Mouse(100, 100, true);
        Mouse(100, 100, false);

        Assert.Equal(new[] { "enter", "down", "exit", "begin drag", "drag", "end drag", "up" }, _journal.Events);
    }

    [Fact]
    public void Pressing_outside_and_releasing_over_it_is_no_click()
    {
        // Nothing lies under this press, so no element owns it; entering with the button held
        // gives "enter" and nothing more.
        Mouse(100, 100, true);
        Mouse(600, 360, true);
        Mouse(600, 360, false);

        Assert.Equal(new[] { "enter" }, _journal.Events);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_ancestor_with_a_handler_and_enter_exit_follow_the_hierarchy()
    {
        // The child has no handler: its press goes to the parent, and moving onto it does not leave the parent.
        Image child = Add<Image>(_journal, "child", new Vector2(50, 0), new Vector2(40, 40));
        Mouse(600, 360, false);
        // The child covers pixels 670..710 × 340..380, so 600 is over the parent alone and 690
        // over the child.
        Mouse(690, 360, false);
        Mouse(690, 360, true);
        Mouse(690, 360, false);

        Assert.Equal(new[] { "enter", "down", "up", "click" }, _journal.Events);
        Assert.True(UiSystem.IsPointerOverUi(-1));
        // The raycast returns the child itself; the search for an ancestor with a handler belongs
        // to event delivery.
        Assert.Same(child, UiSystem.Raycast(new Vector2(690, 360)));
        Mouse(1000, 600, false);
        Assert.False(UiSystem.IsPointerOverUi(-1));
    }

    [Fact]
    public void A_touch_is_a_pointer_with_its_finger_id_and_hovers_only_while_down()
    {
        Host.Input.SetTouch(3, new Vector2(600, 360));
        Host.Step();
        Assert.True(UiSystem.IsPointerOverUi(3));
        Host.Input.ReleaseTouch(3);
        Host.Step();
        // Still over the UI in the frame it lifts, so the game does not act on a tap meant for a button.
        Assert.True(UiSystem.IsPointerOverUi(3));
        Host.Step();

        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, _journal.Events);
        Assert.Equal(3, _journal.LastPointerId);
        Assert.False(UiSystem.IsPointerOverUi(3));
    }

    [Fact]
    public void While_the_mouse_stands_in_for_touch_it_is_pointer_zero_and_does_not_hover()
    {
        Devices.MouseAsTouch = true;
        Mouse(600, 360, false);
        Mouse(600, 360, true);
        Mouse(600, 360, false);

        // "exit" ends the list although the mouse stays at 600,360: the release ends this
        // pointer's hover.
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, _journal.Events);
        Assert.Equal(0, _journal.LastPointerId);
    }

    [Fact]
    public void Other_mouse_buttons_are_their_own_pointers()
    {
        Mouse(600, 360, false);
        Host.Input.SetMouseButton(1, true);
        Host.Step();
        Host.Input.SetMouseButton(1, false);
        Host.Step();

        // The two "enter" events come from two pointers: -1 hovering, then -2 when button 1 goes
        // down. The "exit" is that of -2, as the last id shows.
        Assert.Equal(new[] { "enter", "enter", "down", "up", "click", "exit" }, _journal.Events);
        Assert.Equal(-2, _journal.LastPointerId);
    }

    [Fact]
    public void A_press_on_an_object_hidden_before_the_release_neither_lifts_nor_clicks_it_when_it_shows_again()
    {
        Mouse(600, 360, false);
        Mouse(600, 360, true);
        _journal.SceneObject.SetActive(false);
        Mouse(600, 360, true);
        // No frame runs between showing the object and the release, so the next frame sees both at
        // once. It yields a second "enter" but no "up" or "click"; the fresh press after it works
        // in full.
        _journal.SceneObject.SetActive(true);
        Mouse(600, 360, false);
        Mouse(600, 360, true);
        Mouse(600, 360, false);

        Assert.Equal(new[] { "enter", "down", "enter", "down", "up", "click" }, _journal.Events);
    }

    [Fact]
    public void A_press_and_a_release_each_write_where_they_were_seen_and_what_was_under_them()
    {
        // Moved off in the frame of the release: the line tells the release was seen away from the press.
        Mouse(600.4f, 359.6f, true);
        Mouse(100, 100, false);

        // Keeps the pointer lines and drops whatever else the host logged.
        string[] lines = Host.LogLines.Lines.Select(l => l.Message).Where(m => m.StartsWith("Pointer ", StringComparison.Ordinal)).ToArray();
        // Positions are written in whole pixels: 600.4, 359.6 becomes 600,360.
        Assert.Equal(new[] { UiSystem.PointerDownLine + "600,360 on 'target'", UiSystem.PointerUpLine + "100,100 over nothing" }, lines);
    }
}
