using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Game.Tests.Content;

/// <summary>
/// One level under the content lint, with the tables of all modes around it (for the rules that compare levels)
/// and, on first asking, its nav mesh baked as a shown level bakes it.
/// </summary>
internal sealed class LevelCase : IDisposable
{
    private readonly NavPath _path = new();
    private GameSceneFixture? _game;
    private SoldierSight? _sight;

    public LevelCase(IReadOnlyList<IReadOnlyList<LevelLayout>> modes, int mode, int index)
    {
        Modes = modes;
        Mode = mode;
        Index = index;
    }

    /// <summary>The levels of every mode as registered, mode 1 first.</summary>
    public static IReadOnlyList<IReadOnlyList<LevelLayout>> Registered()
    {
        var modes = new IReadOnlyList<LevelLayout>[SaveKeys.ModeCount];
        for (int m = 1; m <= modes.Length; m++)
        {
            modes[m - 1] = GameplayScene.LevelsOf(m);
        }
        return modes;
    }

    public IReadOnlyList<IReadOnlyList<LevelLayout>> Modes { get; }

    public int Mode { get; }

    public int Index { get; }

    public IReadOnlyList<LevelLayout> OfMode => Modes[Mode - 1];

    public LevelLayout Layout => OfMode[Index];

    /// <summary>As a report names it: the level's number as the player sees it, then its name.</summary>
    public string Title => "mode " + Mode + " level " + (Index + 1) + " (" + Layout.Name + ")";

    /// <summary>The same tables with this level replaced.</summary>
    public LevelCase With(Func<LevelLayout, LevelLayout> change)
    {
        var modes = new IReadOnlyList<LevelLayout>[Modes.Count];
        for (int m = 0; m < modes.Length; m++)
        {
            var levels = new List<LevelLayout>(Modes[m]);
            if (m == Mode - 1)
            {
                levels[Index] = change(levels[Index]);
            }
            modes[m] = levels;
        }
        return new LevelCase(modes, Mode, Index);
    }

    /// <summary>A point of the table on the level's ground.</summary>
    public Vector3 Ground(Vector3 point) => LevelBuilder.OnGround(Layout, point);

    /// <summary>Whether the baked mesh has walkable ground within one clearance of the point.</summary>
    public bool OnMesh(Vector3 point)
    {
        Bake();
        return NavMesh.SamplePosition(Ground(point), out _, LevelLint.Clearance);
    }

    /// <summary>How a path on the baked mesh from one point of the table to another ends.</summary>
    public NavPathStatus Path(Vector3 from, Vector3 to)
    {
        Bake();
        return NavMesh.CalculatePath(Ground(from), Ground(to), _path);
    }

    /// <summary>
    /// The corners of the way a walker takes on the baked mesh from one point of the table to another, as points of
    /// the table (height left out); the straight line when there is no such way.
    /// </summary>
    public List<Vector3> Walk(Vector3 from, Vector3 to)
    {
        var corners = new List<Vector3>();
        if (OnMesh(from) && OnMesh(to) && Path(from, to) == NavPathStatus.Complete)
        {
            foreach (Vector3 corner in _path.Corners)
            {
                corners.Add(new Vector3(corner.X, 0f, corner.Z));
            }
        }
        if (corners.Count < 2)
        {
            corners.Clear();
            corners.Add(from);
            corners.Add(to);
        }
        return corners;
    }

    /// <summary>Whether a line from one point to another meets nothing of the built level in <paramref name="layers"/>.</summary>
    public bool Clear(Vector3 from, Vector3 to, int layers)
    {
        Bake();
        return !Physics.Linecast(from, to, out _, layers, QueryTriggers.Ignore);
    }

    /// <summary>How the level's soldiers see, read from their template.</summary>
    public SoldierSight Sight
    {
        get
        {
            Bake();
            return _sight ??= SoldierSight.Read();
        }
    }

    public void Dispose()
    {
        _game?.Dispose();
    }

    private void Bake()
    {
        if (_game is not null)
        {
            return;
        }
        _game = new GameSceneFixture(0.1f);
        // Agents and bodies stay out of the bake, so the level is built without its actors: the same mesh, sooner.
        LevelLayout ground = Layout with
        {
            Soldiers = [], Zombies = [], Waves = [], Vehicles = [], HelicopterCircuit = [],
            Spawner = Layout.Spawner with { ToSpawn = 0 },
        };
        SceneObject root = LevelBuilder.Build(ground, Mode, null);
        // Shown, the level bakes its mesh as it does in play.
        root.SetActive(true);
        _game.Host.Step();
        if (!NavMesh.IsBaked)
        {
            throw new InvalidOperationException(Title + ": no nav mesh was baked.");
        }
    }
}
