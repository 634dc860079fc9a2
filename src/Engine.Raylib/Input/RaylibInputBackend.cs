using Engine.Input;

namespace Engine.Raylib.Input;

/// <summary>Reads raylib's keyboard and mouse (placeholder until the input backend lands).</summary>
internal sealed class RaylibInputBackend : IInputBackend
{
    public void Poll(InputFrame frame)
    {
    }
}
