/*
 * Builds tweens that move, turn, scale, fade or colour the component's own object and hands them
 * to the caller. Moves first ask TryGetRect whether the object has a UiRect: if so they animate
 * its anchored position, otherwise TransformTweens does the work. Rotation and scale use the
 * Transform in both cases, while fade and colour use the graphic that RequireGraphic finds.
 * OnDisabled kills what the sequences list holds, so a returned tween gets that treatment when the
 * caller passes it to Sequence.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Halyard.Core;

/// <summary>The tween builders and the fade and colour of the object's image or text.</summary>
public partial class Base
{
    // ---- Tween builders (none of them joins the sequences list) ----

    /// <summary>An empty sequence lasting <paramref name="time"/> seconds.</summary>
    public virtual Sequence Delay(float time) => Tween.Sequence().AppendInterval(time);

    /// <summary>A zero-length sequence that calls <paramref name="callback"/>.</summary>
    public virtual Sequence OnFinish(Action callback) => Tween.Sequence().AppendCallback(callback);

    public virtual Tween Move(Vector3 position, float duration)
    {
        // On a rectangle the target's Z is dropped without an error: a Move to (10, 20, 5) takes
        // the anchored position to (10, 20).
        if (TryGetRect(out UiRect? rect))
        {
            return AnchoredTween(rect, new Vector2(position.X, position.Y), duration);
        }
        return TransformTweens.Move(Transform, position, duration);
    }

    /// <summary>
    /// On a rectangle just this axis is written, so MoveX and MoveY can run together, while Move
    /// writes both axes and would compete with either.
    /// </summary>
    public virtual Tween MoveX(float x, float duration) =>
        TryGetRect(out UiRect? rect) ? AnchoredAxisTween(rect, 0, x, duration) : TransformTweens.MoveX(Transform, x, duration);

    public virtual Tween MoveY(float y, float duration) =>
        TryGetRect(out UiRect? rect) ? AnchoredAxisTween(rect, 1, y, duration) : TransformTweens.MoveY(Transform, y, duration);

    public virtual Tween MoveZ(float z, float duration)
    {
        // Throws when the tween is built, not when it plays, if the object has a UiRect.
        RefuseRectZ();
        return TransformTweens.MoveZ(Transform, z, duration);
    }

    public virtual Tween MoveLocal(Vector3 position, float duration)
    {
        if (TryGetRect(out UiRect? rect))
        {
            return AnchoredTween(rect, new Vector2(position.X, position.Y), duration);
        }
        return TransformTweens.MoveLocal(Transform, position, duration);
    }

    public virtual Tween MoveLocalX(float x, float duration) =>
        TryGetRect(out UiRect? rect) ? AnchoredAxisTween(rect, 0, x, duration) : TransformTweens.MoveLocalX(Transform, x, duration);

    public virtual Tween MoveLocalY(float y, float duration) =>
        TryGetRect(out UiRect? rect) ? AnchoredAxisTween(rect, 1, y, duration) : TransformTweens.MoveLocalY(Transform, y, duration);

    public virtual Tween MoveLocalZ(float z, float duration)
    {
        RefuseRectZ();
        return TransformTweens.MoveLocalZ(Transform, z, duration);
    }

    public virtual Tween Rotate(Quaternion rotation, float duration) => TransformTweens.Rotate(Transform, rotation, duration);

    public virtual Tween Rotate(Vector3 euler, float duration) => TransformTweens.Rotate(Transform, euler, duration);

    /// <summary>
    /// The other two angles are read when the tween is built and become part of the target: from
    /// (10, 20, 30), RotateX(90) aims at (90, 20, 30). If it is built ahead for a later place in a
    /// sequence, it still aims at the Y and Z of that earlier moment.
    /// </summary>
    public virtual Tween RotateX(float x, float duration) => TransformTweens.Rotate(Transform, With(Transform.EulerAngles, 0, x), duration);

    public virtual Tween RotateY(float y, float duration) => TransformTweens.Rotate(Transform, With(Transform.EulerAngles, 1, y), duration);

    public virtual Tween RotateZ(float z, float duration) => TransformTweens.Rotate(Transform, With(Transform.EulerAngles, 2, z), duration);

    public virtual Tween RotateLocal(Quaternion rotation, float duration) => TransformTweens.RotateLocal(Transform, rotation, duration);

    public virtual Tween RotateLocal(Vector3 euler, float duration) => TransformTweens.RotateLocal(Transform, euler, duration);

    public virtual Tween RotateLocalX(float x, float duration) => TransformTweens.RotateLocal(Transform, With(Transform.LocalEulerAngles, 0, x), duration);

    public virtual Tween RotateLocalY(float y, float duration) => TransformTweens.RotateLocal(Transform, With(Transform.LocalEulerAngles, 1, y), duration);

    public virtual Tween RotateLocalZ(float z, float duration) => TransformTweens.RotateLocal(Transform, With(Transform.LocalEulerAngles, 2, z), duration);

    public virtual Tween Scale(Vector3 scale, float duration) => TransformTweens.Scale(Transform, scale, duration);

    public virtual Tween Scale(float scale, float duration) => TransformTweens.Scale(Transform, scale, duration);

    public virtual Tween ScaleX(float x, float duration) => TransformTweens.ScaleX(Transform, x, duration);

    public virtual Tween ScaleY(float y, float duration) => TransformTweens.ScaleY(Transform, y, duration);

    public virtual Tween ScaleZ(float z, float duration) => TransformTweens.ScaleZ(Transform, z, duration);

    // ---- Fade and colour: the object's image, else its text ----

    public virtual Tween Fade(float alpha, float duration)
    {
        Graphic graphic = RequireGraphic();
        // The setter reads the colour again at each step and replaces just its alpha, so red,
        // green and blue changed meanwhile are kept.
        return Tween.To(() => graphic.Color.A, a => graphic.Color = WithAlpha(graphic.Color, a), alpha, duration).SetLink(SceneObject);
    }

    public virtual Tween Color(Engine.Core.Color color, float duration)
    {
        Graphic graphic = RequireGraphic();
        // Writes the whole colour, alpha included, so a Fade running at the same time competes
        // with it over alpha.
        return Tween.To(() => graphic.Color, c => graphic.Color = c, color, duration).SetLink(SceneObject);
    }

    public virtual float GetFade() => RequireGraphic().Color.A;

    public virtual void SetFade(float alpha)
    {
        Graphic graphic = RequireGraphic();
        graphic.Color = WithAlpha(graphic.Color, alpha);
    }

    public virtual Engine.Core.Color GetColor() => RequireGraphic().Color;

    public virtual void SetColor(Engine.Core.Color color) => RequireGraphic().Color = color;

    /// <summary>
    /// An Image is taken before a Text when the object has both, and having neither throws. The
    /// lookup runs at each call, but a tween keeps the graphic that was found when it was built.
    /// </summary>
    private Graphic RequireGraphic()
    {
        Graphic? graphic = SceneObject.GetComponent<Image>();
        graphic ??= SceneObject.GetComponent<Text>();
        return graphic ?? throw new NotImplementedException("'" + Name + "' has neither an Image nor a Text to fade or colour.");
    }

    private Tween AnchoredTween(UiRect rect, Vector2 to, float duration) =>
        Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, duration).SetLink(SceneObject);

    /// <summary>
    /// The axis must be 0 or 1, as it indexes a Vector2. The setter starts from the current
    /// position, so the other axis keeps whatever value it has by then.
    /// </summary>
    private Tween AnchoredAxisTween(UiRect rect, int axis, float to, float duration) =>
        Tween.To(() => rect.AnchoredPosition[axis], v => rect.AnchoredPosition = WithAxis(rect.AnchoredPosition, axis, v), to, duration)
            .SetLink(SceneObject);

    private static Vector2 WithAxis(Vector2 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }

    private static Engine.Core.Color WithAlpha(Engine.Core.Color color, float alpha)
    {
        color.A = alpha;
        return color;
    }
}
