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
        RefuseRectZ();
        return Transform.Position.Z;
    }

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

    public virtual void SetPosition(Vector3 position)
    {
        if (TryGetRect(out UiRect? rect))
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
            return;
        }
        Transform.Position = position;
    }

    public virtual void SetPositionX(float x)
    {
        if (TryGetRect(out UiRect? rect))
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
            return;
        }
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    public virtual void SetPositionY(float y)
    {
        if (TryGetRect(out UiRect? rect))
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
            return;
        }
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(p.X, y, p.Z);
    }

    public virtual void SetPositionZ(float z)
    {
        RefuseRectZ();
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, z);
    }

    public virtual void SetLocalPosition(Vector3 position)
    {
        if (TryGetRect(out UiRect? rect))
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
            return;
        }
        Transform.LocalPosition = position;
    }

    public virtual void SetLocalPositionX(float x)
    {
        if (TryGetRect(out UiRect? rect))
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
            return;
        }
        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    public virtual void SetLocalPositionY(float y)
    {
        if (TryGetRect(out UiRect? rect))
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
            return;
        }
        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    public virtual void SetLocalPositionZ(float z)
    {
        RefuseRectZ();
        Vector3 p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    public virtual void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public virtual void SetRotation(Vector3 euler) => Transform.EulerAngles = euler;

    public virtual void SetLocalRotation(Quaternion rotation) => Transform.LocalRotation = rotation;

    public virtual void SetLocalRotation(Vector3 euler) => Transform.LocalEulerAngles = euler;

    public virtual void SetRotationX(float x)
    {
        Vector3 e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(x, e.Y, e.Z);
    }

    public virtual void SetRotationY(float y)
    {
        Vector3 e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(e.X, y, e.Z);
    }

    public virtual void SetRotationZ(float z)
    {
        Vector3 e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(e.X, e.Y, z);
    }

    public virtual void SetLocalRotationX(float x)
    {
        Vector3 e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(x, e.Y, e.Z);
    }

    public virtual void SetLocalRotationY(float y)
    {
        Vector3 e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, y, e.Z);
    }

    public virtual void SetLocalRotationZ(float z)
    {
        Vector3 e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, z);
    }

    public virtual void SetScale(Vector3 scale) => Transform.LocalScale = scale;

    public virtual void SetScale(float scale) => Transform.LocalScale = new Vector3(scale);

    public virtual void SetScale(float x, float y, float z) => Transform.LocalScale = new Vector3(x, y, z);

    public virtual void SetScaleX(float x)
    {
        Vector3 s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(x, s.Y, s.Z);
    }

    public virtual void SetScaleY(float y)
    {
        Vector3 s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X, y, s.Z);
    }

    public virtual void SetScaleZ(float z)
    {
        Vector3 s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X, s.Y, z);
    }

    private bool TryGetRect([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out UiRect? rect)
    {
        rect = SceneObject.GetComponent<UiRect>();
        return rect is not null;
    }

    private void RefuseRectZ()
    {
        if (SceneObject.GetComponent<UiRect>() is not null)
        {
            throw new InvalidOperationException(NoAnchoredZ);
        }
    }
}
