using Engine.Core;
using Engine.Input;

/// <summary>Keys 1, 2 and 3 pick the quality level in the demo, so its effect can be seen at once.</summary>
public sealed class DemoQualityKeys : Behaviour
{
    protected override void OnFrame()
    {
        for (int level = 0; level < 3; level++)
        {
            if (Devices.GetKeyDown(KeyCode.Alpha1 + level))
            {
                App.QualityLevel = level;
                Log.Info("Quality " + App.QualityNames[level]);
            }
        }
    }
}
