namespace Engine.Input;

/// <summary>A source of device state that the frame loop polls once at the start of each frame.</summary>
public interface IInputBackend
{
    /// <summary>Writes the devices' current state into <paramref name="frame"/>.</summary>
    void Poll(InputFrame frame);
}
