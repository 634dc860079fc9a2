/*
 * Cycles a text widget through an array of strings: enabling draws the current one and restarts
 * its wait, and each frame compares real time with that start before advancing.
 */
using Engine.Core;
using Engine.UI;

/// <summary>Shows the loading screen's tips one after another, a few seconds each, in real time.</summary>
public sealed class SplashTips : Behaviour
{
    public Text? line;

    public float seconds = 3.5f;

    public string[] tips =
    [
        "Headshots pay 200 cash, twice a plain kill. Aim high.",
        "Crouch to stay quiet: soldiers hear you before they see you.",
        "Every mode starts you with five grenades. Save them for crowds.",
        "Use a health kit before the fight, not after it.",
        "A vehicle is a weapon too: run them over.",
        "Come back on consecutive days for bigger daily rewards.",
    ];

    private int _index;
    private float _shownAt;

    protected override void OnEnabled()
    {
        // The index is kept, so re-enabling shows the same tip again for a full interval.
        _shownAt = Time.RealNow;
        Show();
    }

    protected override void OnFrame()
    {
        // The empty check also keeps the modulo below from dividing by zero.
        if (tips.Length == 0 || Time.RealNow - _shownAt < seconds)
        {
            return;
        }
        _shownAt = Time.RealNow;
        _index = (_index + 1) % tips.Length;
        Show();
    }

    private void Show()
    {
        if (line is not null && tips.Length > 0)
        {
            // Wrapping again keeps the index valid if a shorter array was assigned since the last
            // advance.
            line.Content = tips[_index % tips.Length];
        }
    }
}
