/*
 * Sends the vehicle events to a detection panel by hand and checks which of its two buttons is
 * active after each one. The panel is subscribed while still inactive, so that SceneLoaded can
 * switch it on and GameFinished can switch it off again.
 */
using Engine.Core;
using Engine.Hosting;
using Halyard;
using Ironpath.UI;
using Xunit;

namespace Game.Tests.Vehicles;

/// <summary>The get-in and get-out buttons follow detection, getting in and out, and the end of the game.</summary>
public sealed class VehicleDetectionTests
{
    [Fact]
    public void The_buttons_show_and_hide_with_detection_and_driving_and_both_raise_the_use_request()
    {
        using var host = new HeadlessHost(1f / 60f);
        var o = new SceneObject("VehicleDetection");
        o.SetActive(false);
        VehicleDetection ui = o.AddComponent<VehicleDetection>();
        ui.getInVehichleUI = new SceneObject("GetIn");
        ui.getOutVehicleUI = new SceneObject("GetOut");
        ui.Subscribe();
        int uses = 0;
        System.Action count = () => uses++;
        Events.UseVehicleRequested += count;
        try
        {
            Events.SceneLoaded.Call();
            host.Step(2);
            Assert.True(o.ActiveSelf);
            Assert.Equal((false, false), Shown(ui));

            Events.PlayerDetectVehicle.Call();
            Assert.Equal((true, false), Shown(ui));
            Events.PlayerUndetectVehicle.Call();
            Assert.Equal((false, false), Shown(ui));
            Events.PlayerDetectVehicle.Call();
            // Follows a detection with no undetect between them, so getting in has to hide the
            // first button itself as it shows the second.
            Events.PlayerGetInVehicle.Call();
            Assert.Equal((false, true), Shown(ui));
            Events.PlayerGetOutVehicle.Call();
            Assert.Equal((false, false), Shown(ui));

            ui.OnUseVehicleClick();
            Assert.Equal(1, uses);
            Events.GameFinished.Call();
            host.Step(2);
            Assert.False(o.ActiveSelf);
        }
        finally
        {
            // Events are static and outlive the test, so both handlers are removed even when an
            // assertion fails.
            Events.UseVehicleRequested -= count;
            ui.Unsubscribe();
        }
    }

    /// <summary>
    /// The pair reads as get-in first, get-out second.
    /// </summary>
    private static (bool, bool) Shown(VehicleDetection ui) => (ui.getInVehichleUI!.ActiveSelf, ui.getOutVehicleUI!.ActiveSelf);
}
