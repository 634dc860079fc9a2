using Halyard.Core;

namespace Halyard.Pool;

/// <summary>
/// A scene object the pools hand out and take back. Subclasses hook events in
/// <see cref="Subscribe"/>/<see cref="Unsubscribe"/> and reset their state in
/// <see cref="OnRetrieved"/>/<see cref="OnReturned"/>.
/// </summary>
public class PoolableElement : Base
{
    /// <summary>Called after the element is activated on retrieval, before <see cref="OnRetrieved"/>.</summary>
    public virtual void Subscribe()
    {
    }

    /// <summary>Called first when the element is returned: takes what <see cref="Subscribe"/> listened to off the bus. Overrides call base.</summary>
    public virtual void Unsubscribe() => StopListening();

    public virtual void OnRetrieved()
    {
    }

    /// <summary>Called on return after <see cref="Unsubscribe"/>, while the element is still active.</summary>
    public virtual void OnReturned()
    {
    }
}
