/// <summary>How big a gun's shot sounds: which of the game's shot sounds it fires (<see cref="GameSounds.Shot"/>).</summary>
public enum ShotWeight
{
    /// <summary>A pistol: a sharp crack and a short body.</summary>
    Light,
    /// <summary>A rifle: a supersonic crack, a fuller body and a longer tail.</summary>
    Medium,
    /// <summary>A shotgun or sniper rifle: a deep boom with a rumbling echo.</summary>
    Heavy,
    /// <summary>A suppressed weapon: a muffled puff and the click of the action.</summary>
    Silenced,
}
