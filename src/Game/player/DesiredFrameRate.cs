using Engine.Core;

namespace Ironpath;

/// <summary>Asks the application for a frame rate when it is created.</summary>
public class DesiredFrameRate : Behaviour
{
    public int frameRate = 60;

    protected override void OnCreated()
    {
        base.OnCreated();
        App.TargetFrameRate = frameRate;
    }
}
