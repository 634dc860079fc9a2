/*
 * Tests the head shot notice and its reward. The constructor builds a canvas holding the notice
 * and its text, then fires SceneLoaded so the interface is ready. Some tests raise the head shot
 * events directly and follow the fade over time; others fire bullets into the damage zones of real
 * soldier and zombie templates and compare the saved cash. Cash is measured from its value at the
 * start of a test, and pay for kills is added apart from pay for head shots.
 */
using System;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard;
using Halyard.Core;
using Halyard.UI;
using Ironpath;
using Ironpath.UI;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class EnemyHeadshotTests : IDisposable
{
    // The level's pay per soldier killed.
    private const int CashPerKill = 100;

    private readonly SoldierFixture _f = new();
    private readonly EnemyHeadshot _notice;
    private readonly Base _info;

    public EnemyHeadshotTests()
    {
        var canvas = new SceneObject("Canvas") { Layer = Layers.UI };
        // Kept inactive until the notice has its info and the canvas its manager, so nothing wakes
        // half wired.
        canvas.SetActive(false);
        var notice = new SceneObject("Headshot") { Layer = Layers.UI };
        notice.Transform.SetParent(canvas.Transform, false);
        var info = new SceneObject("Info") { Layer = Layers.UI };
        info.Transform.SetParent(notice.Transform, false);
        info.AddComponent<Text>().Content = "HEADSHOT";
        _info = info.AddComponent<Base>();
        _notice = notice.AddComponent<EnemyHeadshot>();
        _notice.info = _info;
        canvas.AddComponent<CanvasManager>();
        canvas.SetActive(true);
        // Raised after the canvas is active, so that its components are awake to hear it; the step
        // then lets them act on it.
        Events.SceneLoaded.Call();
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Each_head_shot_counts_pays_200_and_flashes_the_notice_from_invisible()
    {
        Assert.Equal(0f, _info.GetFade());
        int cash = SavedState.GetInt(SaveKeys.Cash);

        Events.EnemyHeadshot.Call();
        Assert.Equal(1, _f.Level.headshots);
        Assert.Equal(cash + 200, SavedState.GetInt(SaveKeys.Cash));
        // The notice is fully visible by 0.35 s and still so at 1.75 s, the sum of both runs.
        _f.Host.RunSeconds(0.35f);
        Assert.Equal(1f, _info.GetFade(), 3);
        _f.Host.RunSeconds(1.4f);
        Assert.Equal(1f, _info.GetFade(), 3);

        // A zombie's head shot pays the same, and restarts the notice from invisible.
        Events.ZombieHeadshot.Call();
        Assert.Equal(2, _f.Level.headshots);
        Assert.Equal(cash + 400, SavedState.GetInt(SaveKeys.Cash));
        // Read with no step in between: the second event itself drops the fade from 1 to 0.
        Assert.Equal(0f, _info.GetFade());
        // At 0.15 s the fade is part of the way in; 2 s later, at 2.15 s, the notice has gone
        // again.
        _f.Host.RunSeconds(0.15f);
        Assert.InRange(_info.GetFade(), 0.05f, 0.6f);
        _f.Host.RunSeconds(2f);
        Assert.Equal(0f, _info.GetFade(), 3);
    }

    // Hits in order on one template opponent: "head" or "body" with the bullet's damage; "lethal" kills at once.
    public static TheoryData<string, string, int> Hits => new()
    {
        { "soldier", "head 10, head 10, head 10", 1 },
        { "soldier", "head lethal, head 10, head 10", 1 },
        { "soldier", "body lethal, head 10, head 10", 0 },
        { "soldier", "body 10, head 10, body 10", 1 },
        { "zombie", "head 10, head 10, head 10", 1 },
        { "zombie", "head lethal, head 10", 1 },
        { "zombie", "body lethal, head 10, head 10", 0 },
    };

    /// <summary>
    /// Plays the listed hits on one opponent. A body hit in between does not renew the pay, and a
    /// killing head shot still earns it, but a head hit after a killing body hit earns nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hits))]
    public void A_head_shot_pays_once_per_opponent_and_never_on_a_corpse(string kind, string hits, int paid)
    {
        int cash = SavedState.GetInt(SaveKeys.Cash);
        SceneObject opponent = Opponent(kind, Vector3.Zero);
        _f.Host.Step(2);

        foreach (string hit in hits.Split(", "))
        {
            string[] parts = hit.Split(' ');
            // Zone returns the hit handler of the chosen zone, which is called at once with a
            // bullet of the parsed damage; "lethal" becomes 1000. The invariant culture keeps the
            // parsing the same on every machine.
            Zone(opponent, head: parts[0] == "head")(ZombieBehaviourTests.Bullet(parts[1] == "lethal" ? 1000f : float.Parse(parts[1], CultureInfo.InvariantCulture)));
        }

        Assert.Equal(paid, _f.Level.headshots);
        // Soldier kills pay as well, so they are added here: a lethal head shot on a soldier
        // brings 200 + 100 = 300.
        Assert.Equal(cash + (paid * EnemyHeadshot.HeadshotReward) + KillPay(), SavedState.GetInt(SaveKeys.Cash));
    }

    [Fact]
    public void Each_opponent_pays_its_own_head_shot()
    {
        int cash = SavedState.GetInt(SaveKeys.Cash);
        SceneObject[] opponents = [Opponent("soldier", new Vector3(-3f, 0f, 0f)), Opponent("soldier", Vector3.Zero), Opponent("zombie", new Vector3(3f, 0f, 0f))];
        _f.Host.Step(2);

        foreach (SceneObject o in opponents)
        {
            Zone(o, head: true)(ZombieBehaviourTests.Bullet(10f));
            // The second, lethal head shot must add no reward, so three opponents give 3 and not
            // 6.
            Zone(o, head: true)(ZombieBehaviourTests.Bullet(1000f));
        }

        Assert.Equal(3, _f.Level.headshots);
        Assert.Equal(cash + (3 * EnemyHeadshot.HeadshotReward) + KillPay(), SavedState.GetInt(SaveKeys.Cash));
    }

    [Fact]
    public void The_notice_stops_listening_with_its_canvas()
    {
        // Destroys the whole canvas, and the step lets that take effect before the event is
        // raised. The count staying at 0 shows that it is the notice that counts head shots, not
        // the level.
        EngineObject.Destroy(_notice.Transform.Parent!.SceneObject);
        _f.Host.Step();
        Events.EnemyHeadshot.Call();
        Assert.Equal(0, _f.Level.headshots);
    }

    // What the level pays for the soldiers killed, beside the head shots.
    private int KillPay() => _f.Level.Killed_Enemies * CashPerKill;

    private static SceneObject Opponent(string kind, Vector3 at) =>
        EngineObject.Instantiate(kind == "soldier" ? SoldierPrefab.Get() : ZombiePrefab.Get(), at, Quaternion.Identity);

    // The template's head zone, or one of its body zones (a soldier's or a zombie's).
    private static Action<AbstractBullet> Zone(SceneObject opponent, bool head)
    {
        // Takes the first zone whose being a head matches what was asked. A zombie's head zone is
        // found here too, since it is also an EnemyDamagable.
        foreach (EnemyDamagable zone in opponent.GetComponentsInChildren<EnemyDamagable>())
        {
            if (head == (zone is EnemyDamagableHead or ZombieDamagableHead))
            {
                return zone.OnBulletHit;
            }
        }
        // Reached when no zone in the loop matched, as for a zombie body zone that is not an
        // EnemyDamagable. The index throws if the opponent has no such zone either.
        return opponent.GetComponentsInChildren<ZombieDamagable>()[0].OnBulletHit;
    }
}
