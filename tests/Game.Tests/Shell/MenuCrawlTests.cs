using System.Linq;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Shell;

/// <summary>Every screen and button of the menu, pressed through the pointer and the back key, with adverts on.</summary>
public sealed class MenuCrawlTests : System.IDisposable
{
    private readonly MenuCrawler _crawl = new();
    private readonly ITestOutputHelper _output;

    public MenuCrawlTests(ITestOutputHelper output)
    {
        _output = output;
        // The loadout's Play loads a level and quit's Yes ends the game: both leave the menu.
        _crawl.Leaving.Add("Store Panel/Play");
        _crawl.Leaving.Add("Exit Panel/Dialog/Yes");
    }

    public void Dispose() => _crawl.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_button_of_every_screen_leads_somewhere_with_a_way_back_and_comes_back_at_rest(bool adverts)
    {
        // Without adverts every load fails, as with --ads-fail-loads.
        HouseAds.FailLoads = !adverts;
        _crawl.WalkFromLaunch();

        foreach (string screen in _crawl.Walked.OrderBy(s => s, System.StringComparer.Ordinal))
        {
            _output.WriteLine(screen);
        }
        _output.WriteLine(_crawl.Presses + " presses, adverts closed: " + _crawl.AdvertsClosedByButton + " by button, "
            + _crawl.AdvertsClosedByKey + " by key");
        // Every screen the scene holds was reached (the loading screen lies behind the loadout's Play).
        foreach (Halyard.UI.BackKey mark in Engine.Core.EngineObject.FindObjectsOfType<Halyard.UI.BackKey>(includeInactive: true))
        {
            string name = mark.SceneObject.Name;
            if (name != "Loading Panel")
            {
                Assert.Contains(_crawl.Walked, s => s.Contains(name, System.StringComparison.Ordinal));
            }
        }
        if (adverts)
        {
            Assert.True(_crawl.AdvertsClosedByButton > 0 && _crawl.AdvertsClosedByKey > 0, "no full-screen advert came up during the walk");
        }
    }

    /// <summary>
    /// Scripts of hurried input: "press NAME" (settled), "quick NAME" (down and up, no waiting), "double NAME" (two
    /// clicks in four frames), "hold NAME", "release", "esc" (the key, no waiting); then the screen expected, or "*".
    /// </summary>
    public static TheoryData<string, string> HurriedInput => new()
    {
        { "press Play; press Strike Ops; double Next", "Levels Panel 1" },
        // Settings brings up an advert over itself: the key closes the advert first.
        { "quick Settings; esc", "Setting Panel" },
        { "quick Quit; esc", "Main Panel" },
        { "quick Play; esc; quick Play; esc; esc", "Exit Panel" },
        { "press Play; press Dead Zone; quick Next; esc", "*" },
        // The press began on a screen that went away and came back: letting go clicks nothing.
        { "hold Quit; esc; esc; release", "Main Panel" },
        { "hold Play; esc; release", "Exit Panel" },
        { "press Settings; hold Controls; esc; release", "Main Panel" },
    };

    [Theory]
    [MemberData(nameof(HurriedInput))]
    public void Hurried_clicks_and_keys_leave_a_screen_with_a_way_back_and_buttons_at_rest(string script, string expected)
    {
        _crawl.Launch();
        foreach (string step in script.Split(';', System.StringSplitOptions.TrimEntries))
        {
            string[] words = step.Split(' ', 2);
            switch (words[0])
            {
                case "press":
                    _crawl.Press(_crawl.Find(words[1]));
                    break;
                case "quick":
                    _crawl.Hold(_crawl.Find(words[1]));
                    _crawl.Release();
                    break;
                case "double":
                    Engine.Core.Component button = _crawl.Find(words[1]);
                    _crawl.Hold(button);
                    _crawl.Release();
                    _crawl.Host.Input.SetMouseButton(0, true);
                    _crawl.Host.Step();
                    _crawl.Release();
                    break;
                case "hold":
                    _crawl.Hold(_crawl.Find(words[1]));
                    break;
                case "release":
                    _crawl.Release();
                    break;
                default:
                    _crawl.Trail.Add("Esc");
                    _crawl.TapKey(Engine.Input.KeyCode.Escape);
                    break;
            }
        }
        _crawl.Settled("the hurried input");
        if (expected != "*")
        {
            Assert.Equal(expected, MenuCrawler.Screens());
        }
        Assert.False(Engine.Core.App.IsQuitting);

        // Whatever is on top, the back key leads to the quit question within a few presses.
        for (int i = 0; i < 6 && MenuCrawler.Screens() != "Exit Panel"; i++)
        {
            _crawl.PressBackKey();
        }
        Assert.Equal("Exit Panel", MenuCrawler.Screens());
    }
}
