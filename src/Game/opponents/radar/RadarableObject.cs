using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.Core;

namespace Ironpath.UI;

/// <summary>
/// Puts a marker for its object on the scene's radar: made from <see cref="RadarableImagePrefab"/> (or the radar's
/// own marker for this kind) under the radar disc once both exist, hidden while the object is inactive, and taken
/// off the radar when the object goes.
/// </summary>
public class RadarableObject : Base
{
    public Prefab? RadarableImagePrefab;

    public Radar? _radar;
    public SceneObject? _radarableImgObject;
    public UiRect? _createdRectTransform;

    /// <summary>Half the marker's height, which keeps it inside the disc's rim.</summary>
    public float ImageHalfHeight;

    // Once taken off (its opponent died), the marker is not made again.
    private bool _retired;

    /// <summary>True while a marker of this object is on the radar.</summary>
    public bool IsOnRadar => _radarableImgObject is not null;

    public void SetRectLocalPosition(Vector3 position)
    {
        if (_createdRectTransform is not null)
        {
            _createdRectTransform.AnchoredPosition = new Vector2(position.X, position.Y);
        }
    }

    /// <summary>Makes the marker and registers it, once there is a radar with a disc and a template for it.</summary>
    public void InitializeRadarableObject()
    {
        if (_retired || _radarableImgObject is not null)
        {
            return;
        }
        Radar? radar = Radar.GetInstance();
        if (radar is null || radar.IsDestroyed || radar.GetRadarImage() is not { } disc || disc.IsDestroyed)
        {
            return;
        }
        Prefab? template = RadarableImagePrefab ?? DefaultMarker(radar);
        if (template is null)
        {
            return;
        }
        _radar = radar;
        _radarableImgObject = Instantiate(template, disc.Transform);
        _createdRectTransform = _radarableImgObject.GetComponent<UiRect>();
        ImageHalfHeight = _createdRectTransform is null ? 0f : _createdRectTransform.Rect.Size.Y * 0.5f;
        _radarableImgObject.SetActive(SceneObject.ActiveInHierarchy);
        radar.AddRadarableObject(this);
    }

    /// <summary>Takes the marker off the radar for good and destroys it.</summary>
    public void DestroyRadarableObject()
    {
        _retired = true;
        if (_radar.Exists())
        {
            _radar!.RemoveRadarableObject(this);
        }
        if (_radarableImgObject.Exists())
        {
            Destroy(_radarableImgObject);
        }
        _radar = null;
        _radarableImgObject = null;
        _createdRectTransform = null;
    }

    /// <summary>The radar's marker for this kind of object, used when <see cref="RadarableImagePrefab"/> is not set.</summary>
    protected virtual Prefab? DefaultMarker(Radar radar) => null;

    protected override void OnStarted()
    {
        base.OnStarted();
        InitializeRadarableObject();
    }

    protected override void OnFrame()
    {
        if (_retired || _radarableImgObject.Exists())
        {
            return;
        }
        // The radar may wake after its opponents, or its marker have gone with an old radar.
        if (_radar.Exists())
        {
            _radar!.RemoveRadarableObject(this);
        }
        _radar = null;
        _radarableImgObject = null;
        _createdRectTransform = null;
        InitializeRadarableObject();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_radarableImgObject.Exists())
        {
            _radarableImgObject!.SetActive(true);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_radarableImgObject.Exists())
        {
            _radarableImgObject!.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        DestroyRadarableObject();
        base.OnDestroyed();
    }
}
