/*
 * Loads the first gameplay scene and checks the camera rig it contains against the player it
 * contains. The test first verifies the parent chain and references, then the camera's place over
 * two frames, and finally feeds mouse movement to see the player turn with the pivot.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ironpath;
using Xunit;

namespace Game.Tests.Cameras;

/// <summary>The camera rig as the first gameplay scene builds it around the player.</summary>
public sealed class TPSCameraSceneTests : IDisposable
{
    private readonly GameSceneFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_camera_looks_over_the_right_shoulder_from_the_first_frame_and_turns_the_player()
    {
        _game.Load(GameScenes.Gameplay[0]);
        PlayerBehaviour player = _game.Player;
        TPSCamera tps = EngineObject.FindObjectOfType<TPSCamera>() ?? throw new InvalidOperationException("The scene has no camera rig.");
        Camera view = Camera.Main!;
        Assert.Same(tps.cameraTransform, view.Transform);
        Assert.Same(tps.cameraContainer, view.Transform.Parent);
        Assert.Same(tps.pivot, tps.cameraContainer!.Parent);
        Assert.Same(tps.Transform, tps.pivot!.Parent);
        Assert.Same(player.Transform, tps.target);
        foreach (PlayerWeapon? gun in player.AllWeapons)
        {
            // Scope points must hang from the rig's own pivot, or aiming would not follow the look
            // direction.
            Assert.Same(tps.pivot, gun!.ScopeSettings.CameraPosition!.Parent);
        }

        // Placed when built, and kept there by the first update.
        for (int frame = 0; frame < 2; frame++)
        {
            // Measured in the player's frame, so the check holds wherever the scene places and
            // turns the player.
            Vector3 local = player.Transform.InverseTransformPoint(view.Transform.Position);
            Assert.True(Vector3.Distance(new Vector3(0.75f, 2f, -3.2f), local) < 0.05f, "camera at " + local + " in the player's frame");
            Vector3 chest = view.WorldToScreenPoint(player.Transform.Position + new Vector3(0f, 1.2f, 0f));
            // The camera stands to the player's right, so the chest appears left of the screen's
            // centre.
            Assert.InRange(chest.X, Screen.Width * 0.25f, Screen.Width * 0.5f);
            _game.Host.Step();
        }

        float yaw = player.Transform.EulerAngles.Y;
        _game.Host.Input.AddMouseDelta(new Vector2(40f, 0f));
        _game.Host.Step();
        // DeltaAngle takes the short way round: from 350 to 10 degrees is 20, not 340.
        Assert.True(MathF.Abs(Mathx.DeltaAngle(yaw, player.Transform.EulerAngles.Y)) > 1f, "the player did not turn");
        Assert.Equal(0f, Mathx.DeltaAngle(tps.pivot.EulerAngles.Y, player.Transform.EulerAngles.Y), 2);
    }
}
