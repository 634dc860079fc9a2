using Engine.Core;
using Halyard;
using Ironpath;

namespace Game.Tests.Fights;

/// <summary>
/// One play of a level on the headless host, loaded as the menu loads it with the game's randomness seeded: either
/// an idle player who stands at the start and never touches the controls, or the scripted player. It runs as fast
/// as the machine allows, frame by frame at a fixed 30 frames per game second.
/// </summary>
internal static class FightRun
{
    public const float Frame = 1f / 30f;

    /// <summary>
    /// Plays level <paramref name="level"/> (0-based) of <paramref name="mode"/> for at most
    /// <paramref name="maxSeconds"/> game seconds, with the loadout a player has by then.
    /// </summary>
    public static FightOutcome Play(int mode, int level, int seed, bool scripted, float maxSeconds)
    {
        using var scene = new GameSceneFixture(Frame, Loadout(level));
        try
        {
            AutoLoader.LoadAutoLoadableObjects();
            Rng.Seed(seed);
            MenuChoice.Choose(mode, level);
            int kits = SavedState.HealthKits;
            float start = Time.Now;
            scene.LoadLevel(mode, 3);
            GamePlay play = scene.Play;
            PlayerBehaviour player = scene.Player;
            var hand = new FightPlayer(scene.Host, seed);
            System.Numerics.Vector3 from = player.Transform.Position;
            float full = PlayerBehaviour.MaxHP;
            float? firstHit = null;
            int frames = (int)(maxSeconds / Frame);
            for (int frame = 0; frame < frames && player.IsAlive && !play.IsLevelOver; frame++)
            {
                if (scripted)
                {
                    hand.Step();
                }
                else
                {
                    scene.Host.Step();
                }
                if (firstHit is null && player.hp < full)
                {
                    firstHit = Time.Now - start;
                }
            }
            float seconds = Time.Now - start;
            int quota = Specifec_Levels_Properties.instance?.Total_Enemies ?? 0;
            return new FightOutcome(
                firstHit, player.IsAlive ? null : seconds, player.IsAlive && quota > 0 && play.Killed_Enemies >= quota,
                player.hp, play.Killed_Enemies, quota, seconds, kits - SavedState.HealthKits, hand.CoverMoves, hand.NoCoverFound,
                hand.FiringFrames, System.Numerics.Vector3.Distance(from, player.Transform.Position),
                scripted && player.IsAlive && !play.IsLevelOver ? hand.Describe() : null);
        }
        finally
        {
            // Before the engine goes, as the run's own services unload with it.
            AutoLoader.Reset();
        }
    }

    /// <summary>
    /// A first level is played as a new player has it: the store's free gun and the first run's five grenades and
    /// five kits. A last level is played by someone who has bought two rifles on the way, the AK 47 in hand.
    /// Auto fire is off: the player pulls the trigger.
    /// </summary>
    public static SaveSeed Loadout(int level)
    {
        var save = new SaveSeed()
            .Set(SaveKeys.AutoShot, 0)
            .WithKits(SaveKeys.FirstRunGrenades, SaveKeys.FirstRunHealthKits)
            .Set(SaveKeys.Gun(0), 1);
        if (level == 0)
        {
            return save.InHand(0);
        }
        int m4 = Guns.SlotOf(Guns.M4);
        int ak = Guns.SlotOf(Guns.Ak47);
        return save.Set(SaveKeys.Gun(m4), 1).Set(SaveKeys.Gun(ak), 1).InHand(ak);
    }
}
