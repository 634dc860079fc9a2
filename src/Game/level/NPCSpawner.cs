/*
 * Adds enemy copies while the level runs. OnFrame checks the total and the level's end, draws a
 * template and hands it to bossLevelSpawn, which fills the free slots in one pass, each copy at a
 * random point of a spawn area. spawnedNpcAmt ties it to GamePlay: this class raises it per copy,
 * and GamePlay, which finds the spawner through the static instance, lowers it some time after a
 * counted kill. pointsRandom works apart from that loop and switches on one scene marker,
 * preferably far from the player. Empty lists lead to a log line and an early return, not an
 * exception.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

// Brings enemies in on top of the placed soldiers, keeping a bounded number alive. The level controller
// frees a slot spawnDelay seconds after each kill by lowering spawnedNpcAmt. Spawning stops for good once the
// level has ended.
public class NPCSpawner : Behaviour
{
    public const string NoTemplatesMessage = "NPCSpawner: no enemy templates; nothing is spawned.";
    public const string MissingTemplateMessage = "NPCSpawner: an enemy template is missing; that pass spawns nothing.";
    public const string NoAreasMessage = "NPCSpawner: no spawn areas; nothing is spawned.";
    public const string OneAreaMessage = "NPCSpawner: only one spawn area; every copy comes from it.";
    public const string MissingAreaMessage = "NPCSpawner: a spawn area is missing; that pass ends there.";
    public const string NoBossPosMessage = "NPCSpawner: bossPos is not set; copies take the spawn point and no rotation.";
    public const string NoPointsMessage = "NPCSpawner: no spawn markers; pointsRandom does nothing.";
    public const string NoFarPointMessage = "NPCSpawner: no spawn marker is more than 50 units from the player; the farthest is used.";

    // The redraw in pointsRandom is bounded so a scene without a far marker cannot hang the frame.
    private const int MaxPointDraws = 64;
    private const float MinPlayerDistance = 50f;

    public static NPCSpawner? instance;

    public List<Prefab> BossLevelPrefab = new();
    public float spawnDelay = 30f;
    /// <summary>
    /// Upper bound of spawnedNpcAmt and of the copies made in one pass. With 3 and no slot taken,
    /// one frame brings in 3 copies, and later passes break at once until a slot is freed.
    /// </summary>
    public int maxActiveNpcs = 3;
    public int NpcsToSpawn = 5;
    /// <summary>
    /// Slots taken, not a head count: GamePlay lowers it for a placed soldier's kill as well as for
    /// a copy's.
    /// </summary>
    public int spawnedNpcAmt;
    public int totalspawnedNpcAmt;
    public List<Collider> BossspwanRadius = new();
    public Transform? bossPos;
    public int num;
    public List<SceneObject> points = new();
    public int activePoint;

    // Each configuration mistake is logged once per spawner, not every frame.
    private bool _loggedNoTemplates;
    private bool _loggedMissingTemplate;
    private bool _loggedNoAreas;
    private bool _loggedOneArea;
    private bool _loggedMissingArea;
    private bool _loggedNoBossPos;
    private bool _loggedNoPoints;
    private bool _loggedNoFarPoint;

    protected override void OnStarted()
    {
        instance = this;
        totalspawnedNpcAmt = 0;
    }

    protected override void OnDestroyed()
    {
        // Only the registered spawner clears the field, so the end of an older one leaves its
        // successor in place.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected override void OnFrame()
    {
        // A level that is won or lost takes no one new: no soldier walks in over a result panel.
        if (totalspawnedNpcAmt >= NpcsToSpawn || GamePlay.LevelHasEnded)
        {
            return;
        }
        if (BossLevelPrefab.Count == 0)
        {
            LogOnce(ref _loggedNoTemplates, NoTemplatesMessage);
            return;
        }
        bossLevelSpawn(BossLevelPrefab[Rng.Range(0, BossLevelPrefab.Count)]);
    }

    public void bossLevelSpawn(Prefab? template)
    {
        int areaCount = BossspwanRadius.Count;
        if (areaCount == 0)
        {
            LogOnce(ref _loggedNoAreas, NoAreasMessage);
            return;
        }
        // The first copy of the pass uses this area and the later ones avoid it. With 3 areas and
        // first = 1, the second and third copies come from area 0 or 2.
        int first = Rng.Range(0, areaCount);
        num = first;
        if (template is null)
        {
            LogOnce(ref _loggedMissingTemplate, MissingTemplateMessage);
            return;
        }
        if (areaCount == 1)
        {
            // The redraw below needs a second area; with one, every copy uses it.
            LogOnce(ref _loggedOneArea, OneAreaMessage);
        }

        for (int i = 0; i < maxActiveNpcs; i++)
        {
            if (spawnedNpcAmt == maxActiveNpcs)
            {
                break;
            }
            Collider? area = BossspwanRadius[num];
            if (!area.Exists())
            {
                LogOnce(ref _loggedMissingArea, MissingAreaMessage);
                return;
            }
            Vector3 point = SelectTargetPointInSphere(area!);
            Vector3 position = point;
            Quaternion rotation = Quaternion.Identity;
            if (bossPos is not null && bossPos.SceneObject.Exists())
            {
                // bossPos serves as a movable anchor: it is shifted to the drawn point and the
                // copy takes its position and rotation from it, so turning bossPos turns the
                // copies.
                bossPos.Position = point;
                position = bossPos.Position;
                rotation = bossPos.Rotation;
            }
            else
            {
                LogOnce(ref _loggedNoBossPos, NoBossPosMessage);
            }
            EngineObject.Instantiate(template, position, rotation);

            if (areaCount > 1)
            {
                // Against the pass's first area, not the previous draw: later copies may share an area.
                do
                {
                    num = Rng.Range(0, areaCount);
                }
                while (num == first);
            }
            spawnedNpcAmt++;
            totalspawnedNpcAmt++;
        }
    }

    /// <summary>
    /// Draws each axis on its own inside the area's bounding box, then takes the collider's closest
    /// point to the result, because a corner of the box can lie outside a round or turned shape.
    /// </summary>
    public Vector3 SelectTargetPointInSphere(Collider area)
    {
        System.ArgumentNullException.ThrowIfNull(area);
        Engine.Rendering.Bounds box = area.Bounds;
        Vector3 min = box.Min;
        Vector3 max = box.Max;
        var candidate = new Vector3(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y), Rng.Range(min.Z, max.Z));
        return area.ClosestPoint(candidate);
    }

    /// <summary>
    /// Tries random markers first and falls back to a full search when no draw fits. Without a
    /// player any existing marker will do, as there is no distance to keep.
    /// </summary>
    public void pointsRandom()
    {
        int count = points.Count;
        if (count == 0)
        {
            LogOnce(ref _loggedNoPoints, NoPointsMessage);
            return;
        }
        SceneObject? player = EngineObject.FindWithTag("Player");
        Vector3 playerPosition = player is not null ? player.Transform.Position : Vector3.Zero;

        bool found = false;
        for (int attempt = 0; attempt < MaxPointDraws; attempt++)
        {
            activePoint = Rng.Range(0, count);
            SceneObject? marker = points[activePoint];
            if (marker.Exists() && (player is null || IsFar(marker!, playerPosition)))
            {
                found = true;
                break;
            }
        }
        // The draws can miss a far marker by chance, so the farthest one is looked up, and the
        // message is logged only if that one is too near as well.
        if (!found)
        {
            int farthest = FarthestPoint(playerPosition);
            // A negative index means that every entry of points is missing, which is treated like
            // an empty list.
            if (farthest < 0)
            {
                LogOnce(ref _loggedNoPoints, NoPointsMessage);
                return;
            }
            activePoint = farthest;
            if (player is not null && !IsFar(points[farthest], playerPosition))
            {
                LogOnce(ref _loggedNoFarPoint, NoFarPointMessage);
            }
        }
        points[activePoint].SetActive(true);
    }

    public void GotoHome()
    {
        Scenes.Load(GameScenes.SplashIndex);
    }

    private static bool IsFar(SceneObject marker, Vector3 playerPosition) =>
        Vector3.Distance(playerPosition, marker.Transform.Position) > MinPlayerDistance;

    private int FarthestPoint(Vector3 playerPosition)
    {
        int best = -1;
        // Lower than any squared distance, so a marker on the player's very spot still beats
        // having none.
        float bestDistance = -1f;
        for (int i = 0; i < points.Count; i++)
        {
            SceneObject? marker = points[i];
            if (!marker.Exists())
            {
                continue;
            }
            float distance = Vector3.DistanceSquared(playerPosition, marker!.Transform.Position);
            if (distance > bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// The flag is passed by ref so that one helper can latch a separate field for each kind of
    /// message.
    /// </summary>
    private static void LogOnce(ref bool logged, string message)
    {
        if (!logged)
        {
            logged = true;
            Log.Error(message);
        }
    }
}
