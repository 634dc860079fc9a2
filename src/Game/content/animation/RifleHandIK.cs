using Engine.Animation;
using Engine.Core;

/// <summary>
/// Puts a rifleman's left hand on the fore-grip of the gun in its right hand, whatever the clip does with the arm,
/// and lets go once the gun has left the character (dropped on death) or the upper body plays the death fall.
/// </summary>
public sealed class RifleHandIK : Behaviour
{
    /// <summary>Where the left hand holds the gun (the gun model's left-hand grip).</summary>
    public Transform? grip;

    private Animator? _animator;

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator = GetComponent<Animator>();
    }

    protected override void OnAnimatorIK(int layerIndex)
    {
        if (_animator is null)
        {
            return;
        }
        bool hold = grip is not null && !grip.SceneObject.IsDestroyed && grip.IsChildOf(Transform)
            && !_animator.IsInState(SoldierAnimations.UpperBodyLayer, SoldierAnimations.Death);
        if (hold)
        {
            _animator.SetIKPosition(AvatarIKGoal.LeftHand, grip!.Position);
            _animator.SetIKRotation(AvatarIKGoal.LeftHand, grip.Rotation);
        }
        float weight = hold ? 1f : 0f;
        _animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, weight);
        _animator.SetIKRotationWeight(AvatarIKGoal.LeftHand, weight);
    }
}
