/*
 * Holds two soldier options: Prepare reads AttackMotion once, while the perception checks read
 * SearchSettings on each call.
 */
namespace Ironpath;

/// <summary>A soldier's behaviour switches.</summary>
public class EnemyAIBehaviour
{
    public AttackMotion AttackMotion = AttackMotion.None;
    public SearchSettings SearchSettings = SearchSettings.Search;
}
