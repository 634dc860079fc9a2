/*
 * Reads and writes the position, rotation and scale of the component's own object, hiding whether
 * it is a plain Transform or a UI rectangle. Position members look for a UiRect at each call and
 * use its anchored position when there is one; rotation and scale go straight to the Transform.
 * The position setters meet in Place and PlaceAxis, and With swaps a single component of a vector
 * for the single-axis setters and the single-axis rotation tweens. The sequences list declared
 * here is shared state: Sequence fills it, and the kill methods, also run on disabling, empty it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Halyard.Core;

/// <summary>
/// The framework's base component: placement that also works on UI rectangles, tween builders,
/// named tween sequences that die with the component's disabling, and bus handlers that leave with it.
/// </summary>
public partial class Base : Behaviour
{
    private const string NoAnchoredZ = "RectTransfrom does not have anchoredPosition.z";

    /// <summary>Sequences started through <see cref="Sequence"/>, in start order; killed ones leave.</summary>
    protected readonly List<Sequence> sequences = new();

    // ---- Placement ----

    public virtual void Unparent() => Transform.Unparent();

    public virtual void SetSiblingIndex(int index) => Transform.SetSiblingIndex(index);

    /// <summary>
    /// A rectangle has just X and Y, so its Z is reported as 0: an anchored position of (10, 20)
    /// comes back as (10, 20, 0).
    /// </summary>
    public virtual Vector3 GetPosition()
    {
        if (TryGetRect(out UiRect? rect))
        {
            return new Vector3(rect.AnchoredPosition, 0f);
        }
        return Transform.Position;
    }

    public virtual float GetPositionX() => TryGetRect(out UiRect? rect) ? rect.AnchoredPosition.X : Transform.Position.X;

    public virtual float GetPositionY() => TryGetRect(out UiRect? rect) ? rect.AnchoredPosition.Y : Transform.Position.Y;

    public virtual float GetPositionZ()
    {
        // Throws for an object with a UiRect, although GetPosition answers 0 for the same Z, so
        // code that may meet UI objects cannot swap one call for the other.
        RefuseRectZ();
        return Transform.Position.Z;
    }

    /// <summary>
    /// On a rectangle this gives the same value as GetPosition; the two differ just for objects
    /// without a UiRect.
    /// </summary>
    public virtual Vector3 GetLocalPosition()
    {
        if (TryGetRect(out UiRect? rect))
        {
            return new Vector3(rect.AnchoredPosition, 0f);
        }
        return Transform.LocalPosition;
    }

    public virtual float GetLocalPositionX() => TryGetRect(out UiRect? rect) ? rect.AnchoredPosition.X : Transform.LocalPosition.X;

    public virtual float GetLocalPositionY() => TryGetRect(out UiRect? rect) ? rect.AnchoredPosition.Y : Transform.LocalPosition.Y;

    public virtual float GetLocalPositionZ()
    {
        RefuseRectZ();
        return Transform.LocalPosition.Z;
    }

    /// <summary>
    /// Rotation has no rectangle case: UI objects are turned through their Transform like the
    /// others.
    /// </summary>
    public virtual Quaternion GetRotation() => Transform.Rotation;

    public virtual Quaternion GetLocalRotation() => Transform.LocalRotation;

    public virtual Vector3 GetEulerRotation() => Transform.EulerAngles;

    public virtual Vector3 GetLocalEulerRotation() => Transform.LocalEulerAngles;

    public virtual float GetRotationX() => Transform.EulerAngles.X;

    public virtual float GetRotationY() => Transform.EulerAngles.Y;

    public virtual float GetRotationZ() => Transform.EulerAngles.Z;

    public virtual float GetLocalRotationX() => Transform.LocalEulerAngles.X;

    public virtual float GetLocalRotationY() => Transform.LocalEulerAngles.Y;

    public virtual float GetLocalRotationZ() => Transform.LocalEulerAngles.Z;

    public virtual Vector3 GetScale() => Transform.LocalScale;

    public virtual float GetScaleX() => Transform.LocalScale.X;

    public virtual float GetScaleY() => Transform.LocalScale.Y;

    public virtual float GetScaleZ() => Transform.LocalScale.Z;

    /// <summary>
    /// The setters share private helpers and do not call one another, so overriding SetPosition in
    /// a subclass leaves SetPositionX, SetPositionY and SetPositionZ as they are.
    /// </summary>
    public virtual void SetPosition(Vector3 position) => Place(position, local: false);

    public virtual void SetPositionX(float x) => PlaceAxis(0, x, local: false);

    public virtual void SetPositionY(float y) => PlaceAxis(1, y, local: false);

    /// <summary>
    /// Throws on a rectangle, whereas SetPosition ignores the Z it is given there.
    /// </summary>
    public virtual void SetPositionZ(float z) => PlaceAxis(2, z, local: false);

    public virtual void SetLocalPosition(Vector3 position) => Place(position, local: true);

    public virtual void SetLocalPositionX(float x) => PlaceAxis(0, x, local: true);

    public virtual void SetLocalPositionY(float y) => PlaceAxis(1, y, local: true);

    public virtual void SetLocalPositionZ(float z) => PlaceAxis(2, z, local: true);

    public virtual void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public virtual void SetRotation(Vector3 euler) => Transform.EulerAngles = euler;

    public virtual void SetLocalRotation(Quaternion rotation) => Transform.LocalRotation = rotation;

    public virtual void SetLocalRotation(Vector3 euler) => Transform.LocalEulerAngles = euler;

    /// <summary>
    /// Reads the three angles, replaces one and writes all of them back: with (10, 20, 30),
    /// SetRotationX(90) assigns (90, 20, 30).
    /// </summary>
    public virtual void SetRotationX(float x) => Transform.EulerAngles = With(Transform.EulerAngles, 0, x);

    public virtual void SetRotationY(float y) => Transform.EulerAngles = With(Transform.EulerAngles, 1, y);

    public virtual void SetRotationZ(float z) => Transform.EulerAngles = With(Transform.EulerAngles, 2, z);

    public virtual void SetLocalRotationX(float x) => Transform.LocalEulerAngles = With(Transform.LocalEulerAngles, 0, x);

    public virtual void SetLocalRotationY(float y) => Transform.LocalEulerAngles = With(Transform.LocalEulerAngles, 1, y);

    public virtual void SetLocalRotationZ(float z) => Transform.LocalEulerAngles = With(Transform.LocalEulerAngles, 2, z);

    public virtual void SetScale(Vector3 scale) => Transform.LocalScale = scale;

    /// <summary>
    /// The one number fills all three axes, so 2 gives (2, 2, 2) and any uneven scale is lost.
    /// </summary>
    public virtual void SetScale(float scale) => Transform.LocalScale = new Vector3(scale);

    public virtual void SetScale(float x, float y, float z) => Transform.LocalScale = new Vector3(x, y, z);

    public virtual void SetScaleX(float x) => Transform.LocalScale = With(Transform.LocalScale, 0, x);

    public virtual void SetScaleY(float y) => Transform.LocalScale = With(Transform.LocalScale, 1, y);

    public virtual void SetScaleZ(float z) => Transform.LocalScale = With(Transform.LocalScale, 2, z);

    // A UI rectangle is placed by its anchored position, whether asked for its world or its local place.
    private void Place(Vector3 position, bool local)
    {
        if (TryGetRect(out UiRect? rect))
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
        else if (local)
        {
            Transform.LocalPosition = position;
        }
        else
        {
            Transform.Position = position;
        }
    }

    // Axis 0, 1 or 2; a rectangle has no anchored z.
    private void PlaceAxis(int axis, float value, bool local)
    {
        // Z is handled first because it must never reach the rectangle branch. If RefuseRectZ
        // returns, there is no rectangle, and control goes on to the Transform writes below.
        if (axis == 2)
        {
            RefuseRectZ();
        }
        else if (TryGetRect(out UiRect? rect))
        {
            // The current position supplies the axis that is not being set: at (3, 4), axis 0 with
            // value 7 gives (7, 4).
            Vector2 a = rect.AnchoredPosition;
            rect.AnchoredPosition = axis == 0 ? new Vector2(value, a.Y) : new Vector2(a.X, value);
            return;
        }
        if (local)
        {
            Transform.LocalPosition = With(Transform.LocalPosition, axis, value);
        }
        else
        {
            Transform.Position = With(Transform.Position, axis, value);
        }
    }

    /// <summary>
    /// Returns a new vector and leaves the source as it was, so callers must assign the result. Any
    /// axis other than 0 or 1 is taken as Z, without a range check.
    /// </summary>
    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => new Vector3(value, v.Y, v.Z),
        1 => new Vector3(v.X, value, v.Z),
        _ => new Vector3(v.X, v.Y, value),
    };

    /// <summary>
    /// The result is not cached, so a UiRect added or removed later counts from the next call. The
    /// attribute tells the compiler that rect is not null when this returns true, which is why
    /// callers use it without a check.
    /// </summary>
    private bool TryGetRect([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out UiRect? rect)
    {
        rect = SceneObject.GetComponent<UiRect>();
        return rect is not null;
    }

    /// <summary>
    /// Called before the Z is read, written or tweened, so a refusal leaves the object unchanged.
    /// </summary>
    private void RefuseRectZ()
    {
        if (SceneObject.GetComponent<UiRect>() is not null)
        {
            throw new InvalidOperationException(NoAnchoredZ);
        }
    }
}
