using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Shakes a transform's local position round where it rested while <see cref="shakeDuration"/> runs down,
/// then puts it back.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public Transform? camTransform;
    public float shakeDuration;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    public Vector3 originalPos;

    // How hard the running shake is, 0..1 of shakeAmount: a far blast trembles where a near one jolts.
    private float _strength = 1f;

    protected override void OnCreated()
    {
        base.OnCreated();
        camTransform ??= Transform;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (camTransform is not null)
        {
            originalPos = camTransform.LocalPosition;
        }
    }

    protected override void OnFrame()
    {
        if (camTransform is null)
        {
            return;
        }
        if (shakeDuration > 0f)
        {
            // The last moments die down rather than stop dead.
            float fade = MathF.Min(1f, shakeDuration / FadeSeconds);
            camTransform.LocalPosition = originalPos + (Rng.InsideUnitSphere * (shakeAmount * _strength * fade));
            shakeDuration -= Time.Delta * decreaseFactor;
        }
        else if (shakeDuration != 0f || camTransform.LocalPosition != originalPos)
        {
            shakeDuration = 0f;
            _strength = 1f;
            camTransform.LocalPosition = originalPos;
        }
    }

    /// <summary>How far from a blast (in blast radii) the main camera still feels it.</summary>
    public const float FeltRadii = 4f;

    /// <summary>The longest shake a blast gives, right at its centre.</summary>
    public const float BlastShake = 0.6f;

    /// <summary>Seconds over which a shake dies down at its end.</summary>
    public const float FadeSeconds = 0.2f;

    /// <summary>How hard the running shake is, 0..1 of <see cref="shakeAmount"/>.</summary>
    public float Strength => shakeDuration > 0f ? _strength : 0f;

    /// <summary>
    /// 1 at the blast's centre falling linearly to 0 at <see cref="FeltRadii"/> blast radii: how much of a blast
    /// <paramref name="distance"/> away is felt.
    /// </summary>
    public static float Nearness(float distance, float radius) =>
        radius > 0f ? Math.Clamp(1f - (distance / (radius * FeltRadii)), 0f, 1f) : 0f;

    /// <summary>
    /// Shakes the main camera, if it has a shake, the harder and the longer the nearer it is to the blast at
    /// <paramref name="centre"/>.
    /// </summary>
    public static void OnExplosion(Vector3 centre, float radius)
    {
        Camera? main = Camera.Main;
        CameraShake? shake = main?.SceneObject.GetComponent<CameraShake>();
        if (shake is null)
        {
            return;
        }
        float nearness = Nearness(Vector3.Distance(main!.Transform.Position, centre), radius);
        if (nearness > 0f)
        {
            // Even a far blast is felt for a moment; a near one jolts for longer.
            shake.Shake(BlastShake * (0.35f + (0.65f * nearness)), nearness);
        }
    }

    /// <summary>Starts or lengthens a full-strength shake of <paramref name="seconds"/>; a shorter one does not cut a longer one short.</summary>
    public void Shake(float seconds) => Shake(seconds, 1f);

    /// <summary>
    /// Starts or lengthens a shake of <paramref name="seconds"/> at <paramref name="strength"/> (0..1 of
    /// <see cref="shakeAmount"/>); a weaker or shorter one does not cut a running one down.
    /// </summary>
    public void Shake(float seconds, float strength)
    {
        float s = Math.Clamp(strength, 0f, 1f);
        if (shakeDuration <= 0f || s > _strength)
        {
            _strength = s;
        }
        if (seconds > shakeDuration)
        {
            shakeDuration = seconds;
        }
    }
}
