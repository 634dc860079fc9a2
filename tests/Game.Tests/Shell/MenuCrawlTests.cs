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

    [Fact]
    public void Every_button_of_every_screen_leads_somewhere_with_a_way_back_and_comes_back_at_rest()
    {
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
        Assert.True(_crawl.AdvertsClosedByButton > 0 && _crawl.AdvertsClosedByKey > 0, "no full-screen advert came up during the walk");
    }
}
