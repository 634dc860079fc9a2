using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;

namespace Game.Tests.Fights;

/// <summary>The scripted player's hand on the mouse: a point near the chest, a turn at a hand's speed, the trigger.</summary>
internal sealed partial class FightPlayer
{
    // Degrees of turn per pixel of mouse motion: the engine's mouse axis scale times the desktop sensitivity.
    private const float DegreesPerPixel = Devices.MouseAxisSensitivity * 4f;

    // Miss distance of the held aim point: a steady part and a part growing with the distance (about 1.1° of arc).
    private const float AimErrorBase = 0.15f;
    private const float AimErrorPerMetre = 0.02f;

    // The hand corrects its point this often, drawing a new error.
    private const float AimSettleSeconds = 0.5f;

    // How fast the hand closes the gap, and the fastest it turns.
    private const float TurnTimeConstant = 0.09f;
    private const float MaxTurnDegreesPerSecond = 420f;

    // The trigger is held while the crosshair is this close to the held point.
    private const float TriggerDegrees = 1.2f;

    private Vector2 _aimError;
    private float _aimErrorSince = float.NegativeInfinity;

    private void NewAimError()
    {
        float angle = (float)(_hand.NextDouble() * Math.PI * 2.0);
        float radius = MathF.Sqrt((float)_hand.NextDouble());
        _aimError = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        _aimErrorSince = Time.Now;
    }

    // Turns onto the held point near the target's chest; true when the trigger should be down.
    private bool AimAndTrigger(HeadlessInput input, Camera camera, FightOpponent target, float now)
    {
        if (now - _aimErrorSince > AimSettleSeconds)
        {
            NewAimError();
        }
        Vector3 eye = camera.Transform.Position;
        Vector3 chest = target.Chest;
        Vector3 to = chest - eye;
        float distance = to.Length();
        Vector3 right = Mathx.SafeNormalize(Vector3.Cross(Vector3.UnitY, to));
        Vector3 up = Mathx.SafeNormalize(Vector3.Cross(to, right));
        float miss = AimErrorBase + (AimErrorPerMetre * distance);
        Vector3 point = chest + (((right * _aimError.X) + (up * _aimError.Y)) * miss);
        float off = Turn(input, camera.Transform, point);
        return off < TriggerDegrees && now - target.LastSeen < 0.1f;
    }

    // Mouse motion towards the point, eased and capped as a hand moves; returns how far off the view still is.
    private float Turn(HeadlessInput input, Transform camera, Vector3 point)
    {
        Vector3 to = point - camera.Position;
        Vector3 forward = camera.Forward;
        float yawError = Mathx.SignedAngle(Mathx.Flatten(forward), Mathx.Flatten(to), Vector3.UnitY);
        float pitchNow = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Mathx.Rad2Deg;
        float pitchWanted = -MathF.Atan2(to.Y, Mathx.Flatten(to).Length()) * Mathx.Rad2Deg;
        var error = new Vector2(yawError, pitchWanted - pitchNow);
        float dt = Time.Delta > 0f ? Time.Delta : 1f / 30f;
        Vector2 turn = error * (1f - MathF.Exp(-dt / TurnTimeConstant));
        float cap = MaxTurnDegreesPerSecond * dt;
        if (turn.Length() > cap)
        {
            turn *= cap / turn.Length();
        }
        input.AddMouseDelta(turn / DegreesPerPixel);
        return Mathx.AngleBetween(forward, to);
    }
}
