/// <summary>The settings panel's sound switch.</summary>
public sealed class SoundButtonView : SwitchButtonView
{
    // "sound" 0 is on; anything else is muted.
    protected override bool IsOn => SavedState.GetInt(SaveKeys.Sound) == 0;

    protected override UiIcon OnIcon => UiIcon.SoundOn;

    protected override UiIcon OffIcon => UiIcon.SoundOff;

    protected override string OnStatus => "Music and effects are playing";

    protected override string OffStatus => "The game is muted";
}
