namespace Engine.Tweening;

/// <summary>Placeholder until the tween library lands.</summary>
public static class Tweens
{
    internal static void Update(bool realTime, float delta)
    {
        _ = realTime;
        _ = delta;
    }

    internal static void Reset()
    {
    }
}
