using System;

namespace Ironpath;

/// <summary>An opponent a floating health bar can follow: its health and the two moments the bar reacts to.</summary>
public interface IHealthBarSource
{
    event Action? onHpChanged;

    event Action? onDied;

    float GetHP();
}
