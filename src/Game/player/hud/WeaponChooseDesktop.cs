using System;
using Halyard;

namespace Ironpath;

/// <summary>
/// The chooser on desktops: open while the choose key is held; letting go picks the button under the pointer
/// (or none).
/// </summary>
public class WeaponChooseDesktop : WeaponChoose
{
    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _show;
    private Action? _hide;

    public override void Subscribe()
    {
        base.Subscribe();
        _show ??= Show;
        _hide ??= Hide;
        Events.WeaponChooseStartRequest += _show;
        Events.WeaponChooseFinishRequest += _hide;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        if (_show is null || _hide is null)
        {
            return;
        }
        Events.WeaponChooseStartRequest -= _show;
        Events.WeaponChooseFinishRequest -= _hide;
    }

    public override void OnStartHiding() => Events.SwapWeaponRequested.Call(selectedButtonId);
}
