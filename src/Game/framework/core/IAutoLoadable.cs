namespace Halyard;

/// <summary>Marks a class whose static start-up <see cref="AutoLoader"/> runs when the application starts.</summary>
#pragma warning disable CA1040 // A marker by design: the start-ups are static and called by the loader in a fixed order.
public interface IAutoLoadable
{
}
#pragma warning restore CA1040
