using Halyard;

namespace Ironpath;

/// <summary>
/// The chooser on desktops: open while the choose key is held; letting go picks the button under the pointer
/// (or none).
/// </summary>
public class WeaponChooseDesktop : WeaponChoose
{
    public override void Subscribe()
    {
        base.Subscribe();
        Listen(Events.WeaponChooseStartRequest, Show);
        Listen(Events.WeaponChooseFinishRequest, Hide);
    }

    public override void OnStartHiding() => Events.SwapWeaponRequested.Call(selectedButtonId);
}
