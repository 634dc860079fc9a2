using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

namespace Game.Tests.Shell;

/// <summary>What the crawl checks after each step, and the wait for the menu's transitions to end.</summary>
internal sealed partial class MenuCrawler
{
    /// <summary>Runs frames until no showing button has a running tween and no fade plays, then checks.</summary>
    public void Settle()
    {
        Host.RunUntil(() => !AnyTransitionRunning(), SettleFrames);
        Host.Step();
    }

    /// <summary>The menu's promises after a step: no error logged, a screen with a way back on top, every showing button at rest.</summary>
    public void Check(string after)
    {
        IReadOnlyList<LogLine> lines = Host.LogLines.Lines;
        for (int i = _logChecked; i < lines.Count; i++)
        {
            if (lines[i].Level >= LogLevel.Error)
            {
                throw Fail("after " + after + " the log holds: " + lines[i].Message);
            }
        }
        _logChecked = lines.Count;

        BackKey? top = BackKey.Top();
        if (top is null)
        {
            throw Fail("after " + after + " no screen shows (a dead end: only the stage is left)");
        }
        if (top.button is not { } back || !back.IsInteractable() || PointOn(back) is null)
        {
            throw Fail("after " + after + " '" + top.SceneObject.Name + "' is on top with no back button to press");
        }
        // The front screen stands beside the hero, however it was reached.
        if (MainMenu.instance is { } menu && ReferenceEquals(top.SceneObject, menu.mainPanel) && menu.Player is { ActiveInHierarchy: false })
        {
            throw Fail("after " + after + " the main menu shows without the hero");
        }
        foreach (BaseButton button in EngineObject.FindObjectsOfType<BaseButton>())
        {
            if (!IsAtRest(button))
            {
                throw Fail("after " + after + " '" + button.SceneObject.Name + "' (" + PathOf(button) + ") shows at " + RestLook(button)
                    + " instead of its rest look");
            }
        }
    }

    private static bool AnyTransitionRunning()
    {
        foreach (BaseButton button in EngineObject.FindObjectsOfType<BaseButton>())
        {
            if (button.IsAnySequenceRunning())
            {
                return true;
            }
        }
        foreach (FadeOnEnable fade in EngineObject.FindObjectsOfType<FadeOnEnable>())
        {
            if (fade.IsFading)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsAtRest(BaseButton button) => button switch
    {
        ButtonScale s => s.target is null || Vector3.Distance(s.target.Transform.LocalScale, Vector3.One) < 1e-3f,
        ButtonColor c => c.SceneObject.GetComponent<Image>() is not { } image || image.Color == c.normalColor,
        ButtonImage i => i.target is null || ReferenceEquals(i.target.Sprite, i.normalImage),
        _ => true,
    };

    private static string RestLook(BaseButton button) => button switch
    {
        ButtonScale s => "scale " + s.target!.Transform.LocalScale.X.ToString("0.###", CultureInfo.InvariantCulture),
        ButtonColor c => "colour " + c.SceneObject.GetComponent<Image>()!.Color,
        _ => "its pressed picture",
    };
}
