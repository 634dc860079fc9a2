using System;
using System.Collections.Generic;
using Engine.Core;
using Halyard.UI;

namespace Game.Tests.Shell;

/// <summary>
/// The walk: on each screen every pressable button is pressed in turn; a press that opens a new screen walks it
/// the same way, then comes back with the back key, goes forward again with the same button and comes back with
/// the screen's back button, each time expecting the screen it came from. A press that lands on a screen already
/// walked is undone by launching again and replaying the presses that led here. Where a press changes the screen
/// in place (a choice, a tab), the buttons it enabled and those that lead away are tried again, since where they
/// lead may depend on it (Next after each mode).
/// </summary>
internal sealed partial class MenuCrawler
{
    private readonly HashSet<string> _walked = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pressed = new(StringComparer.Ordinal);

    /// <summary>Buttons the walk never presses, by the end of their name path (they leave the menu).</summary>
    public List<string> Leaving { get; } = new();

    /// <summary>Every screen walked.</summary>
    public IReadOnlyCollection<string> Walked => _walked;

    /// <summary>Buttons pressed, counted once per screen.</summary>
    public int Presses => _pressed.Count;

    /// <summary>Walks every screen reachable from the one showing after a launch.</summary>
    public void WalkFromLaunch()
    {
        Launch();
        Walk(new List<string>(), Screens(), isRoot: true);
    }

    private void Walk(List<string> path, string screen, bool isRoot)
    {
        _walked.Add(screen);
        var inPlace = new List<string>();
        var leadAway = new List<string>();
        var again = new Queue<string>();
        while (NextToPress(screen, isRoot, again) is { } button)
        {
            string key = PathOf(button);
            _pressed.Add(screen + "|" + key);
            List<Component> before = Pressable();
            Press(button);
            string now = Screens();
            if (now == screen)
            {
                inPlace.Add(key);
                foreach (Component enabled in Pressable())
                {
                    if (!before.Contains(enabled))
                    {
                        again.Enqueue(PathOf(enabled));
                    }
                }
                foreach (string away in leadAway)
                {
                    again.Enqueue(away);
                }
                continue;
            }
            if (!leadAway.Contains(key))
            {
                leadAway.Add(key);
            }
            var forward = new List<string>(path);
            forward.AddRange(inPlace);
            forward.Add(key);
            if (_walked.Contains(now))
            {
                // Sideways or back to a screen already walked: start again from where this screen was reached.
                Replay(Combine(path, inPlace), screen);
                continue;
            }
            Walk(forward, now, isRoot: false);

            PressBackKey();
            Expect(screen, "the back key on '" + now + "'");
            Component? forwardAgain = FindPressable(key);
            if (forwardAgain is not null)
            {
                Press(forwardAgain);
                Expect(now, "pressing '" + forwardAgain.SceneObject.Name + "' again after coming back");
            }
            else
            {
                Replay(forward, now);
            }
            BaseButton back = BackKey.Top()!.button!;
            Press(back);
            Expect(screen, "the back button of '" + now + "'");
        }
    }

    // The first button of the screen not pressed yet; the back button of a screen other than the first is pressed by
    // the screen it leads back to.
    private Component? NextToPress(string screen, bool isRoot, Queue<string> again)
    {
        BaseButton? back = isRoot ? null : BackKey.Top()?.button;
        while (again.Count > 0)
        {
            if (FindPressable(again.Dequeue()) is { } retried && !ReferenceEquals(retried, back) && !IsLeaving(retried))
            {
                return retried;
            }
        }
        foreach (Component button in Pressable())
        {
            if (ReferenceEquals(button, back) || IsLeaving(button) || _pressed.Contains(screen + "|" + PathOf(button)))
            {
                continue;
            }
            return button;
        }
        return null;
    }

    private bool IsLeaving(Component button)
    {
        string names = NamePath(button);
        foreach (string leaving in Leaving)
        {
            if (names.EndsWith(leaving, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    private static string NamePath(Component c)
    {
        var parts = new List<string>();
        for (Transform? t = c.Transform; t is not null; t = t.Parent)
        {
            parts.Add(t.SceneObject.Name);
        }
        parts.Reverse();
        return string.Join("/", parts);
    }

    private static Component? FindPressable(string path)
    {
        foreach (Component button in Pressable())
        {
            if (PathOf(button) == path)
            {
                return button;
            }
        }
        return null;
    }

    private void Replay(List<string> path, string screen)
    {
        Launch();
        foreach (string key in path)
        {
            Component button = FindPressable(key) ?? throw Fail("replaying the way to '" + screen + "': " + key + " cannot be pressed");
            Press(button);
        }
        Expect(screen, "replaying the way to it");
    }

    private void Expect(string screen, string after)
    {
        string now = Screens();
        if (now != screen)
        {
            throw Fail("after " + after + " the menu shows '" + now + "' where '" + screen + "' was expected");
        }
    }

    private static List<string> Combine(List<string> a, List<string> b)
    {
        var all = new List<string>(a);
        all.AddRange(b);
        return all;
    }
}
