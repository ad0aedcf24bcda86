using Roadside.Desktop.Rendering;

namespace Roadside.Playthrough.Tests.Window;

/// The shadow maps are drawn when their casters need it, and only where they need it: the kept map
/// when the standing set changes, the view's map round what moved, nothing in a frame where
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
        places[renderer] = at;
        return renderer;
    }

    ShadowWork Frame(Vector3 focus = default)
    {
        casters.BeginFrame(focus, SunTravel);
        int slot = 0;
        foreach (var (renderer, at) in places)
        {
            var world = Matrix4x4.CreateTranslation(at);
            casters.Add(renderer, slot++, new MeshKey(renderer.Mesh, 0), world, WindowFrame.Transform(world), 1f);
        }
        return casters.Plan();
    }

    static void Everything(ShadowWork work) => Assert.True(work.DrawStanding && work.Touched.SequenceEqual([TexelRect.Whole]), $"{work} is not everything");

    static void Nothing(ShadowWork work) => Assert.False(work.DrawsAnything, $"{work} draws");

    /// Texels for a distance in metres across the sun's view.
    static int Texels(float metres) => (int)(metres / ShadowCasters.Texel);

    [Fact]
    public void TheMapsAreDrawnWhenACasterMovesAndNotOtherwise()
    {
        var crate = Caster("Crate", new Vector3(0, 0.5f, 0));
        var truck = Caster("Truck", new Vector3(10, 1, 5));
        var car = Caster("Car", new Vector3(-30, 1, -20));
        Everything(Frame());

        // Keeping still, the casters draw nothing until they count as standing; then the kept map once.
        for (int frame = 1; frame < ShadowCasters.FramesToStand; frame++) Nothing(Frame());
        Everything(Frame());
        Nothing(Frame());

        // The truck and the car drive off: the kept map loses them once; then a move touches only
        // the texels round each one's old and new places, each a rectangle of its own.
        places[truck] = new Vector3(11, 1, 5);
        places[car] = new Vector3(-31, 1, -20);
        Everything(Frame());
        places[truck] = new Vector3(12, 1, 5);
        places[car] = new Vector3(-32, 1, -20);
        var move = Frame();
        Assert.False(move.DrawStanding);
        Assert.Equal(2, move.Touched.Count);
        Assert.All(move.Touched, rect => Assert.InRange(Math.Max(rect.Width, rect.Height), Texels(2), Texels(5)));
        var moved = move.Touched.ToArray();

        // Only what moved is touched: after a long move, its old place and its new one.
        places[truck] = new Vector3(32, 1, 5);
        var jump = Frame().Touched;
        // A frame's drawing is copied into the view's map after the next frame is planned.
        Assert.Equal(moved, move.Touched);
        Assert.Equal(2, jump.Count);
        Assert.True(Math.Abs(jump[0].X - jump[1].X) + Math.Abs(jump[0].Y - jump[1].Y) >= Texels(10), $"{jump[0]} and {jump[1]} are not twenty metres apart");
        Nothing(Frame());

        // A moving caster that goes is wiped where it was; a standing one redraws the kept map.
        places.Remove(truck);
        Assert.False(Frame().DrawStanding);
        Nothing(Frame());
        places.Remove(crate);
        Everything(Frame());

        // The camera travelling far takes the maps along: everything is drawn anew.
        Nothing(Frame());
        Everything(Frame(focus: new Vector3(20, 0, 0)));
    }

    /// The maps hold the square of the sun's view round the focus, and all along the sun's rays
    /// through it; the lit shader looks the map up only for what reaches into it.
    [Theory]
    [InlineData(0f, 50f, 0f, true)]      // high above the focus, along the rays
    [InlineData(30f, 0f, -30f, true)]    // inside a corner
    [InlineData(40.5f, 0f, 0f, true)]    // over the edge by less than its radius
    [InlineData(41.5f, 0f, 20f, false)]  // beyond the edge
    [InlineData(45f, 0f, 10f, false)]    // beyond the edge, though near the corner's distance
    public void TheMapsCoverTheSquareOfTheSunsView(float x, float y, float z, bool covered)
    {
        casters.BeginFrame(Vector3.Zero, -Vector3.UnitY);
        Assert.Equal(covered, casters.Covers(new Vector3(x, y, z), 1f));
    }
}
