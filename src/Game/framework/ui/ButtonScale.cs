/*
 * Press and release share one helper that replaces the running tween with a new one, while the
 * at-rest look sets the scale directly, without a tween.
 */
using System.Numerics;
using Engine.Tweening;

namespace Halyard.UI;

/// <summary>A button whose target shrinks to 0.8 while pressed and grows back when released.</summary>
public class ButtonScale : BaseButton
{
    private const float PressedScale = 0.8f;
    private const float Duration = 0.1f;

    public override void AnimatePress() => ScaleTo(PressedScale);

    public override void AnimateUnpress() => ScaleTo(1f);

    protected override void ShowAtRest()
    {
        if (target is not null)
        {
            target.Transform.LocalScale = Vector3.One;
        }
    }

    private void ScaleTo(float scale)
    {
        if (IsInert || target is null)
        {
            return;
        }
        // Without this, a release within the 0.1 s press would leave two tweens driving one scale.
        KillSequences(false);
        Sequence(TransformTweens.Scale(target.Transform, new Vector3(scale), Duration).SetLink(target.SceneObject));
    }
}
