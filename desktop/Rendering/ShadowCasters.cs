namespace Roadside.Desktop.Rendering;

/// Which casters of the sun's shadows stand still and which move, and from that what a frame must
/// draw of the shadow maps. What stands still goes into a kept map, drawn again only when that set
/// changes (something stops or starts moving, appears or goes, the sun turns, or the camera travels
/// far enough that the maps must follow). The map the view reads is the kept map with what moves
/// drawn over it, and it is touched only where a caster that moved was and now is, and only in a
/// frame in which one moved: a software rasteriser pays for every texel and triangle it draws.
/// A moving caster whose shadow cannot fall on anything the camera sees is left out of the map
/// until it can.
internal sealed class ShadowCasters
{
    /// Metres across the square the maps cover.
    public const float Extent = 80f;

    /// One texel's width in metres.
    public const float Texel = Extent / ShadowMap.Size;

    /// The sun's view reaches from this near to this far plane, metres from its eye, which stands
    /// well behind the centre.
    public const float Near = 1f, Far = 400f;
    const float EyeBack = 150f;

    /// How far the point the shadows are for may move from the maps' centre before they follow.
    const float Drift = 12f;

    /// Frames a caster must keep still before it counts as standing.
    public const int FramesToStand = 45;

    /// The level of detail of round casters made for the shadows: from it, a coarser one is used
    /// only where the outline keeps within a quarter texel of it (see <see cref="Detail"/>).
    public const int MiddleDetail = 1;

    /// Metres the view is widened by at the least (see <see cref="Widening"/>).
    const float LeastWidening = 0.5f;

    /// A move of the view that reaches this far in a frame (metres, at the maps' far side) is a
    /// cut to another view, not a camera moving.
    const float Cut = 8f;

    /// The rectangle (game frame, X and Z) holding the maps' square seen along the sun on the
    /// ground, anywhere between two levels.
    public (Vector2 Min, Vector2 Max) CoverOnGround(float low, float high)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var travel = WindowFrame.Point(sunTravel);
        for (int corner = 0; corner < 4; corner++)
        {
            var p = Sun.Target + squareRight * ((corner & 1) == 0 ? -Extent / 2f : Extent / 2f) + squareTop * ((corner & 2) == 0 ? -Extent / 2f : Extent / 2f);
            foreach (float level in (ReadOnlySpan<float>)[low, high])
            {
                var onGround = WindowFrame.Point(p + travel * ((level - p.Y) / travel.Y));
                min = Vector2.Min(min, new Vector2(onGround.X, onGround.Z));
                max = Vector2.Max(max, new Vector2(onGround.X, onGround.Z));
            }
        }
        return (min, max);
    }

    /// Texels added round a moving caster's reach: the filtered lookups read one texel beyond.
    const float Margin = 2f;

    readonly Dictionary<MeshRenderer, Tracked> tracked = new(ReferenceEqualityComparer.Instance);
    // Each record also by the slot its caster came with, found there without the look-up.
    Tracked?[] bySlot = [];
    readonly List<MeshRenderer> gone = [];
    // Records of casters that went, for those that come (casters come and go as the view moves).
    readonly Stack<Tracked> spare = [];
    int reserved;
    // Two lists of touched texels, one for each of the last two plans: the copy of a frame's
    // drawing may come once the next frame is planned.
    List<TexelRect> touched = [], touchedBefore = [];
    Vector3 centre = new(float.NaN);
    Vector3 sunTravel;
    // The frame's view, and the last frame's, for how far the camera moves in a frame.
    ViewVolume view;
    Vector3 lastEye = new(float.NaN), lastForward, lastUp;
    // The lowest point (game frame) of what the camera sees under each cell of the maps' square,
    // seen along the sun (infinity where it sees nothing): a shadow falls no lower than that.
    const int Cells = 16;
    const int TexelsPerCell = ShadowMap.Size / Cells;
    readonly float[] lowestSeen = new float[Cells * Cells];
    // The axes of the square the maps cover, as the sun sees it (window frame).
    Vector3 squareRight, squareTop;
    bool standingIsStale = true;
    long frameNumber;

    sealed class Tracked
    {
        /// The caster it is the record of (none once it has gone).
        public MeshRenderer? Source;
        public Matrix4x4 World;
        public Matrix4x4 Instance;
        public MeshKey Mesh;
        public float Radius;
        public int Still;
        public bool Standing;
        public bool Moved;
        public long Seen;
        /// The texels its shadow may darken as the view's map now holds it (empty: not drawn,
        /// or drawn and wiped since: its shadow fell on nothing in view).
        public TexelRect Drawn;
    }

    /// What stands still, for the kept map (filled when the plan says to draw it).
    public InstanceGroups Standing { get; } = new();

    /// What moves, drawn over this frame's touched texels (filled by the plan).
    public InstanceGroups Moving { get; } = new();

    /// The sun's camera of the frame and its view-projection as the drawing library makes them.
    public Camera3D Sun { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    /// How far round what the camera sees this frame's plan counts what may show a shadow
    /// (metres): the view's map is read a frame after it is drawn (see <see cref="ShadowPass"/>),
    /// and by then the camera has moved again, likely no farther than twice its last move.
    public float Widening { get; private set; }

    /// Starts a frame: the point the shadows should be around, the sun's direction (game frame)
    /// and what the camera sees.
    public void BeginFrame(Vector3 focus, Vector3 sunDirection, in ViewVolume view)
    {
        frameNumber++;
        Moving.Clear();
        Array.Fill(lowestSeen, float.PositiveInfinity);
        this.view = view;
        // A cut to another view (or the first) gets the whole map drawn for its first frame,
        // widened as far as a move may reach, since how the new view moves is not known yet.
        float move = Move(view);
        if (move >= Cut)
        {
            standingIsStale = true;
            move = Cut / 2f;
        }
        Widening = 2f * move + LeastWidening;
        var flat = (focus - centre) with { Y = 0 };
        if (float.IsNaN(centre.X) || flat.Length() > Drift || Vector3.Distance(sunDirection, sunTravel) > 1e-4f)
        {
            centre = focus;
            sunTravel = sunDirection;
            standingIsStale = true;
            Sun = SunCamera(WindowFrame.Point(centre), WindowFrame.Point(sunTravel));
            ViewProjection = ViewProjectionOf(Sun);
            squareTop = Sun.Up;
            squareRight = Vector3.Cross(Vector3.Normalize(Sun.Target - Sun.Position), squareTop);
        }
    }

    /// Makes records for as many casters as the scene has renderers, ahead of their coming into
    /// the maps' reach.
    public void Reserve(int renderers)
    {
        if (renderers <= reserved) return;
        tracked.EnsureCapacity(renderers);
        gone.EnsureCapacity(renderers);
        Array.Resize(ref bySlot, renderers);
        for (int i = reserved; i < renderers; i++) spare.Push(new Tracked());
        reserved = renderers;
    }

    /// Whether a sphere (game frame) reaches into the square the maps cover, seen along the sun.
    /// What lies outside neither casts a shadow the maps hold nor can be in one; the filtered
    /// lookups read a texel or two beyond a point, hence the margin.
    public bool Covers(Vector3 centreOfSphere, float radius)
    {
        var d = WindowFrame.Point(centreOfSphere) - Sun.Target;
        float reach = Extent / 2f + radius + Margin * Texel;
        return MathF.Abs(Vector3.Dot(d, squareRight)) <= reach && MathF.Abs(Vector3.Dot(d, squareTop)) <= reach;
    }

    /// Whether something inside both a sphere and a box (game frame) reaches into the square: a
    /// sphere round something long and flat (a hill far off) reaches much farther than the thing.
    public bool Covers(Vector3 centreOfSphere, float radius, Vector3 boxMin, Vector3 boxMax)
    {
        if (!Covers(centreOfSphere, radius)) return false;
        var (from, to) = Along(boxMin, boxMax);
        return from.X <= ShadowMap.Size && from.Y <= ShadowMap.Size && to.X >= 0f && to.Y >= 0f;
    }

    /// Counts something the camera may see in the maps' reach (within the widening), by its box
    /// (game frame): a shadow may show on it, as low as its lowest point.
    public void Sees(Vector3 boxMin, Vector3 boxMax)
    {
        var (from, to) = Along(boxMin, boxMax);
        var cells = CellsOf(from, to);
        for (int y = cells.Y; y < cells.Y + cells.Height; y++)
            for (int x = cells.X; x < cells.X + cells.Width; x++)
                lowestSeen[y * Cells + x] = Math.Min(lowestSeen[y * Cells + x], boxMin.Y);
    }

    /// The texels (corners, unclamped) of a box (game frame) seen along the sun, with the
    /// filtered lookups' margin.
    (Vector2 From, Vector2 To) Along(Vector3 boxMin, Vector3 boxMax)
    {
        var half = (boxMax - boxMin) / 2f;
        var d = WindowFrame.Point((boxMin + boxMax) / 2f) - Sun.Target;
        var middle = new Vector2(Vector3.Dot(d, squareRight), Vector3.Dot(d, squareTop));
        var across = new Vector2(
            MathF.Abs(half.X * squareRight.X) + MathF.Abs(half.Y * squareRight.Y) + MathF.Abs(half.Z * squareRight.Z),
            MathF.Abs(half.X * squareTop.X) + MathF.Abs(half.Y * squareTop.Y) + MathF.Abs(half.Z * squareTop.Z));
        var centre = (middle / Extent + new Vector2(0.5f)) * ShadowMap.Size;
        var reach = across / Texel + new Vector2(Margin);
        return (centre - reach, centre + reach);
    }

    /// The cells of the lowest points seen that texels reach (corners, unclamped).
    static TexelRect CellsOf(Vector2 from, Vector2 to)
    {
        int x0 = Math.Clamp((int)MathF.Floor(from.X / TexelsPerCell), 0, Cells), y0 = Math.Clamp((int)MathF.Floor(from.Y / TexelsPerCell), 0, Cells);
        int x1 = Math.Clamp((int)MathF.Floor(to.X / TexelsPerCell) + 1, 0, Cells), y1 = Math.Clamp((int)MathF.Floor(to.Y / TexelsPerCell) + 1, 0, Cells);
        return new TexelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// The level of detail a round caster of this shape and world transform (game frame) is
    /// drawn with in the maps: the coarsest whose outline keeps within a quarter texel of the
    /// middle detail's, so that its shadow looks the same. Small round things (a head, an arm, a
    /// post) cost fewer triangles that way. Other shapes have one detail.
    public static int Detail(MeshShape shape, in Matrix4x4 world)
    {
        if (!PrimitiveGeometry.IsRound(shape)) return 0;
        float x = new Vector3(world.M11, world.M12, world.M13).Length(), z = new Vector3(world.M31, world.M32, world.M33).Length();
        // Spheres are round every way; the other shapes only about their own up.
        float across = Math.Max(x, z);
        if (shape == MeshShape.Sphere) across = Math.Max(across, new Vector3(world.M21, world.M22, world.M23).Length());
        int detail = MiddleDetail;
        while (detail + 1 < PrimitiveGeometry.Details
            && (PrimitiveGeometry.Sag(detail + 1) - PrimitiveGeometry.Sag(MiddleDetail)) * across <= Texel / 4f)
            detail++;
        return detail;
    }

    /// Counts a caster for this frame: a slot it keeps from frame to frame (its place in the
    /// render list), its world transform and bounding radius (game frame) and its instance,
    /// already in the window's frame.
    public void Add(MeshRenderer source, int slot, in MeshKey mesh, in Matrix4x4 world, in Matrix4x4 instance, float radius)
    {
        if (slot >= bySlot.Length) Array.Resize(ref bySlot, Math.Max(slot + 1, 2 * bySlot.Length));
        var t = bySlot[slot];
        if (t?.Source != source && !tracked.TryGetValue(source, out t))
        {
            t = spare.Count > 0 ? spare.Pop() : new Tracked();
            t.Source = source;
            t.World = world;
            t.Still = 0;
            t.Standing = false;
            t.Moved = true;
            t.Drawn = TexelRect.Empty;
            tracked.Add(source, t);
        }
        else if (t.World != world || !t.Mesh.Equals(mesh))
        {
            t.World = world;
            t.Still = 0;
            t.Moved = true;
            if (t.Standing)
            {
                t.Standing = false;
                standingIsStale = true;
            }
        }
        else if (!t.Standing && ++t.Still >= FramesToStand)
        {
            t.Standing = true;
            standingIsStale = true;
        }
        bySlot[slot] = t;
        t.Mesh = mesh;
        t.Instance = instance;
        t.Radius = radius;
        t.Seen = frameNumber;
    }

    /// What this frame must draw, once every caster and everything seen is added.
    public ShadowWork Plan()
    {
        gone.Clear();
        (touched, touchedBefore) = (touchedBefore, touched);
        touched.Clear();
        foreach (var (source, t) in tracked)
            if (t.Seen != frameNumber) gone.Add(source);
        foreach (var source in gone)
        {
            var t = tracked[source];
            if (t.Standing) standingIsStale = true;
            else Touch(t.Drawn);
            tracked.Remove(source);
            t.Source = null;
            spare.Push(t);
        }
        if (standingIsStale)
        {
            Standing.Clear();
            foreach (var t in tracked.Values)
            {
                if (t.Standing) Standing.Add(t.Mesh, t.Instance, 0f);
                else
                {
                    t.Drawn = Shows(t) ? Reach(t) : TexelRect.Empty;
                    if (!t.Drawn.IsEmpty) Moving.Add(t.Mesh, t.Instance, 0f);
                }
                t.Moved = false;
            }
            standingIsStale = false;
            touched.Clear();
            touched.Add(TexelRect.Whole);
            return new ShadowWork(true, touched);
        }
        foreach (var t in tracked.Values)
        {
            if (t.Standing) continue;
            bool shows = Shows(t);
            if (!t.Moved && shows != t.Drawn.IsEmpty) continue;
            // Where it was is made up again from the kept map; where it is now gets it drawn,
            // unless its shadow falls on nothing in sight (it is wiped then, and left out).
            Touch(t.Drawn);
            t.Drawn = shows ? Reach(t) : TexelRect.Empty;
            Touch(t.Drawn);
            t.Moved = false;
        }
        // What is drawn over the touched texels: every moving caster whose shadow lies in them
        // (elsewhere the map keeps what it holds).
        foreach (var t in tracked.Values)
            if (!t.Standing && Overlaps(t.Drawn)) Moving.Add(t.Mesh, t.Instance, 0f);
        return new ShadowWork(false, touched);
    }

    /// How far the view moved since the last plan, at most, at the maps' far side (metres).
    float Move(in ViewVolume view)
    {
        bool first = float.IsNaN(lastEye.X);
        float travel = Vector3.Distance(view.Eye, lastEye);
        float turn = Angle(view.Forward, lastForward) + Angle(view.Up, lastUp);
        float reach = Vector3.Distance(view.Eye, centre) + Extent;
        (lastEye, lastForward, lastUp) = (view.Eye, view.Forward, view.Up);
        return first ? float.PositiveInfinity : travel + turn * reach;
    }

    static float Angle(Vector3 a, Vector3 b) => 2f * MathF.Asin(Math.Min(1f, Vector3.Distance(a, b) / 2f));

    /// Whether a caster's shadow may fall on what the camera sees: its sphere swept along the
    /// sun down to the lowest thing seen under it, against the view widened (see <see cref="Widening"/>).
    bool Shows(Tracked t)
    {
        var from = t.World.Translation;
        var (first, last) = Along(from - new Vector3(t.Radius), from + new Vector3(t.Radius));
        var cells = CellsOf(first, last);
        float lowest = float.PositiveInfinity;
        for (int y = cells.Y; y < cells.Y + cells.Height; y++)
            for (int x = cells.X; x < cells.X + cells.Width; x++)
                lowest = Math.Min(lowest, lowestSeen[y * Cells + x]);
        if (float.IsPositiveInfinity(lowest)) return false;
        float drop = Math.Max(0f, from.Y + t.Radius - lowest);
        // A sun near the horizon throws shadows as far as the sun's view reaches.
        float length = -sunTravel.Y * Far > drop ? drop / -sunTravel.Y : Far;
        return view.MaySee(from, from + sunTravel * length, t.Radius + Widening);
    }

    bool Overlaps(in TexelRect rect)
    {
        for (int i = 0; i < touched.Count; i++)
            if (touched[i].Overlaps(rect)) return true;
        return false;
    }

    /// Adds texels to the frame's touched ones; rectangles that overlap become one.
    void Touch(TexelRect rect)
    {
        if (rect.IsEmpty) return;
        for (int i = 0; i < touched.Count; i++)
        {
            if (!touched[i].Overlaps(rect)) continue;
            rect = rect.Union(touched[i]);
            touched.RemoveAt(i);
            i = -1;
        }
        touched.Add(rect);
    }

    /// The texels a caster's shadow may darken: its bounding sphere seen along the sun.
    TexelRect Reach(Tracked t)
    {
        var ndc = Raymath.Vector3Transform(WindowFrame.Point(t.World.Translation), ViewProjection);
        var texel = (new Vector2(ndc.X, ndc.Y) * 0.5f + new Vector2(0.5f)) * ShadowMap.Size;
        return TexelRect.Around(texel, t.Radius / Texel + Margin);
    }

    /// The sun camera's view and projection as the drawing library makes them for an
    /// orthographic camera on a square target.
    static Matrix4x4 ViewProjectionOf(Camera3D sun)
    {
        float half = sun.FovY / 2f;
        var view = Raymath.MatrixLookAt(sun.Position, sun.Target, sun.Up);
        var projection = Raymath.MatrixOrtho(-half, half, -half, half, Near, Far);
        return Raymath.MatrixMultiply(view, projection);
    }

    /// The sun's camera: looking along the sun's direction at the centre, in whole texels so that
    /// shadow edges keep still.
    static Camera3D SunCamera(Vector3 focus, Vector3 travel)
    {
        var forward = Vector3.Normalize(travel);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var top = Vector3.Cross(right, forward);
        float x = MathF.Round(Vector3.Dot(focus, right) / Texel) * Texel;
        float y = MathF.Round(Vector3.Dot(focus, top) / Texel) * Texel;
        var snapped = right * x + top * y + forward * Vector3.Dot(focus, forward);
        return new Camera3D(snapped - forward * EyeBack, snapped, top, Extent, CameraProjection.Orthographic);
    }
}
