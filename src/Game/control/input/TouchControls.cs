using Engine.Core;
using Engine.Input;

namespace Ironpath;

/// <summary>
/// The touch-controls setting, and the component that lets the mouse act as a finger for as long as a scene's
/// touch controls exist (so they can be played with a mouse, and the mouse stops aiming and firing by itself).
/// </summary>
public sealed class TouchControls : Behaviour
{
    /// <summary>
    /// Whether the gameplay scenes show the touch controls: the saved setting, off until the player switches it on
    /// (the engine cannot tell whether the screen takes touches), or forced on by the developer's switch.
    /// </summary>
    public static bool IsOn
    {
        get => DevOptions.Current.ForceTouch || SavedState.GetFlag(SaveKeys.TouchControls);
        set => SavedState.SetFlag(SaveKeys.TouchControls, value);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Devices.MouseAsTouch = true;
    }

    protected override void OnDestroyed()
    {
        Devices.MouseAsTouch = false;
        base.OnDestroyed();
    }
}
