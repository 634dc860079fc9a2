using Engine.Animation;
using Engine.Core;
using Halyard;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// Fades the gun-holding layer out while the hands are empty or the character is dead, so the base layer's arm
/// swing and fall show, and flinches the upper body when a hit lands on a resting gun hold.
/// </summary>
public sealed class PlayerUpperBody : Base
{
    /// <summary>How fast the layer's weight follows, per second.</summary>
    public float weightSpeed = 6f;

    private PlayerBehaviour? _player;
    private Animator? _animator;

    protected override void OnCreated()
    {
        _player = SceneObject.GetComponent<PlayerBehaviour>();
        _animator = SceneObject.GetComponent<Animator>();
        Listen(Events.PlayerBulletHit, _ => Flinch());
        Listen(Events.PlayerZombieHit, _ => Flinch());
    }

    protected override void OnFrame()
    {
        if (_animator is null || _animator.Controller is null)
        {
            return;
        }
        bool empty = _player is null || !_player.IsAlive || _animator.IsInState(PlayerAnimations.UpperBodyLayer, PlayerAnimations.Unarmed);
        float weight = _animator.GetLayerWeight(PlayerAnimations.UpperBodyLayer);
        _animator.SetLayerWeight(PlayerAnimations.UpperBodyLayer, Mathx.MoveTowards(weight, empty ? 0f : 1f, weightSpeed * Time.Delta));
    }

    // Only a resting hold flinches: a trigger left waiting would play the flinch late, after a reload or a throw.
    private void Flinch()
    {
        if (_animator is null || _player is null || !_player.IsAlive)
        {
            return;
        }
        if (_animator.IsInState(PlayerAnimations.UpperBodyLayer, PlayerAnimations.Armed)
            || _animator.IsInState(PlayerAnimations.UpperBodyLayer, PlayerAnimations.Raised))
        {
            _animator.SetTrigger(PlayerAnimations.HitTrigger);
        }
    }
}
