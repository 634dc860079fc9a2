namespace Ironpath;

/// <summary>The small bar over a zombie.</summary>
public class ZombieHealthBar : OpponentHealthBar<ZombieBehaviour>
{
    public ZombieBehaviour? zombie;

    protected override ZombieBehaviour? Opponent
    {
        get => zombie;
        set => zombie = value;
    }
}
