using Engine.Core;
using Engine.UI;

/// <summary>Puts the day cards made at start in their slots, left to right, once they exist.</summary>
public sealed class DayCardRow : Behaviour
{
    private int _placed;

    protected override void OnLateFrame()
    {
        int count = Transform.ChildCount;
        if (count == _placed)
        {
            return;
        }
        for (int i = 0; i < count; i++)
        {
            UiRect? rect = Transform.GetChild(i).SceneObject.GetComponent<UiRect>();
            if (rect is not null)
            {
                UiKit.Place(rect, UiAnchor.Center, DailyRewardLayout.CardOffset(i), DailyRewardLayout.CardSize);
            }
        }
        _placed = count;
    }
}
