using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

/// Four placing stages, one parent each (only the first switched on), each parent with a placing
/// component, its three objects lying on a stack and their targets; and the placer, the control
/// that starts a stage.
public sealed class PlacingObjectsTests : SiteTest
{
    const int Stages = 4;
    const int PerStage = 3;

    GameManager manager = null!;
    SceneObject placer = null!;
    readonly List<SceneObject> parents = [];
    readonly List<PlacingObjects> stages = [];

    public PlacingObjectsTests() => PlacingObjects.placing = 0;

    static Vector3 TargetOf(int stage, int i) => new(-4f + 4f * i, 1f + stage, 10f);

    void BuildStages() => Build(s =>
    {
        parents.Clear();
        stages.Clear();
        manager = AddManager(s);
        placer = s.Child("Placer").Hidden();
        for (int k = 0; k < Stages; k++) parents.Add(s.Child("Stage " + (k + 1)));
        for (int k = 0; k < Stages; k++)
        {
            var parent = parents[k];
            var objects = new List<SceneObject>();
            var targets = new List<Transform>();
            for (int i = 0; i < PerStage; i++)
            {
                objects.Add(parent.Child($"Block {k}.{i}").At(0f, 0.5f * i, 0f));
                targets.Add(parent.Child($"Target {k}.{i}").At(TargetOf(k, i)).Turned(0f, 90f, 0f).Transform);
            }
            stages.Add(parent.With<PlacingObjects>(p =>
            {
                p.placingParents = [.. parents];
                p.placingObjects = objects;
                p.placingObjectsPositions = targets;
                p.placer = placer;
            }).Get<PlacingObjects>());
            if (k > 0) parent.SetActive(false);
        }
    });

    Transform Block(int stage, int i) => stages[stage].placingObjects[i].Transform;

    /// Starts stage k and runs until its last object has arrived.
    void RunStage(int k)
    {
        stages[k].PlacingNow();
        Mark();
        RunTo(PerStage + 0.05);
    }

    [Fact]
    public void AStageMovesAndTurnsItsObjectsOneAfterAnotherASecondEach()
    {
        BuildStages();
        stages[0].PlacingNow();
        Mark();
        for (int i = 0; i < PerStage; i++)
        {
            RunTo(i + 0.5);
            // The object on its way has left its parent; the next waits where it lay.
            Assert.Null(Block(0, i).Parent);
            if (i + 1 < PerStage) Assert.Equal(new Vector3(0f, 0.5f * (i + 1), 0f), Block(0, i + 1).LocalPosition);
            Assert.Equal(i, stages[0].count);
            RunTo(i + 1.02);
            Near(TargetOf(0, i), Block(0, i).Position);
            Assert.Equal(90f, Block(0, i).EulerAngles.Y, 2);
        }
        Assert.Equal(PerStage, stages[0].count);
        Assert.Equal(1, PlacingObjects.placing);

        // All placed: starting it again does nothing.
        stages[0].PlacingNow();
        RunTo(5);
        Assert.Equal(PerStage, stages[0].count);
        Assert.Equal(1, PlacingObjects.placing);
    }

    [Fact]
    public void FourStagesChainAndTheFourthCompletesTheLevel()
    {
        BuildStages();
        for (int k = 0; k < Stages - 1; k++)
        {
            placer.SetActive(false);
            RunStage(k);
            Assert.True(Log.Contains("Placing count: " + (k + 1)));
            Assert.True(placer.ActiveSelf);
            // The next stage's parent comes 2.5 seconds after the stage.
            Assert.False(parents[k + 1].ActiveSelf);
            RunTo(PerStage + 2.45);
            Assert.False(parents[k + 1].ActiveSelf);
            RunTo(PerStage + 2.55);
            for (int i = 1; i < Stages; i++) Assert.Equal(i == k + 1, parents[i].ActiveSelf);
            // The first stage's parent is never touched.
            Assert.True(parents[0].ActiveSelf);
            Assert.False(manager.IsCompleted);
        }
        placer.SetActive(false);
        RunStage(Stages - 1);
        Assert.True(manager.IsCompleted);
        Assert.True(Log.Contains("Completed"));
        Assert.False(placer.ActiveSelf);
        Assert.Equal(3, PlacingObjects.placing);
    }

    [Fact]
    public void TheStagesAreCountedAcrossVisitsToTheScene()
    {
        BuildStages();
        RunStage(0);
        RunStage(1);
        Assert.Equal(2, PlacingObjects.placing);

        // The scene is loaded again: the count goes on, so the first stage of this visit is the
        // run's third and, in the visit after, the first completes the level.
        BuildStages();
        RunStage(0);
        Assert.True(Log.Contains("Placing count: 3"));
        Assert.False(manager.IsCompleted);
        BuildStages();
        RunStage(0);
        Assert.True(manager.IsCompleted);
    }
}
