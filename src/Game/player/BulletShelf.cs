using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>
/// Spent bullets wait here, switched off, for the next shot from the same template: a firefight fires many bullets
/// a second, and making each one new would allocate every frame.
/// </summary>
public static class BulletShelf
{
    private static readonly Dictionary<Prefab, Stack<AbstractBullet>> Shelves = new();

    /// <summary>A bullet of <paramref name="template"/> at the placement, reused when one is waiting.</summary>
    public static SceneObject Fire(Prefab template, Vector3 position, Quaternion rotation)
    {
        if (Shelves.TryGetValue(template, out Stack<AbstractBullet>? shelf))
        {
            while (shelf.TryPop(out AbstractBullet? waiting))
            {
                // Bullets of an unloaded scene went with it.
                if (waiting.IsDestroyed)
                {
                    continue;
                }
                SceneObject reused = waiting.SceneObject;
                reused.Transform.SetPositionAndRotation(position, rotation);
                reused.SetActive(true);
                waiting.Rearm();
                return reused;
            }
        }
        SceneObject made = EngineObject.Instantiate(template, position, rotation);
        if (made.GetComponent<AbstractBullet>() is { } bullet)
        {
            bullet.Template = template;
        }
        return made;
    }

    /// <summary>The most bullets <see cref="Stock"/> leaves waiting on one template's shelf, however many guns start.</summary>
    public const int MostStocked = 128;

    /// <summary>
    /// Makes <paramref name="count"/> bullets of <paramref name="template"/> now and shelves them (short of
    /// <see cref="MostStocked"/> waiting), so a gun's first bursts take bullets off the shelf instead of making them
    /// mid-fight, and wave after wave of guns does not pile up spares.
    /// </summary>
    public static void Stock(Prefab template, int count)
    {
        int waiting = Shelves.TryGetValue(template, out Stack<AbstractBullet>? shelf) ? shelf.Count : 0;
        int make = System.Math.Min(count, MostStocked - waiting);
        for (int i = 0; i < make; i++)
        {
            SceneObject made = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            if (made.GetComponent<AbstractBullet>() is { } bullet)
            {
                bullet.Template = template;
                Retire(bullet, template);
            }
        }
    }

    /// <summary>Switches a spent bullet off and keeps it for its template's next shot.</summary>
    internal static void Retire(AbstractBullet bullet, Prefab template)
    {
        bullet.SceneObject.SetActive(false);
        if (!Shelves.TryGetValue(template, out Stack<AbstractBullet>? shelf))
        {
            shelf = new Stack<AbstractBullet>();
            Shelves[template] = shelf;
        }
        shelf.Push(bullet);
    }

    // The shelves hold bullets of scenes that are gone, and their templates.
    internal static void Reset() => Shelves.Clear();
}
