using System.Collections.Generic;
using System.Text;
using Halyard;

namespace Game.Tests.Framework;

/// <summary>The subscriber count of every event on the bus, for tests that check a scene leaves it as it found it.</summary>
internal static class BusCounts
{
    public static int[] Now()
    {
        IReadOnlyList<IEvent> all = Events.All;
        var counts = new int[all.Count];
        for (int i = 0; i < all.Count; i++)
        {
            counts[i] = all[i].SubscriberCount;
        }
        return counts;
    }

    /// <summary>The events whose counts differ, as "PlayerDied 19->23; ", empty when none does.</summary>
    public static string Changes(int[] expected, int[] actual)
    {
        var text = new StringBuilder();
        IReadOnlyList<IEvent> all = Events.All;
        for (int i = 0; i < expected.Length && i < actual.Length; i++)
        {
            if (expected[i] != actual[i])
            {
                text.Append(all[i].name).Append(' ').Append(expected[i]).Append("->").Append(actual[i]).Append("; ");
            }
        }
        return text.ToString();
    }
}
