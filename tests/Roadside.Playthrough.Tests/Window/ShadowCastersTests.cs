using Roadside.Desktop.Rendering;

namespace Roadside.Playthrough.Tests.Window;

/// The shadow maps are drawn when their casters need it, and only where they need it: the kept map
/// when the standing set changes, the view's map around what moved, nothing in a frame where
/// nothing moved.
public sealed class ShadowCastersTests : IDisposable
{
    static readonly Vector3 SunTravel = Vector3.Normalize(new Vector3(0.55f, -1f, 0.35f));

    readonly GameHost host = new();
    readonly ShadowCasters casters = new();
    readonly Dictionary<MeshRenderer, Vector3> places = [];

    public void Dispose() => host.Dispose();

    MeshRenderer Caster(string name, Vector3 at)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        places[renderer] = at;
        return renderer;
    }

    ShadowWork Frame(Vector3 focus = default)
    {
        casters.BeginFrame(focus, SunTravel);
        foreach (var (renderer, at) in places)
        {
            var world = Matrix4x4.CreateTranslation(at);
            casters.Add(renderer, new MeshKey(renderer.Mesh, 0), world, WindowFrame.Transform(world), 1f);
        }
        return casters.Plan();
    }

    [Fact]
    public void TheMapsAreDrawnWhenACasterMovesAndNotOtherwise()
    {
        var crate = Caster("Crate", new Vector3(0, 0.5f, 0));
        var truck = Caster("Truck", new Vector3(10, 1, 5));
        var nothing = new ShadowWork(false, TexelRect.Empty);
        Assert.Equal(new ShadowWork(true, TexelRect.Whole), Frame());

        // Keeping still, the casters draw nothing until they count as standing; then the kept map once.
        for (int frame = 1; frame < ShadowCasters.FramesToStand; frame++) Assert.Equal(nothing, Frame());
        Assert.Equal(new ShadowWork(true, TexelRect.Whole), Frame());
        Assert.Equal(nothing, Frame());

        // The truck drives off: the kept map loses it once, then its moves touch only the texels
        // round its old and new places, one frame's move at a time.
        places[truck] = new Vector3(11, 1, 5);
        Assert.Equal(new ShadowWork(true, TexelRect.Whole), Frame());
        places[truck] = new Vector3(12, 1, 5);
        var move = Frame();
        Assert.False(move.DrawStanding);
        Assert.InRange(Math.Max(move.Moving.Width, move.Moving.Height), 2 / ShadowCasters.Texel, ShadowMap.Size / 8);
        places[truck] = new Vector3(32, 1, 5);
        var far = Frame().Moving;
        // Twenty metres along the ground are more than ten across the sun's view.
        Assert.True(Math.Max(far.Width, far.Height) >= 10 / ShadowCasters.Texel, $"a long move covers both places: {far}");
        Assert.Equal(nothing, Frame());

        // A moving caster that goes is wiped where it was; a standing one redraws the kept map.
        places.Remove(truck);
        Assert.False(Frame().Moving.IsEmpty);
        Assert.Equal(nothing, Frame());
        places.Remove(crate);
        Assert.Equal(new ShadowWork(true, TexelRect.Whole), Frame());

        // The camera travelling far takes the maps along: everything is drawn anew.
        Caster("Pole", new Vector3(3, 2, 3));
        Frame();
        Assert.Equal(nothing, Frame());
        Assert.Equal(new ShadowWork(true, TexelRect.Whole), Frame(focus: new Vector3(20, 0, 0)));
    }
}
