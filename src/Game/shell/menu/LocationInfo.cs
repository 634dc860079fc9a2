using Engine.UI;

namespace Ironpath.UI.Menu;

/// <summary>One level the location screen offers: its picture, the build index of its scene and the line shown for it.</summary>
public sealed class LocationInfo
{
    public Sprite? image;
    public int sceneIndex;
    public string info = string.Empty;
}
