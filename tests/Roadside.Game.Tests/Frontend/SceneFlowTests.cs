/*
 * Checks how scenes follow one another: start-up to main menu, the loading screen's slider while
 * gameplay builds, and objects that outlive a scene change. The loading tests replace the gameplay
 * scene with one that builds a slice a frame, which makes the load progress a known function of
 * elapsed time. They advance the host to just before and just after each expected moment, so the
 * step lengths are part of what is being checked.
 */
namespace Roadside.Game.Tests;

public sealed class SceneFlowTests
{
    [Fact]
    public void TheMainMenuFollowsThreeSecondsAfterStartUp()
    {
        using var run = new GameRun();
        RoadsideGame.Start(run.Host);
        run.Host.Frame();
        Assert.True(BusyIndicator.Running);

        // Together with the frame above this stays just short of three seconds; the next 0.2 s
        // crosses it.
        run.Host.Advance(2.9f);
        Assert.Equal(SceneNames.Startup, run.Host.Scenes.ActiveScene.Name);
        run.Host.Advance(0.2f);
        Assert.Equal(SceneNames.MainMenu, run.Host.Scenes.ActiveScene.Name);
        Assert.False(BusyIndicator.Running);
    }

    /// A gameplay scene that takes the given number of frames to build, one slice a frame.
    static void SlowGamePlay(GameRun run, int slices) =>
        run.Host.Scenes.Register(SceneNames.GamePlay, SlowBuild(slices));

    static Func<Scene, IEnumerable<float>> SlowBuild(int slices) => scene => Slices(scene, slices);

    /// <summary>
    /// Being an iterator, it adds one object each time the host asks for the next step, and yields
    /// the share built so far: with 4 slices 0.25, 0.5, 0.75 and 1.
    /// </summary>
    static IEnumerable<float> Slices(Scene scene, int slices)
    {
        for (int i = 1; i <= slices; i++)
        {
            scene.Add("Slice " + i);
            yield return (float)i / slices;
        }
    }

    static Slider LoadingSlider() => SceneObject.FindObjectOfType<Loading>()!.sd;

    [Fact]
    public void AQuickLoadIsShownOnlyAfterTheFourSecondFill()
    {
        using var run = new GameRun();
        // Must come before the loading scene starts, and replaces the gameplay scene that GameRun
        // installed under the same name.
        SlowGamePlay(run, 1);
        run.Host.Scenes.LoadNow(SceneNames.Loading);
        run.Host.Frame();
        // Fetched while the loading scene is active and kept, since the value is read once more
        // after gameplay has replaced that scene.
        var slider = LoadingSlider();

        // The first look finds nothing built yet; the next, 1.5 s later, finds the load done and fills.
        Assert.True(run.Host.RunUntil(() => slider.Value > 0f, 2f));
        run.Host.Advance(3.9f);
        Assert.Equal(SceneNames.Loading, run.Host.Scenes.ActiveScene.Name);
        Assert.InRange(slider.Value, 0.99f, 1f);
        Assert.True(run.Host.RunUntil(() => run.Host.Scenes.ActiveScene.Name == SceneNames.GamePlay, 0.2f));
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void ASlowLoadReaimsTheSliderEveryOneAndAHalfSecondsAtTheLatestProgress()
    {
        using var run = new GameRun();
        // 600 slices at one a frame: the build reports 0.9 × frames / 600.
        SlowGamePlay(run, 600);
        run.Host.Scenes.LoadNow(SceneNames.Loading);
        run.Host.Frame();
        var slider = LoadingSlider();

        // The first aim is at nothing built yet; the second, 1.5 s later, at what was built by then.
        run.Host.Advance(1.45f);
        Assert.Equal(0f, slider.Value);
        run.Host.Advance(0.1f);
        // At 60 frames a second, 1.5 s builds 90 of the 600 slices, so the slider is aimed at 0.9
        // × 0.15 = 0.135.
        float aimedAt = 0.9f * 90f / 600f;
        run.Host.Advance(1f);
        Assert.Equal(aimedAt, slider.Value, 2);
        // About 2.95 s in, just before the third look, the slider still rests at the second aim.
        // The next step passes 3 s, where 180 slices are built and the aim becomes 0.27.
        run.Host.Advance(0.4f);
        Assert.Equal(aimedAt, slider.Value, 2);
        run.Host.Advance(1.1f);
        Assert.Equal(0.9f * 180f / 600f, slider.Value, 2);
        Assert.Equal(SceneNames.Loading, run.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void AReloadedSurvivorIsDestroyedAndTheFirstOneStays()
    {
        using var run = new GameRun();
        run.Host.Scenes.Register("Keeper", s =>
        {
            s.Add("Music").With<DontDestroyOnLoad>();
            s.Add("Screen Keeper").With<StayAwake>();
        });
        run.Host.Scenes.LoadNow("Keeper");
        run.Host.Frame();
        var music = SceneObject.Find("Music")!;
        var keeper = SceneObject.Find("Screen Keeper")!;
        Assert.True(App.KeepScreenAwake);

        // Builds the scene again while the first two objects live on among the survivors, so for a
        // moment there are two of each.
        run.Host.Scenes.LoadScene("Keeper");
        run.Host.Advance(0.1f);

        Assert.Same(music, Assert.Single(run.Host.Scenes.Survivors.Objects, o => o.Name == "Music"));
        Assert.Same(keeper, Assert.Single(run.Host.Scenes.Survivors.Objects, o => o.Name == "Screen Keeper"));
        // The "or" joins the two names inside the pattern, so the check for destroyed objects
        // applies to both names.
        Assert.DoesNotContain(run.Host.Scenes.ActiveScene.Objects, o => o.Name is "Music" or "Screen Keeper" && !o.IsDestroyed);
        // The line is logged once per load, also by the copy that is then destroyed.
        Assert.Equal(2, run.Log.Count("Dont destroy : Music"));
    }
}
