using Engine.Core;

/// <summary>Keeps its object facing <see cref="target"/> (world up), when one is set.</summary>
public sealed class LookAtObj : Behaviour
{
    public Transform? target;

    protected override void OnFrame()
    {
        if (target is not null && target.SceneObject.Exists())
        {
            Transform.LookAt(target);
        }
    }
}
