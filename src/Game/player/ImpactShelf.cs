using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>
/// The impact objects bullets leave (holes, dust, sparks) wait here, switched off, until the next hit asks for the
/// same template: a long burst leaves ten a second, and making each one new would allocate all through a fight.
/// </summary>
public static class ImpactShelf
{
    /// <summary>
    /// The most impacts of one template: past it the one nearest its end is moved to the new hit, so a long fight
    /// stops making objects. A hole's mark stays on in the decal buffer when its object moves on.
    /// </summary>
    public const int MostPerTemplate = 32;

    private static readonly Dictionary<Prefab, List<ShelvedImpact>> Shelves = new();

    /// <summary>
    /// An impact of <paramref name="template"/> at the placement under <paramref name="parent"/>, reused when one is
    /// off duty (at the scene's top when <paramref name="parent"/> is null); it goes back on the shelf after
    /// <paramref name="seconds"/> of game time.
    /// </summary>
    public static SceneObject Place(Prefab template, Vector3 position, Quaternion rotation, Transform? parent, float seconds)
    {
        List<ShelvedImpact> shelf = ShelfOf(template);
        ShelvedImpact? impact = null;
        ShelvedImpact? oldest = null;
        for (int i = shelf.Count - 1; i >= 0; i--)
        {
            ShelvedImpact waiting = shelf[i];
            // Impacts on an object that went (a scene unloaded, a body removed) went with it.
            if (waiting.IsDestroyed)
            {
                shelf.RemoveAt(i);
                continue;
            }
            if (!waiting.SceneObject.ActiveSelf)
            {
                impact = waiting;
                break;
            }
            if (oldest is null || waiting.Until < oldest.Until)
            {
                oldest = waiting;
            }
        }
        if (impact is null && shelf.Count >= MostPerTemplate && oldest is not null)
        {
            // Off and on again, so it starts over at the new hit as a fresh one would.
            oldest.SceneObject.SetActive(false);
            impact = oldest;
        }
        if (impact is null)
        {
            SceneObject made = EngineObject.Instantiate(template, position, rotation, parent);
            impact = made.GetComponent<ShelvedImpact>() ?? made.AddComponent<ShelvedImpact>();
            shelf.Add(impact);
            impact.Until = Time.Now + seconds;
            return made;
        }
        SceneObject reused = impact.SceneObject;
        reused.Transform.SetParent(parent, false);
        reused.Transform.SetPositionAndRotation(position, rotation);
        impact.Until = Time.Now + seconds;
        reused.SetActive(true);
        return reused;
    }


    /// <summary>
    /// Makes impacts of <paramref name="template"/>, switched off, until its shelf holds <paramref name="count"/> (at
    /// most <see cref="MostPerTemplate"/>): a level stocks them as it starts, so a fight's hits make nothing.
    /// </summary>
    public static void Stock(Prefab template, int count)
    {
        List<ShelvedImpact> shelf = ShelfOf(template);
        shelf.RemoveAll(Gone);
        // A hit reads how long an impact lasts off the template: built now, not on the first hit.
        _ = template.Template;
        int wanted = System.Math.Min(count, MostPerTemplate);
        if (shelf.Count >= wanted)
        {
            return;
        }
        // Made under a switched-off holder, so a hole does not mark the level where it is made.
        var holder = new SceneObject("Impact Stock");
        holder.SetActive(false);
        while (shelf.Count < wanted)
        {
            SceneObject made = EngineObject.Instantiate(template, holder.Transform);
            ShelvedImpact impact = made.GetComponent<ShelvedImpact>() ?? made.AddComponent<ShelvedImpact>();
            made.SetActive(false);
            made.Transform.Unparent();
            shelf.Add(impact);
        }
        EngineObject.Destroy(holder);
    }

    private static readonly System.Predicate<ShelvedImpact> Gone = impact => impact.IsDestroyed;

    private static List<ShelvedImpact> ShelfOf(Prefab template)
    {
        if (!Shelves.TryGetValue(template, out List<ShelvedImpact>? shelf))
        {
            shelf = new List<ShelvedImpact>();
            Shelves[template] = shelf;
        }
        return shelf;
    }

    // The shelves hold impacts of scenes that are gone, and their templates.
    internal static void Reset() => Shelves.Clear();
}
