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

    /// A camera looking straight down from this high over a point, seeing this far round it at
    /// the ground (metres).
    static ViewVolume Overhead(Vector3 over, float height, float seeing)
    {
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        float fieldOfView = 2f * MathF.Atan(seeing / height) * 180f / MathF.PI;
        return new ViewVolume(new CameraView(over + new Vector3(0, height, 0), down, fieldOfView, 0.1f, 1000f), 1f);
    }

    static readonly ViewVolume SeeingAll = Overhead(Vector3.Zero, 300f, 400f);

    ShadowWork Frame(Vector3 focus = default) => Frame(SeeingAll, focus);

    /// A frame of the casters over flat ground seen by the given view.
    ShadowWork Frame(in ViewVolume view, Vector3 focus = default)
    {
        casters.BeginFrame(focus, SunTravel, view);
        casters.Sees(new Vector3(-500, -0.1f, -500), new Vector3(500, 0, 500));
        int slot = 0;
        foreach (var (renderer, at) in places)
        {
            var world = Matrix4x4.CreateTranslation(at);
            casters.Add(renderer, slot++, new MeshKey(renderer.Mesh, 0), world, WindowFrame.Transform(world), 1f);
        }
        return casters.Plan();
    }

    int Drawn() => casters.Moving.All.Sum(g => g.Count);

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

    /// A moving caster whose shadow falls on nothing the camera sees stays out of the view's map:
    /// it is drawn when it comes into sight and wiped when it leaves. A frame draws only the
    /// casters whose shadows lie in its touched texels.
    [Fact]
    public void CastersOutOfSightAreLeftOutOfTheMap()
    {
        // The camera sees about 15 m round the centre; the sun throws shadows towards +X and +Z.
        var view = Overhead(Vector3.Zero, 30f, 15f);
        var near = Caster("Near", new Vector3(5, 1, 0));
        var far = Caster("Far", new Vector3(-40, 1, 0));
        Everything(Frame(view));
        Assert.Equal(1, Drawn());

        // Both move: only the one in sight is touched and drawn.
        places[near] = new Vector3(5.5f, 1, 0);
        places[far] = new Vector3(-40.5f, 1, 0);
        var move = Frame(view);
        Assert.Single(move.Touched);
        Assert.Equal(1, Drawn());

        // The far one comes into sight (the near one keeps still): it is drawn, alone.
        places[far] = new Vector3(-6, 1, 0);
        var comes = Frame(view);
        Assert.Single(comes.Touched);
        Assert.Equal(1, Drawn());
        Assert.False(comes.Touched[0].Overlaps(move.Touched[0]));

        // It leaves again: its shadow is wiped where it was, and nothing is drawn.
        places[far] = new Vector3(-40, 1, 0);
        var leaves = Frame(view);
        Assert.Equal(comes.Touched.ToArray(), leaves.Touched.ToArray());
        Assert.Equal(0, Drawn());
        Nothing(Frame(view));

        // A shadow reaching into sight from outside counts: from high up, the far one's falls
        // along the sun into the view.
        places[far] = new Vector3(-40, 50, -25);
        Frame(view);
        Assert.Equal(1, Drawn());

        // A cut to another view draws everything for its first frame.
        Everything(Frame(Overhead(new Vector3(30, 0, 0), 30f, 15f)));
    }

    /// Small round casters are drawn coarser where their shadows cannot differ by a quarter texel.
    [Theory]
    [InlineData(MeshShape.Sphere, 0.03f, 0.03f, 2)]  // an eye
    [InlineData(MeshShape.Sphere, 0.25f, 0.25f, 2)]  // a head
    [InlineData(MeshShape.Capsule, 0.12f, 0.3f, 2)]  // an arm
    [InlineData(MeshShape.Cylinder, 0.1f, 3f, 2)]    // a post: only its width counts
    [InlineData(MeshShape.Sphere, 0.2f, 1f, 1)]      // a sphere is round every way
    [InlineData(MeshShape.Cylinder, 1.2f, 0.5f, 1)]  // a wheel
    [InlineData(MeshShape.Box, 0.1f, 0.1f, 0)]
    public void SmallRoundCastersAreDrawnCoarser(MeshShape shape, float across, float tall, int detail)
    {
        Assert.Equal(detail, ShadowCasters.Detail(shape, Matrix4x4.CreateScale(across, tall, across)));
        if (detail == 2)
            Assert.True((PrimitiveGeometry.Sag(2) - PrimitiveGeometry.Sag(1)) * Math.Max(across, shape == MeshShape.Sphere ? tall : 0f) <= ShadowCasters.Texel / 4f);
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
        casters.BeginFrame(Vector3.Zero, -Vector3.UnitY, SeeingAll);
        Assert.Equal(covered, casters.Covers(new Vector3(x, y, z), 1f));
    }

    /// Something long and flat far off (a hill) reaches into the square only if its box does,
    /// not wherever the sphere round it would.
    [Fact]
    public void AFarHillIsOutsideTheMapsThoughTheSphereRoundItReachesIn()
    {
        casters.BeginFrame(Vector3.Zero, -Vector3.UnitY, SeeingAll);
        var centre = new Vector3(0, -10, 150);
        var half = new Vector3(130, 20, 78);
        Assert.True(casters.Covers(centre, 130f));
        Assert.False(casters.Covers(centre, 130f, centre - half, centre + half));
        Assert.True(casters.Covers(centre, 130f, centre - half * 1.5f, centre + half * 1.5f));
    }
}
