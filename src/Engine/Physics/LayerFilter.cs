using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>Keeps triggers, ignored layer pairs and controllers that detect no collisions out of the contact solver.</summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => Physics.AcceptPair(proxyA, proxyB);
}
