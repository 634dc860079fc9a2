namespace Ironpath;

/// <summary>
/// One held control (a key, a mouse or pad button, a trigger, a finger on a stick, pad or button) seen through the
/// <see cref="GameplayInput"/> gate: a hold that was on while the gate was shut is spent, and stays spent until it is
/// released, so it acts again only when pressed anew.
/// </summary>
public struct GatedHold
{
    /// <summary>True while the current hold was on at a time the gate was shut.</summary>
    public bool IsSpent { get; private set; }

    /// <summary>What the last <see cref="Update"/> returned.</summary>
    public bool Acts { get; private set; }

    /// <summary>Follows the control for one frame; true when it acts: held, with the gate open, and not spent.</summary>
    public bool Update(bool held, bool open)
    {
        IsSpent = held && (IsSpent || !open);
        Acts = held && !IsSpent;
        return Acts;
    }

    /// <summary>At the start of a scene: a hold that began before this frame (in the scene before) is spent.</summary>
    public void SpendIfHeldBefore(bool held, bool pressedNow)
    {
        IsSpent = held && !pressedNow;
        Acts = false;
    }

    /// <summary>Forgets the hold, for a control that cannot report its release (hidden while held).</summary>
    public void Release()
    {
        IsSpent = false;
        Acts = false;
    }
}
