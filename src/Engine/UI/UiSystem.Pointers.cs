using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

public static partial class UiSystem
{
    /// <summary>
    /// The order is fixed: the index doubles as the button number asked of Devices, and
    /// IsPointerOverUi finds an entry from its id.
    /// </summary>
    private static readonly PointerState[] MousePointers =
    {
        new(-1, PointerButton.Left),
        new(-2, PointerButton.Right),
        new(-3, PointerButton.Middle),
    };

    /// <summary>
    /// The starts of the lines written when a pointer goes down and comes up, followed by where ("x,y" in whole
    /// window pixels) and what it is over. Input is read once a frame, so a release and a move within one frame reach
    /// the UI as a release where the pointer went: something driving the real window waits for these before it moves on.
    /// </summary>
    public const string PointerDownLine = "Pointer down at ";

    /// <inheritdoc cref="PointerDownLine"/>
    public const string PointerUpLine = "Pointer up at ";

    private static readonly List<PointerState> TouchPointers = new();
    private static readonly Stack<PointerState> SpareTouches = new();

    /// <summary>
    /// True when the pointer is over a graphic that catches pointers: -1 for the mouse (-2, -3 its other buttons),
    /// a finger id for a touch (also in the frame it is lifted). As of the last input stage; the mouse counts as
    /// away while the cursor is locked or stands in for touch.
    /// </summary>
    public static bool IsPointerOverUi(int pointerId)
    {
        if (pointerId < 0)
        {
            // Maps -1, -2, -3 to 0, 1, 2; an id of -4 gives 3, which is out of range and answers
            // false.
            int index = -pointerId - 1;
            return index < MousePointers.Length && MousePointers[index].LastHit is not null;
        }
        PointerState? touch = FindTouch(pointerId);
        return touch is not null && touch.LastHit is not null;
    }

    private static void RunInput()
    {
        CheckCanvases();
        // Must come before the mouse and touches, whose raycasts read this list without refilling
        // it.
        CollectTargets();
        float realDelta = Time.RealDelta;
        ProcessMouse();
        ProcessTouches();
        // Read after the pointers have run, so a focus change made by a press counts for this
        // frame's typing.
        if (FocusedInput is { } input)
        {
            if (input.IsActiveAndEnabled)
            {
                input.ProcessTyping(realDelta);
            }
            else
            {
                FocusedInput = null;
            }
        }
        for (int i = Selectables.Count - 1; i >= 0; i--)
        {
            // A transition may shorten the list. If it drops from 5 entries to 2 while i is 4,
            // indices 3 and 2 are skipped and the loop resumes at 1.
            if (i < Selectables.Count)
            {
                Selectables[i].UpdateTransition(realDelta);
            }
        }
    }

    private static void ProcessMouse()
    {
        Vector2 position = Devices.MousePosition;
        Graphic? hit = RaycastCollected(position);
        // A locked cursor is aiming, not pointing; with the mouse standing in for touch 0 it reaches the UI as a touch.
        bool away = Cursor.LockState == CursorLockMode.Locked || Devices.MouseAsTouch;
        for (int b = 0; b < MousePointers.Length; b++)
        {
            PointerState state = MousePointers[b];
            state.LastHit = away ? null : hit;
            if (away)
            {
                // Only a button with something to undo is processed: a held press ends as
                // cancelled (Up, no Click) and the hovered objects get their Exit.
                if (state.Down || state.Hovered is not null)
                {
                    Process(state, position, Vector2.Zero, null, false, true, true, hover: false);
                }
                continue;
            }
            // Only the left button hovers while up; otherwise one mouse move would send Enter and
            // Exit three times.
            Process(state, position, Devices.MouseDelta, hit,
                Devices.GetMouseButtonDown(b), Devices.GetMouseButtonUp(b), canceled: false, hover: b == 0);
        }
    }

    private static void ProcessTouches()
    {
        // Lifted touches stay listed until the next pass, so IsPointerOverUi can still answer for
        // them in the frame they are lifted. Walking backwards keeps the remaining indices valid
        // as entries are removed.
        for (int i = TouchPointers.Count - 1; i >= 0; i--)
        {
            if (TouchPointers[i].Ended)
            {
                Recycle(i);
            }
        }
        long frame = Time.Frame;
        for (int i = 0; i < Devices.TouchCount; i++)
        {
            Touch touch = Devices.GetTouch(i);
            PointerState state = FindTouch(touch.FingerId) ?? NewTouch(touch.FingerId);
            state.SeenFrame = frame;
            bool released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            Graphic? hit = RaycastCollected(touch.Position);
            state.LastHit = hit;
            // A finger first reported in the middle of its gesture, with no Began, still counts as
            // pressed; one first reported as lifted does not.
            Process(state, touch.Position, touch.DeltaPosition, hit,
                touch.Phase == TouchPhase.Began || (!state.Down && !released), released, touch.Phase == TouchPhase.Canceled, hover: false);
            state.Ended = released;
        }
        // A finger that vanished without being reported lifted is taken as cancelled.
        for (int i = TouchPointers.Count - 1; i >= 0; i--)
        {
            PointerState state = TouchPointers[i];
            if (!state.Ended && state.SeenFrame != frame)
            {
                // Uses the last known position, since there is no touch left to read one from.
                Process(state, state.Data.Position, Vector2.Zero, null, false, true, true, hover: false);
                Recycle(i);
            }
        }
    }

    private static void Process(PointerState state, Vector2 position, Vector2 delta, Graphic? hit,
        bool pressed, bool released, bool canceled, bool hover)
    {
        PointerEventData data = state.Data;
        data.Position = position;
        data.Delta = delta;
        data.Hit = hit;
        ForgetHidden(state);
        SceneObject? hitObject = hit?.SceneObject;
        if (hover || state.Down || pressed)
        {
            UpdateHover(state, hitObject);
        }
        if (pressed && !state.Down)
        {
            Press(state, hitObject, position);
        }
        else if (state.Down)
        {
            Move(state, position, delta);
        }
        if (released && state.Down)
        {
            Release(state, hitObject, canceled);
        }
        if (!hover && !state.Down)
        {
            UpdateHover(state, null);
        }
    }

    // An object hidden while pressed, dragged or hovered took no part in what followed: its press never clicks
    // when it shows again, and a pointer still over it when it comes back enters it afresh.
    private static void ForgetHidden(PointerState state)
    {
        if (state.PressTarget is { } pressed && !IsLive(pressed))
        {
            state.PressTarget = null;
            state.Data.Pressed = null;
        }
        if (state.DragTarget is { } dragged && !IsLive(dragged))
        {
            state.DragTarget = null;
        }
        if (state.Hovered is { } hovered && !IsLive(hovered))
        {
            state.Hovered = null;
            state.Data.Hovered = null;
        }
    }

    private static bool IsLive(SceneObject o) => !o.IsDestroyed && o.ActiveInHierarchy;

    private static void Press(PointerState state, SceneObject? hitObject, Vector2 position)
    {
        PointerEventData data = state.Data;
        state.Down = true;
        data.PressPosition = position;
        data.Dragging = false;
        if (FocusedInput is { } focused && (hitObject is null || !hitObject.Transform.IsChildOf(focused.Transform)))
        {
            focused.EndEdit();
        }
        Log.Info(PointerDownLine + Where(position, hitObject));
        state.PressTarget = FindTarget(hitObject, press: true);
        data.Pressed = state.PressTarget;
        Send(state.PressTarget, PointerEventKind.Down, data);
        state.DragTarget = FindTarget(hitObject, press: false);
    }

    private static void Move(PointerState state, Vector2 position, Vector2 delta)
    {
        PointerEventData data = state.Data;
        // Measured from the press position, so slow movement adds up: with a threshold of 10,
        // moving 4 pixels a frame starts the drag on the third frame, at 12. Once started, it goes
        // on even if the pointer returns.
        if (!data.Dragging && state.DragTarget is not null && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Send(state.DragTarget, PointerEventKind.BeginDrag, data);
            // Dragging something else (a scrolling panel under a button) takes the press from the button: no click.
            if (state.PressTarget is not null && !ReferenceEquals(state.PressTarget, state.DragTarget))
            {
                Send(state.PressTarget, PointerEventKind.Up, data);
                state.PressTarget = null;
                data.Pressed = null;
            }
        }
        // Not an else branch: the frame that begins the drag also sends its first Drag. A pointer
        // at rest sends none.
        if (data.Dragging && delta != Vector2.Zero)
        {
            Send(state.DragTarget, PointerEventKind.Drag, data);
        }
    }

    private static void Release(PointerState state, SceneObject? hitObject, bool canceled)
    {
        PointerEventData data = state.Data;
        Log.Info(PointerUpLine + Where(data.Position, hitObject));
        if (data.Dragging)
        {
            Send(state.DragTarget, PointerEventKind.EndDrag, data);
        }
        if (state.PressTarget is { } pressed)
        {
            Send(pressed, PointerEventKind.Up, data);
            if (!canceled && ReferenceEquals(FindTarget(hitObject, press: true), pressed))
            {
                Send(pressed, PointerEventKind.Click, data);
            }
        }
        state.Down = false;
        state.PressTarget = null;
        state.DragTarget = null;
        data.Pressed = null;
        data.Dragging = false;
    }

    private static string Where(Vector2 position, SceneObject? hitObject) =>
        ((int)MathF.Round(position.X)).ToString(CultureInfo.InvariantCulture) + ","
        + ((int)MathF.Round(position.Y)).ToString(CultureInfo.InvariantCulture)
        + (hitObject is null ? " over nothing" : " on '" + hitObject.Name + "'");

    private static PointerState? FindTouch(int fingerId)
    {
        for (int i = 0; i < TouchPointers.Count; i++)
        {
            if (TouchPointers[i].Id == fingerId && !TouchPointers[i].Ended)
            {
                return TouchPointers[i];
            }
        }
        // Falls back to a lifted touch, which is how a query made after the input pass still finds
        // it.
        for (int i = 0; i < TouchPointers.Count; i++)
        {
            if (TouchPointers[i].Id == fingerId)
            {
                return TouchPointers[i];
            }
        }
        return null;
    }

    private static PointerState NewTouch(int fingerId)
    {
        PointerState state = SpareTouches.Count > 0 ? SpareTouches.Pop() : new PointerState(fingerId, PointerButton.Left);
        state.Clear();
        // A spare state may have served another finger, so the id is written each time.
        state.Id = fingerId;
        TouchPointers.Add(state);
        return state;
    }

    /// <summary>
    /// Removal shifts later touches down by one, so callers work from the end of the list.
    /// </summary>
    private static void Recycle(int index)
    {
        PointerState state = TouchPointers[index];
        TouchPointers.RemoveAt(index);
        state.Clear();
        SpareTouches.Push(state);
    }

    /// <summary>
    /// Bypasses Process and Release, so a held press or drag is dropped without Up, EndDrag or Exit
    /// being sent from here.
    /// </summary>
    private static void ResetPointers()
    {
        foreach (PointerState state in MousePointers)
        {
            state.Clear();
        }
        while (TouchPointers.Count > 0)
        {
            Recycle(TouchPointers.Count - 1);
        }
    }
}
