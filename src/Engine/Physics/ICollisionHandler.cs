namespace Engine.Physics;

/// <summary>Implemented by behaviours that want to hear when a rigidbody contact begins on their object.</summary>
public interface ICollisionHandler
{
    /// <summary>A contact with another collider began in the last step.</summary>
    void OnCollisionEnter(Collision collision);
}
