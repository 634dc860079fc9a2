using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Ironpath;

/// <summary>
/// Runs the impacts scene in stages, each held still (game time stopped) until space is pressed and announced in
/// the log so a person or a window test can look: the untouched targets, short bursts of real player bullets into
/// every one of them, then a grenade going off 12 m away, caught in its fireball, then in its smoke and debris.
/// </summary>
public sealed class ImpactsShow : Behaviour
{
    public const string LogPrefix = "Impacts: ";

    /// <summary>Logged when the targets stand untouched.</summary>
    public const string TargetsLine = LogPrefix + "targets shown";

    /// <summary>Logged, with the count, when every burst has landed and the dust has settled.</summary>
    public const string HolesLine = LogPrefix + "holes shown ";

    /// <summary>Logged before it, once per target: the target's name and where its first hole is on the screen.</summary>
    public const string HoleAtLine = LogPrefix + "hole on ";

    /// <summary>Logged, with the blast's place on the screen, a tenth of a second into the blast.</summary>
    public const string BlastLine = LogPrefix + "blast shown at ";

    /// <summary>Logged nine tenths of a second into the blast.</summary>
    public const string SmokeLine = LogPrefix + "smoke shown";

    /// <summary>Where the grenade goes off.</summary>
    public static readonly Vector3 BlastPoint = new(-2f, GrenadePrefab.Radius, 12f);

    // Each target's aim point and the plane its burst spreads in (the wall's face or the ground).
    private static readonly (string Name, Vector3 Point, bool Ground)[] Targets =
    {
        ("concrete wall", new Vector3(-10f, 1.3f, ImpactsScene.Range), false),
        ("brick wall", new Vector3(-5.5f, 1.3f, ImpactsScene.Range), false),
        ("sand", new Vector3(-2.5f, 0f, ImpactsScene.Range - 2f), true),
        ("car", new Vector3(0.3f, 0.95f, ImpactsScene.Range + 1f), false),
        ("crate", new Vector3(5f, 0.7f, ImpactsScene.Range), false),
        ("container", new Vector3(9.5f, 1.4f, ImpactsScene.Range + 1f), false),
        ("road", new Vector3(13.5f, 0.04f, ImpactsScene.Range - 2.5f), true),
    };

    // A short burst: where each round lands round the aim point, in metres across and up the target.
    private static readonly Vector2[] Burst = { Vector2.Zero, new(0.35f, 0.22f), new(-0.3f, -0.25f) };

    private bool _next;

    protected override void OnStarted()
    {
        base.OnStarted();
        StartRoutine(Run());
    }

    protected override void OnFrame()
    {
        _next |= Devices.GetKeyDown(KeyCode.Space);
    }

    protected override void OnDestroyed()
    {
        Time.Scale = 1f;
        base.OnDestroyed();
    }

    private IEnumerator Run()
    {
        // The car settles on its wheels first.
        yield return Wait.Seconds(1f);
        Log.Info(TargetsLine);
        yield return Hold();
        Prefab bullet = BulletPrefabs.PlayerBullet();
        Camera camera = Camera.Main!;
        foreach ((string name, Vector3 point, bool ground) in Targets)
        {
            foreach (Vector2 spread in Burst)
            {
                Vector3 at = point + (ground ? new Vector3(spread.X, 0f, spread.Y) : new Vector3(spread.X, spread.Y, 0f));
                Vector3 from = ImpactsScene.Eye;
                BulletShelf.Fire(bullet, from, Mathx.LookRotation(Vector3.Normalize(at - from), Vector3.UnitY));
                // An AK's rate: a round a tenth of a second.
                yield return Wait.Seconds(0.1f);
            }
            Vector3 screen = camera.WorldToScreenPoint(point);
            Log.Info(HoleAtLine + name + " at " + Pixel(screen.X) + "," + Pixel(screen.Y));
        }
        // The dust and sparks settle; the holes stay 7.5 s.
        yield return Wait.Seconds(2f);
        Log.Info(HolesLine + HoleCount().ToString(CultureInfo.InvariantCulture));
        yield return Hold();

        PlayerGrenade grenade = EngineObject.Instantiate(GrenadePrefab.Get(), BlastPoint, Quaternion.Identity).GetComponent<PlayerGrenade>()!;
        // The fuse display belongs to the player's throw, not to this picture.
        grenade.infoText?.Transform.Parent?.SceneObject.SetActive(false);
        grenade.delay = 0.3f;
        grenade.OnReady();
        grenade.Throw(Vector3.Zero);
        while (!grenade.HasExploded)
        {
            yield return null;
        }
        yield return Wait.Seconds(0.1f);
        Vector3 blast = camera.WorldToScreenPoint(BlastPoint + new Vector3(0f, 1f, 0f));
        Log.Info(BlastLine + Pixel(blast.X) + "," + Pixel(blast.Y));
        yield return Hold();
        yield return Wait.Seconds(0.8f);
        Log.Info(SmokeLine);
        yield return Hold();
    }

    // Stops game time until space is pressed, so the stage stays as it is for a look.
    private IEnumerator Hold()
    {
        Time.Scale = 0f;
        _next = false;
        while (!_next)
        {
            yield return null;
        }
        _next = false;
        Time.Scale = 1f;
    }

    private static int HoleCount()
    {
        int count = 0;
        foreach (Decal d in Decals.Active)
        {
            if (d.Texture.Identity.StartsWith("bullet-", System.StringComparison.Ordinal))
            {
                count++;
            }
        }
        return count;
    }

    private static string Pixel(float value) => ((int)System.MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
