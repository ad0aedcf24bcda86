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

    /// A kinematic box that raises trigger events where code moves it.
    protected static SceneObject Load(SceneObject parent, string name, string tag, Vector3 at, bool withMarker = true)
    {
        var load = parent.Child(name).At(at).Tagged(tag).Volume(Vector3.One).Kinematic();
        if (withMarker) load.Child("Marker");
        return load;
    }
}
