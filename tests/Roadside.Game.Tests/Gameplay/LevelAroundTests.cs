using Roadside.Game;

namespace Roadside.Game.Tests.Gameplay;

public sealed class LevelAroundTests : SiteTest
{
    /// A task that reports whatever the test asks it to.
    sealed class Reporter : Component;

    /// <summary>
    /// The component's type and the object's name "Task" both appear in the log lines expected
    /// below.
    /// </summary>
    Reporter AddReporter(SceneObject parent) => parent.Child("Task").With<Reporter>().Get<Reporter>();

    [Fact]
    public void AStandInAboveTheTaskTakesItsReportsAndNamesItsLevelAndNothingIsStored()
    {
        Reporter task = null!;
        StandInLevel job = null!;
        GameManager manager = null!;
        Build(site =>
        {
            manager = AddManager(site);
            AddStepCounter(site);
            job = site.Child("Job").With<StandInLevel>(j => j.level = 8).Get<StandInLevel>();
            task = AddReporter(job.Object.Child("Machine"));
        });
        var level = LevelAround.Of(task);
        Assert.Equal(8, level.Level);
        level.LevelComplete();
        level.MissionDone();
        level.MissionDone();
        level.SetCountdown(false);
        Assert.Equal((1, 2), (job.Completions, job.Steps));
        Assert.False(manager.IsCompleted);
        Assert.Equal(0, MissionAI.instance!.CurrentCount);
        Assert.Equal(0, Host.Store.Count);
    }

    [Fact]
    public void OutsideAStandInTheReportsGoToTheGameplayManagerAndTheMissionDirector()
    {
        Reporter task = null!;
        GameManager manager = null!;
        Build(site =>
        {
            manager = AddManager(site);
            AddStepCounter(site);
            task = AddReporter(site);
        });
        var level = LevelAround.Of(task);
        Assert.Equal(Preferences.Instance.Level, level.Level);
        level.SetCountdown(true);
        Assert.True(manager.timer);
        level.MissionDone();
        level.LevelComplete();
        Assert.Equal(1, MissionAI.instance!.CurrentCount);
        Assert.True(manager.IsCompleted);
    }

    [Fact]
    public void WithNoLevelAroundEachCallIsSkippedWithOneLogLine()
    {
        Reporter task = null!;
        Build(site => task = AddReporter(site));
        // The level is looked up afresh for each call, so the limit of one line per kind of report
        // must hold across separate lookups.
        for (int i = 0; i < 3; i++)
        {
            LevelAround.Of(task).LevelComplete();
            LevelAround.Of(task).MissionDone();
        }
        Assert.Equal(1, Log.Count("Reporter on 'Task': no level around it, LevelComplete skipped"));
        Assert.Equal(1, Log.Count("Reporter on 'Task': no level around it, MissionDone skipped"));
    }
}
