using System;
using System.Numerics;

namespace Engine.Input;

public static partial class Devices
{
    /// <summary>The finger id of the mouse when <see cref="MouseAsTouch"/> is on.</summary>
    public const int MouseFingerId = 0;

    private const int MaxPoints = InputFrame.MaxTouches + 1;

    // The points of this frame and the last, the mouse included when it acts as a finger: phases come from comparing them.
    private static readonly TouchPoint[] PointsNow = new TouchPoint[MaxPoints];
    private static readonly TouchPoint[] PointsBefore = new TouchPoint[MaxPoints];
    private static readonly Touch[] Touches = new Touch[MaxPoints * 2];
    private static int _pointsNow;
    private static int _pointsBefore;
    private static int _touchCount;

    /// <summary>
    /// While true, the left mouse button acts as a finger with id <see cref="MouseFingerId"/>, listed first; the mouse
    /// buttons still read as usual. Touch controls turn it on so they can be played with a mouse.
    /// </summary>
    public static bool MouseAsTouch { get; set; }

    /// <summary>The fingers of this frame: those down, then those lifted this frame (reported once).</summary>
    public static int TouchCount => _touchCount;

    /// <summary>The touch at <paramref name="index"/>, 0 to <see cref="TouchCount"/> - 1.</summary>
    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "There are " + _touchCount + " touches this frame.");
        }
        return Touches[index];
    }

    private static void UpdateTouches()
    {
        Array.Copy(PointsNow, PointsBefore, _pointsNow);
        _pointsBefore = _pointsNow;
        _pointsNow = 0;
        if (MouseAsTouch && Current.MouseButtons[0])
        {
            PointsNow[_pointsNow++] = new TouchPoint(MouseFingerId, Current.MousePosition);
        }
        foreach (TouchPoint point in Current.Touches)
        {
            // A finger reusing the mouse's id while the mouse is down would merge the two; the mouse wins.
            if (IndexOf(PointsNow, _pointsNow, point.FingerId) < 0 && _pointsNow < MaxPoints)
            {
                PointsNow[_pointsNow++] = point;
            }
        }

        _touchCount = 0;
        for (int i = 0; i < _pointsNow; i++)
        {
            TouchPoint point = PointsNow[i];
            int before = IndexOf(PointsBefore, _pointsBefore, point.FingerId);
            if (before < 0)
            {
                Touches[_touchCount++] = new Touch(point.FingerId, point.Position, Vector2.Zero, TouchPhase.Began);
                continue;
            }
            Vector2 delta = point.Position - PointsBefore[before].Position;
            TouchPhase phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            Touches[_touchCount++] = new Touch(point.FingerId, point.Position, delta, phase);
        }
        // Fingers that vanished with the focus were taken away by the system rather than lifted.
        TouchPhase gone = Current.HasFocus ? TouchPhase.Ended : TouchPhase.Canceled;
        for (int i = 0; i < _pointsBefore; i++)
        {
            TouchPoint point = PointsBefore[i];
            if (IndexOf(PointsNow, _pointsNow, point.FingerId) < 0)
            {
                Touches[_touchCount++] = new Touch(point.FingerId, point.Position, Vector2.Zero, gone);
            }
        }
    }

    private static int IndexOf(TouchPoint[] points, int count, int fingerId)
    {
        for (int i = 0; i < count; i++)
        {
            if (points[i].FingerId == fingerId)
            {
                return i;
            }
        }
        return -1;
    }

    private static void ResetTouches()
    {
        MouseAsTouch = false;
        _pointsNow = 0;
        _pointsBefore = 0;
        _touchCount = 0;
    }
}
