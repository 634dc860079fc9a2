using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;
using Ironpath;
using Ironpath.UI;

/// <summary>
/// The vehicle's part of the HUD: the get-in and get-out buttons at the top centre of the player canvas, under the
/// level's name and clear of the car and the crosshair, each naming the use key when the touch controls are off. The driving buttons are the touch controls' (see
/// <see cref="TouchControlsBuilder"/>).
/// </summary>
public static class VehicleHudBuilder
{
    public static readonly Vector2 UseButtonPosition = new(0f, -124f);
    public static readonly Vector2 UseButtonSize = new(230f, 64f);

    /// <summary>Builds the element (hidden until the scene wakes) under <paramref name="canvas"/>, with its own manager.</summary>
    public static VehicleDetection Build(Transform canvas, string useKeyName)
    {
        UiRect holder = UiKit.Rect(canvas, "VehicleHud", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiRect group = UiKit.Rect(holder.Transform, "VehicleDetection", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        group.SceneObject.SetActive(false);
        VehicleDetection detection = group.SceneObject.AddComponent<VehicleDetection>();
        string hint = TouchControls.IsOn ? string.Empty : "  [" + useKeyName + "]";
        detection.getInVehichleUI = UseButton(group.Transform, detection, "GetIn", "GET IN" + hint, UiButtonStyle.Primary);
        detection.getOutVehicleUI = UseButton(group.Transform, detection, "GetOut", "GET OUT" + hint, UiButtonStyle.Secondary);
        // Added last, so that it finds the element and subscribes it while it is hidden.
        holder.SceneObject.AddComponent<CanvasManager>();
        return detection;
    }

    private static SceneObject UseButton(Transform parent, VehicleDetection detection, string name, string label, UiButtonStyle style)
    {
        ButtonScale button = UiKit.Button(parent, name, label, UiAnchor.Top, UseButtonPosition, UseButtonSize, style, UiIcon.Car);
        button.onClick!.AddListener(detection.OnUseVehicleClick);
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }
}
