namespace Engine.Physics;

/// <summary>Implemented by behaviours that want to hear about trigger overlaps of their object.</summary>
public interface ITriggerHandler
{
    /// <summary>The first step <paramref name="other"/> overlaps.</summary>
    void OnTriggerEnter(Collider other);

    /// <summary>Each later step <paramref name="other"/> still overlaps.</summary>
    void OnTriggerStay(Collider other);

    /// <summary>The first step <paramref name="other"/> no longer overlaps (or is gone).</summary>
    void OnTriggerExit(Collider other);
}
