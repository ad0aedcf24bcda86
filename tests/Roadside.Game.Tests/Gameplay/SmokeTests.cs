/*
 * Opens level 1, runs it for two seconds, and checks that no error was logged and that the
 * briefing shows the level's task.
 */
namespace Roadside.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void Level1Opens()
    {
        using var run = GameRun.AtLevel(1);
        run.Host.Advance(2f);
        Assert.Equal(new string[0], run.Log.Lines.Where(l => l.IsError).Select(l => l.Message).ToArray());
        Assert.Contains("level 1", run.Log.Messages);
        Assert.Equal("Level the ground, Drive roller.", GameRun.Find("MissionBriefing").Transform.GetChild(0).Object.GetComponent<Text>()!.Value);
    }
}
