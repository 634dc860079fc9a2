using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Walks its object along nav mesh paths in game time: accelerates to <see cref="Speed"/>, turns toward its
/// motion, brakes to stop within <see cref="StoppingDistance"/>, keeps clear of other agents and on the
/// walkable ground at its height. Paths are found inside <see cref="SetDestination"/> while the frame's
/// allowance lasts; one asked for before the bake or beyond the allowance waits (<see cref="PathPending"/>)
/// and is found in a later frame.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    internal static readonly List<NavAgent> ActiveAgents = new();

    private readonly NavPath _path = new();
    private INavMover? _mover;
    private Vector3 _position;
    private Vector3 _destination;
    private int _corner;
    private int _pathVersion;
    private bool _wantsPath;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the agent speeds up and slows down, in metres per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the agent turns toward its motion, in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>How near the destination counts as arrived, in metres.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Whether the agent slows down so it stops at the destination instead of running past it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>The agent's radius for keeping apart from other agents, in metres.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>Whether the agent moves its transform (otherwise it only works out <see cref="NextPosition"/>).</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether the agent turns its transform toward its motion.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Whether the agent holds still (braking) instead of following its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The point the agent heads for (set it to ask for a path there).</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>The agent's velocity in metres per second; set it to zero to halt at once instead of braking.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The simulated position; the transform follows it while <see cref="UpdatePosition"/> is on.</summary>
    public Vector3 NextPosition => _position;

    /// <summary>True while a destination was asked for and its path is not found yet.</summary>
    public bool PathPending => _wantsPath;

    /// <summary>True while the agent has a path to follow.</summary>
    public bool HasPath => _path.Status != NavPathStatus.Invalid && _path.Corners.Count > 0;

    /// <summary>How the current path's query ended.</summary>
    public NavPathStatus PathStatus => _path.Status;

    /// <summary>The current path (read it, do not keep it: the agent refills it).</summary>
    public NavPath Path => _path;

    /// <summary>The path corner the agent is heading for; its own position without a path.</summary>
    public Vector3 SteeringTarget => HasPath ? _path.Corners[_corner] : _position;

    /// <summary>The distance left along the path, in metres; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
            {
                return 0f;
            }
            IReadOnlyList<Vector3> corners = _path.Corners;
            float total = Vector3.Distance(Flat(_position), Flat(corners[_corner]));
            for (int i = _corner + 1; i < corners.Count; i++)
            {
                total += Vector3.Distance(corners[i - 1], corners[i]);
            }
            return total;
        }
    }

    /// <summary>
    /// Asks for a path to <paramref name="target"/> (moved onto the nav mesh when off it). False when no path
    /// starts at the agent; true when one was found (partial counts) or it waits for the bake or for a later
    /// frame's allowance (<see cref="NavMesh.MaxAgentPathsPerFrame"/>).
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        if (!NavMesh.IsBaked || !NavMesh.TakeAgentPath())
        {
            _wantsPath = true;
            return true;
        }
        return Repath();
    }

    /// <summary>Stops following the path (the agent brakes); <see cref="Resume"/> goes on.</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Goes on along the path after <see cref="Stop"/>.</summary>
    public void Resume() => IsStopped = false;

    /// <summary>Drops the path; the agent brakes to a halt.</summary>
    public void ResetPath()
    {
        _path.Clear();
        _corner = 0;
        _wantsPath = false;
    }

    /// <summary>Moves the agent to a point at once, dropping its path and velocity.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Velocity = Vector3.Zero;
        _position = position;
        if (UpdatePosition)
        {
            Transform.Position = position;
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _position = Transform.Position;
        _mover = FindMover();
        ActiveAgents.Add(this);
    }

    /// <inheritdoc />
    protected override void OnStarted() => _mover = FindMover();

    /// <inheritdoc />
    protected override void OnDisabled() => ActiveAgents.Remove(this);

    private INavMover? FindMover()
    {
        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is INavMover mover)
            {
                return mover;
            }
        }
        return null;
    }

    private bool Repath()
    {
        _wantsPath = false;
        _corner = 0;
        _pathVersion = NavMesh.Version;
        if (UpdatePosition)
        {
            _position = Transform.Position;
        }
        NavPathStatus status = NavMesh.CalculatePath(_position, _destination, _path);
        if (status == NavPathStatus.Invalid)
        {
            return false;
        }
        // The first corner is where the agent stands.
        _corner = Math.Min(1, _path.Corners.Count - 1);
        return true;
    }
}
