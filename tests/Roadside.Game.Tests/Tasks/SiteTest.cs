using Roadside.Game;

namespace Roadside.Game.Tests;

/// A headless host for the site's components: build a small scene, move things by code, advance
/// the clock, read what the player would see.
public abstract class SiteTest : IDisposable
{
    protected readonly GameHost Host = new();
    protected readonly LogCapture Log = Platform.Log.Capture();
    double mark;

    public virtual void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }

    protected void Build(Action<SceneObject> build)
    {
        Host.Scenes.LoadNow(s => build(s.Add("Site")));
        Host.Frame();
        Mark();
    }

    /// Game time from now on is measured from here.
    protected void Mark() => mark = Time.GameTime;

    protected double Since => Time.GameTime - mark;

    /// Runs frames until the given seconds after the mark.
    protected void RunTo(double seconds)
    {
        while (Time.GameTime < mark + seconds - 1e-6) Host.Frame();
    }

    /// Runs frames until the given number of physics steps have passed.
    protected void Steps(int n)
    {
        long until = Host.FixedSteps + n;
        while (Host.FixedSteps < until) Host.Frame();
    }

    /// Moves an object (a kinematic body or a static collider) and lets physics see it.
    protected void MoveTo(SceneObject o, Vector3 position)
    {
        o.Transform.Position = position;
        Steps(1);
    }

    /// The two points are the same within the tolerance.
    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// A gameplay manager with the panels it shows and hides, and its progress bar.
    protected static GameManager AddManager(SceneObject site)
    {
        var panels = site.Child("Panels");
        var manager = site.Child("Game Manager").With<GameManager>().Get<GameManager>();
        manager.pnPleaseWait = panels.Child("PleaseWait");
        manager.pnGamePlay = panels.Child("GamePlay");
        manager.pnLevelComplete = panels.Child("LevelComplete").Hidden();
        manager.nextButton = manager.pnLevelComplete.Child("Next");
        manager.pnGameOver = panels.Child("GameOver").Hidden();
        manager.pnPause = panels.Child("Pause").Hidden();
        manager.controllSetting = panels.Child("ControlSetting").Hidden();
        manager.msnBriefing = panels.Child("Briefing");
        manager.msnBriefing.Child("Text").With<Text>();
        manager.percentage = panels.Child("Progress").Hidden();
        manager.percentage.Child("Fill").With<Image>();
        manager.percentage.Child("Value").With<Text>();
        return manager;
    }

    /// A mission director that only counts the steps reported to it.
    protected static MissionAI AddStepCounter(SceneObject site) =>
        site.Child("Mission Director").With<MissionAI>(d =>
        {
            d.mission = Mission.Mission10;
            d.carControls = site.Child("Car Controls");
        }).Get<MissionAI>();

    /// The progress bar's text as the player reads it.
    protected static string ProgressText => GameManager.instance!.percentage.Transform.Find("Value")!.Object.Get<Text>().Value;

    /// A kinematic box that raises trigger events where code moves it.
    protected static SceneObject Load(SceneObject parent, string name, string tag, Vector3 at, bool withMarker = true)
    {
        var load = parent.Child(name).At(at).Tagged(tag).Volume(Vector3.One).Kinematic();
        if (withMarker) load.Child("Marker");
        return load;
    }
}
