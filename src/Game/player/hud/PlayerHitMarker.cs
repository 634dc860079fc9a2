using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard;

namespace Ironpath;

/// <summary>
/// Short-lived markers around the screen centre that point towards whoever just hurt the player: a soldier's
/// bullet points at its shooter, a bite at the zombie. Markers are made from <see cref="hitMarkerPrefab"/> once
/// and then reused, so a burst of hits does not build objects every time. At the centre, <see cref="confirmMarker"/>
/// confirms each of the player's own hits on a living opponent, larger, redder and longer when the hit kills.
/// </summary>
public class PlayerHitMarker : PlayStateElement
{
    /// <summary>Seconds of game time a marker stays.</summary>
    public const float MarkerLifetime = 0.25f;

    /// <summary>The most markers on screen: past it the one nearest its end points at the new attacker.</summary>
    public const int MostMarkers = 8;

    /// <summary>One marker, pointing straight up (at an attacker ahead) when unrotated.</summary>
    public Prefab? hitMarkerPrefab;

    /// <summary>Seconds a hit's confirmation stays.</summary>
    public const float HitConfirmTime = 0.15f;

    /// <summary>Seconds a kill's confirmation stays.</summary>
    public const float KillConfirmTime = 0.5f;

    /// <summary>How much larger a kill's confirmation is drawn than a hit's.</summary>
    public const float KillConfirmScale = 1.4f;

    public PlayerBehaviour? player;

    /// <summary>The confirmation at the screen centre; optional.</summary>
    public Image? confirmMarker;

    public Engine.Core.Color hitConfirmColor = Engine.Core.Color.White;
    public Engine.Core.Color killConfirmColor = new(1f, 0.18f, 0.12f, 1f);

    private readonly List<SceneObject> _markers = new();
    private readonly List<float> _removeAt = new();
    private int _seenHits;
    private float _confirmUntil;
    private bool _confirmingKill;

    /// <summary>Whether a confirmation shows now, and whether it is a kill's.</summary>
    public (bool Shown, bool Kill) Confirmation => (confirmMarker is { } c && c.Enabled && Time.Now < _confirmUntil, _confirmingKill);

    public override void Subscribe()
    {
        base.Subscribe();
        Listen(Events.PlayerBulletHit, OnBulletHit);
        Listen(Events.PlayerZombieHit, OnZombieHit);
    }

    /// <summary>The markers on screen now.</summary>
    public int ActiveMarkerCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _markers.Count; i++)
            {
                if (_markers[i].Exists() && _markers[i].ActiveSelf)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>
    /// The screen roll, in degrees, of a marker for an attacker at <paramref name="position"/>: the attacker's
    /// bearing in the player's frame (0 ahead, positive to the right), negated so the marker turns clockwise.
    /// </summary>
    public static float MarkerRoll(Transform player, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(player);
        Vector3 local = player.InverseTransformPoint(position);
        float angle = MathF.Atan2(local.X, local.Z);
        return -angle * Mathx.Rad2Deg;
    }

    /// <summary>Shows a marker towards <paramref name="position"/> for <see cref="MarkerLifetime"/>; null without a player or template.</summary>
    public SceneObject? CreateHitMarkerObject(Vector3 position)
    {
        PlayerBehaviour? target = player;
        if (target is null || target.IsDestroyed)
        {
            target = player = PlayerBehaviour.instance;
        }
        if (target is null || target.IsDestroyed || hitMarkerPrefab is null)
        {
            return null;
        }
        SceneObject marker = TakeMarker(out int index);
        marker.Transform.LocalEulerAngles = new Vector3(0f, 0f, MarkerRoll(target.Transform, position));
        // The newest marker draws over older ones.
        marker.Transform.SetAsLastSibling();
        marker.SetActive(true);
        _removeAt[index] = Time.Now + MarkerLifetime;
        return marker;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        player = PlayerBehaviour.instance;
        // Every marker is made now: the first hits of a fight would otherwise paint the picture and build objects.
        while (hitMarkerPrefab is not null && _markers.Count < MostMarkers)
        {
            _markers.Add(NewMarker());
            _removeAt.Add(0f);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Hits made while the element was hidden are not confirmed late.
        _seenHits = OpponentHits.Count;
        HideConfirmation();
    }

    protected override void OnFrame()
    {
        float now = Time.Now;
        if (OpponentHits.Count != _seenHits)
        {
            _seenHits = OpponentHits.Count;
            Confirm(OpponentHits.LastKilled);
        }
        else if (confirmMarker is { Enabled: true } && now >= _confirmUntil)
        {
            HideConfirmation();
        }
        for (int i = 0; i < _markers.Count; i++)
        {
            SceneObject marker = _markers[i];
            if (marker.Exists() && marker.ActiveSelf && now >= _removeAt[i])
            {
                marker.SetActive(false);
            }
        }
    }

    protected override void OnDisabled()
    {
        HideConfirmation();
        // A hidden element keeps no marker for later.
        for (int i = 0; i < _markers.Count; i++)
        {
            if (_markers[i].Exists())
            {
                _markers[i].SetActive(false);
            }
        }
        base.OnDisabled();
    }

    // A kill's look is not cut short by a plain hit that lands while it shows.
    private void Confirm(bool killed)
    {
        if (confirmMarker is null)
        {
            return;
        }
        float now = Time.Now;
        if (!killed && _confirmingKill && now < _confirmUntil)
        {
            return;
        }
        _confirmingKill = killed;
        _confirmUntil = now + (killed ? KillConfirmTime : HitConfirmTime);
        confirmMarker.Color = killed ? killConfirmColor : hitConfirmColor;
        float scale = killed ? KillConfirmScale : 1f;
        confirmMarker.Transform.LocalScale = new Vector3(scale, scale, 1f);
        confirmMarker.Enabled = true;
    }

    private void HideConfirmation()
    {
        _confirmingKill = false;
        _confirmUntil = 0f;
        if (confirmMarker is not null)
        {
            confirmMarker.Enabled = false;
        }
    }

    private SceneObject TakeMarker(out int index)
    {
        for (int i = 0; i < _markers.Count; i++)
        {
            if (!_markers[i].Exists())
            {
                _markers[i] = NewMarker();
                index = i;
                return _markers[i];
            }
            if (!_markers[i].ActiveSelf)
            {
                index = i;
                return _markers[i];
            }
        }
        if (_markers.Count >= MostMarkers)
        {
            index = 0;
            for (int i = 1; i < _removeAt.Count; i++)
            {
                index = _removeAt[i] < _removeAt[index] ? i : index;
            }
            return _markers[index];
        }
        _markers.Add(NewMarker());
        _removeAt.Add(0f);
        index = _markers.Count - 1;
        return _markers[index];
    }

    private SceneObject NewMarker()
    {
        SceneObject marker = Instantiate(hitMarkerPrefab!, Transform);
        marker.SetActive(false);
        return marker;
    }

    private void OnBulletHit(EnemyBullet bullet)
    {
        Transform? shooter = bullet?.MasterOfBullet;
        // A bullet whose shooter is gone has nothing to point at.
        if (shooter is not null && !shooter.SceneObject.IsDestroyed)
        {
            CreateHitMarkerObject(shooter.Position);
        }
    }

    private void OnZombieHit(ZombieBehaviour zombie)
    {
        if (zombie is not null && !zombie.IsDestroyed)
        {
            CreateHitMarkerObject(zombie.Transform.Position);
        }
    }
}
