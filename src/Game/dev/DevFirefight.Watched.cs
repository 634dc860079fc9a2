/*
 * Finds a soldier's hit zones and bar once, when Refresh first meets it; Watch then compares the
 * settable values with the live soldier each frame.
 */
using System;
using Engine.Core;

namespace Ironpath;

public sealed partial class DevFirefight
{
    // A soldier the aid follows: its hit zones and bar, and what was last logged of it.
    private sealed class Watched
    {
        public Watched(EnemyBehaviour soldier, int id)
        {
            Soldier = soldier;
            Id = id;
            // Rounded up as in Watch, so 0.4 health reads 1, not 0.
            Hp = (int)MathF.Ceiling(soldier.GetHP());
            Head = soldier.GetComponentInChildren<EnemyDamagableHead>()?.Transform;
            foreach (EnemyDamagable zone in soldier.GetComponentsInChildren<EnemyDamagable>())
            {
                // The last matching name wins; without one, Point falls back to 1.25 above the
                // soldier's position.
                if (zone.SceneObject.Name.EndsWith("Chest", StringComparison.Ordinal))
                {
                    Chest = zone.Transform;
                }
                else if (zone.SceneObject.Name.EndsWith("Belly", StringComparison.Ordinal))
                {
                    Belly = zone.Transform;
                }
            }
            Bar = soldier.GetComponent<EnemyHealthBar>()?.holder;
        }

        public EnemyBehaviour Soldier { get; }

        public int Id { get; }

        public Transform? Head { get; }

        public Transform? Chest { get; }

        public Transform? Belly { get; }

        public Transform? Bar { get; }

        /// <summary>
        /// Watch compares by reference, relying on StateName returning this same interned literal.
        /// </summary>
        public string State { get; set; } = "None";

        public int Hp { get; set; }

        /// <summary>
        /// The entry stays listed, so count-based ids never repeat.
        /// </summary>
        public bool Gone { get; set; }

        /// <summary>
        /// Negative means no death seen; 200 makes ReportFall run at frame 320.
        /// </summary>
        public int DiedOnFrame { get; set; } = -1;
    }
}
