using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Game.Tests.Content;

public sealed class GameContentTests
{
    [Fact]
    public void The_game_names_itself_before_anything_runs_and_a_reset_keeps_the_name()
    {
        Assert.Equal(GameContent.ApplicationName, App.Name);
        // The saves, logs and the window tests' readers live under this folder name.
        Assert.Equal("ironfront", App.FolderName);
        EngineState.Reset();
        Assert.Equal("ironfront", App.FolderName);
    }
}
