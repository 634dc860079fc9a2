using System;
using System.Globalization;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Ironpath;

/// <summary>The player's grenade, with an optional fuse display (seconds left and a fill).</summary>
public class PlayerGrenade : AbstractGrenade
{
    // Formatted once: the display changes every frame but only shows a handful of values.
    private static readonly string[] SecondsTexts = new string[100];

    public Image? fillImage;
    public Text? infoText;

    /// <summary>The fuse text for <paramref name="secondsLeft"/>: rounded up, two digits, "s" ("05s" … "00s").</summary>
    public static string FuseText(float secondsLeft)
    {
        int seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds < 0)
        {
            seconds = 0;
        }
        if (seconds >= SecondsTexts.Length)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}s", seconds);
        }
        return SecondsTexts[seconds] ??= string.Format(CultureInfo.InvariantCulture, "{0:00}s", seconds);
    }

    protected override void OnFrame()
    {
        if (infoText is not null)
        {
            infoText.Content = FuseText(currentDelay);
        }
        if (fillImage is not null)
        {
            fillImage.FillAmount = delay > 0f ? currentDelay / delay : 0f;
        }
    }

    protected override void AbstractImpact(Collider[] nearbyColliders)
    {
        ArgumentNullException.ThrowIfNull(nearbyColliders);
        // Once per collider: a character with several colliders in the sphere hears about each of them.
        for (int i = 0; i < nearbyColliders.Length; i++)
        {
            SceneObject caught = nearbyColliders[i].SceneObject;
            if (caught.GetComponent<IGrenadeTarget>() is { } target)
            {
                target.OnGrenadeHit(this);
            }
            else if (caught.GetComponent<IExplodable>() is { } vehicle)
            {
                vehicle.Explode();
            }
        }
    }
}
