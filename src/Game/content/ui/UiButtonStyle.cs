/// <summary>The kit's button looks: the one main action, other actions, destructive ones, and quiet ones.</summary>
public enum UiButtonStyle
{
    Primary,
    Secondary,
    Danger,
    Ghost,
}
