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
            camTransform.LocalPosition = originalPos + (Rng.InsideUnitSphere * shakeAmount);
            shakeDuration -= Time.Delta * decreaseFactor;
        }
        else if (shakeDuration != 0f || camTransform.LocalPosition != originalPos)
        {
            shakeDuration = 0f;
            camTransform.LocalPosition = originalPos;
        }
    }

    /// <summary>How far from a blast (in blast radii) the main camera still feels it.</summary>
    public const float FeltRadii = 4f;

    /// <summary>The longest shake a blast gives, right at its centre.</summary>
    public const float BlastShake = 0.5f;

    /// <summary>Shakes the main camera, if it has a shake, the longer the nearer it is to the blast at <paramref name="centre"/>.</summary>
    public static void OnExplosion(Vector3 centre, float radius)
    {
        Camera? main = Camera.Main;
        CameraShake? shake = main?.SceneObject.GetComponent<CameraShake>();
        if (shake is null || radius <= 0f)
        {
            return;
        }
        float nearness = 1f - (Vector3.Distance(main!.Transform.Position, centre) / (radius * FeltRadii));
        if (nearness > 0f)
        {
            shake.Shake(BlastShake * nearness);
        }
    }

    /// <summary>Starts or lengthens a shake of <paramref name="seconds"/>; a shorter one does not cut a longer one short.</summary>
    public void Shake(float seconds)
    {
        if (seconds > shakeDuration)
        {
            shakeDuration = seconds;
        }
    }
}
