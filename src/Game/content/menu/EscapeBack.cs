using System;
using Engine.Core;
using Engine.Input;

/// <summary>Esc does what the panel's back button does, while the panel it sits on is shown.</summary>
public sealed class EscapeBack : Behaviour
{
    public Action? back;

    protected override void OnFrame()
    {
        if (Devices.GetKeyDown(KeyCode.Escape))
        {
            back?.Invoke();
        }
    }
}
