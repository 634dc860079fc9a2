using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.UI;
namespace Ironpath.UI;

/// <summary>
/// The round radar of the level's HUD: every frame it places each tracked object's marker on the disc by where the
/// object stands from the player and which way the player faces (ahead is up). Markers stay inside the disc; what
/// lies beyond <see cref="radarRadius"/> sits on the rim.
/// </summary>
public class Radar : PlayStateElement
{
    public static Radar? instance;

    /// <summary>The disc the markers are placed on; its centre is the player.</summary>
    public Image? radarImg;

    /// <summary>World metres that map to the rim of the disc.</summary>
    public float radarRadius = 50f;

    /// <summary>Markers for soldiers and zombies whose marker component names no template of its own.</summary>
    public Prefab? enemyMarkerPrefab;
    public Prefab? zombieMarkerPrefab;

    public Transform? player;

    public float _radarImageHalfHeight;

    public readonly List<RadarableObject> _radarableObjects = new();

    public static Radar? GetInstance() => instance;

    public Image? GetRadarImage() => radarImg;

    /// <summary>The tracked objects, in registration order.</summary>
    public IReadOnlyList<RadarableObject> RadarableObjects => _radarableObjects;

    public void AddRadarableObject(RadarableObject radarableObject)
    {
        ArgumentNullException.ThrowIfNull(radarableObject);
        _radarableObjects.Add(radarableObject);
    }

    public bool RemoveRadarableObject(RadarableObject radarableObject) => _radarableObjects.Remove(radarableObject);

    /// <summary>
    /// Where a marker of half height <paramref name="imageHalfHeight"/> goes on a disc of half height
    /// <paramref name="discHalfHeight"/> for an object at <paramref name="position"/>, seen from a player at
    /// <paramref name="playerPosition"/> turned <paramref name="playerYaw"/> degrees: x right, y up (ahead), z the
    /// world offset along Z, which a flat HUD does not use.
    /// </summary>
    public static Vector3 MarkerPosition(Vector3 position, Vector3 playerPosition, float playerYaw, float discHalfHeight, float imageHalfHeight,
        float radarRadius)
    {
        Vector3 d = position - playerPosition;
        float dist = Vector3.Distance(position, playerPosition);
        float r = discHalfHeight - imageHalfHeight;
        if (dist <= radarRadius)
        {
            r = dist * r / radarRadius;
        }
        float a = ((MathF.Atan2(d.X, d.Z) * Mathx.Rad2Deg) - 270f - playerYaw) * Mathx.Deg2Rad;
        return new Vector3(-r * MathF.Cos(a), r * MathF.Sin(a), d.Z);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        if (radarImg is not null)
        {
            _radarImageHalfHeight = radarImg.Rect.Size.Y * 0.5f;
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        player = PlayerBehaviour.instance?.Transform;
    }

    protected override void OnFrame()
    {
        if (player is null || player.SceneObject.IsDestroyed)
        {
            // The player of a scene may wake after the radar.
            player = PlayerBehaviour.instance is { IsDestroyed: false } p ? p.Transform : null;
            if (player is null)
            {
                return;
            }
        }
        Vector3 playerPosition = player.Position;
        float yaw = player.EulerAngles.Y;
        for (int i = 0; i < _radarableObjects.Count; i++)
        {
            RadarableObject tracked = _radarableObjects[i];
            Vector3 local = MarkerPosition(tracked.Transform.Position, playerPosition, yaw, _radarImageHalfHeight, tracked.ImageHalfHeight, radarRadius);
            tracked.SetRectLocalPosition(local);
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }
}
