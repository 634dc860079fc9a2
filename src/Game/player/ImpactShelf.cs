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
    private static readonly Dictionary<Prefab, List<ShelvedImpact>> Shelves = new();

    /// <summary>
    /// An impact of <paramref name="template"/> at the placement under <paramref name="parent"/>, reused when one is
    /// off duty; it goes back on the shelf after <paramref name="seconds"/> of game time.
    /// </summary>
    public static SceneObject Place(Prefab template, Vector3 position, Quaternion rotation, Transform parent, float seconds)
    {
        if (!Shelves.TryGetValue(template, out List<ShelvedImpact>? shelf))
        {
            shelf = new List<ShelvedImpact>();
            Shelves[template] = shelf;
        }
        ShelvedImpact? impact = null;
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


    // The shelves hold impacts of scenes that are gone, and their templates.
    internal static void Reset() => Shelves.Clear();
}
