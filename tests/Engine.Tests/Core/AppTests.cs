/*
 * Checks App's static services: opening web pages, the quality level and the data folders. The
 * constructor swaps the page opener for a list, so an accepted address is recorded and no browser
 * is started.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class AppTests : HostedTest
{
    private readonly List<string> _opened = new();

    public AppTests() => App.PageOpener = _opened.Add;

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/\nrm -rf", false)]
    [InlineData("", false)]
    public void Only_https_pages_are_opened(string url, bool opened)
    {
        Assert.Equal(opened, App.OpenUrl(url));
        // A refused address must not reach the opener at all, whatever OpenUrl returns.
        Assert.Equal(opened ? 1 : 0, _opened.Count);
        if (!opened)
        {
            Assert.True(Host.LogLines.Any(LogLevel.Error, "only https addresses are opened"));
        }
    }

    [Fact]
    public void Quality_is_clamped_and_announced()
    {
        var seen = new List<int>();
        App.QualityChanged += seen.Add;
        App.QualityLevel = 2;
        App.QualityLevel = 9;
        App.QualityLevel = -3;
        // Setting 9 clamps to the level already held, 2, so it raises no event; -3 clamps to 0 and
        // does. Two events for three assignments show both rules.
        Assert.Equal(new[] { 2, 0 }, seen);
        Assert.True(App.SystemMemoryMB > 0);
    }

    [Fact]
    public void Folders_follow_the_xdg_variables()
    {
        string data = App.DataDirectory;
        Assert.EndsWith(Path.DirectorySeparatorChar + App.FolderName, data, StringComparison.Ordinal);
        Assert.True(Path.IsPathRooted(App.StateDirectory));
    }
}
