namespace Ironpath;

/// <summary>The small bar over a soldier.</summary>
public class EnemyHealthBar : OpponentHealthBar<EnemyBehaviour>
{
    public EnemyBehaviour? enemy;

    protected override EnemyBehaviour? Opponent
    {
        get => enemy;
        set => enemy = value;
    }
}
