using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Ironpath;

/// <summary>Shows a lying gun at twice its size with its display animation, and a held one plainly.</summary>
public class WeaponPickUpAdditional : Behaviour
{
    private static readonly Vector3 HeldScale = Vector3.One;
    private static readonly Vector3 LyingScale = new(2f, 2f, 2f);

    /// <summary>The gun's own display animation; taken from the object when not set.</summary>
    internal Animator? _animator;

    private WeaponPickUp? _pickUp;

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator ??= SceneObject.GetComponent<Animator>();
        _pickUp = SceneObject.GetComponent<WeaponPickUp>();
        if (_pickUp is null)
        {
            return;
        }
        _pickUp.OnWeaponPickedUpEvent += OnPickedUp;
        _pickUp.OnWeaponDroppedEvent += OnDropped;
    }

    protected override void OnDestroyed()
    {
        if (_pickUp is not null)
        {
            _pickUp.OnWeaponPickedUpEvent -= OnPickedUp;
            _pickUp.OnWeaponDroppedEvent -= OnDropped;
        }
        base.OnDestroyed();
    }

    private void OnPickedUp()
    {
        if (_animator is not null)
        {
            _animator.Enabled = false;
        }
        Transform.LocalScale = HeldScale;
    }

    private void OnDropped()
    {
        if (_animator is not null)
        {
            _animator.Enabled = true;
        }
        // DropWeapon raises its event after unparenting the gun, so this local scale is also its
        // world scale.
        Transform.LocalScale = LyingScale;
    }
}
