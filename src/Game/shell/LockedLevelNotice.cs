using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// On a locked level's lock overlay: a click says which level opens it, since the level's own button takes no
/// input while it is locked.
/// </summary>
public sealed class LockedLevelNotice : Component, IPointerClickHandler
{
    /// <summary>The locked level, 0-based as the level buttons count.</summary>
    public int level;

    /// <summary>"Finish level N to unlock", N being the shown number of the level before <paramref name="level"/>.</summary>
    public static string Message(int level) =>
        "Finish level " + level.ToString(CultureInfo.InvariantCulture) + " to unlock";

    public void OnPointerClick(PointerEventData eventData) => ShowToast.showToastMessage(Message(level));
}
