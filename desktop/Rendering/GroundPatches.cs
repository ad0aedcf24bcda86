namespace Roadside.Desktop.Rendering;

/// The ground's broad level tops (boxes metres across, the grass, the plot's earth, the roads)
/// cover most of the view, and on most of their area no shadow falls. They are drawn with the
/// shader that does not look the shadow map up, a hair behind their depth; wherever a shadow may
/// fall on one, flat patches of its top, laid over it, are drawn with the shader that does. The
/// patches are cells of a fixed grid (so that they keep still as the view moves) that a caster,
/// seen along the sun, reaches on the ground's level: where it is this frame, and where it was the
/// frame before (the moving casters' map may still show it there).
internal sealed class GroundPatches
{
    /// Metres along a cell's side: every pixel of a patch looks the map up, so a patch reaches
    /// little farther than the shadow it is for.
    public const float Cell = 1f;

    /// How broad a top must be (metres, both ways) to count as ground.
    const float Broad = 4f;

    /// Tops this far above the lowest are not ground but something built on it: drawn as any surface.
    const float Tier = 0.5f;

    /// A caster rising no more than this above the ground throws a shadow narrower than half a
    /// texel beside its own foot (the plot's earth on the grass): no patch for it.
    const float Rise = 0.05f;

    /// Metres added round a caster's reach: the filtered lookups read a texel or two beyond a point.
    const float Margin = 3 * ShadowCasters.Texel;

    /// A sun lower than this over the horizon throws shadows too long to patch: every top looks up.
    const float LowSun = 0.1f;

    /// The mesh each patch is drawn with.
    public static readonly MeshKey PatchMesh = new(Mesh.Plane, 0);

    readonly record struct Top(MeshKey Mesh, Matrix4x4 Instance, Vector2 Min, Vector2 Max, float Height, float Distance);

    /// A caster's box (game frame); solid when it is a level box, which hides the ground under it.
    public readonly record struct Reach(Vector3 Min, Vector3 Max, bool Solid)
    {
        /// The box of a mesh (its own box given) under a world transform.
        public static Reach Of(Mesh mesh, (Vector3 Min, Vector3 Max) bounds, in Matrix4x4 world)
        {
            var centre = Vector3.Transform((bounds.Min + bounds.Max) / 2f, world);
            var h = (bounds.Max - bounds.Min) / 2f;
            var half = new Vector3(
                MathF.Abs(world.M11) * h.X + MathF.Abs(world.M21) * h.Y + MathF.Abs(world.M31) * h.Z,
                MathF.Abs(world.M12) * h.X + MathF.Abs(world.M22) * h.Y + MathF.Abs(world.M32) * h.Z,
                MathF.Abs(world.M13) * h.X + MathF.Abs(world.M23) * h.Y + MathF.Abs(world.M33) * h.Z);
            return new Reach(centre - half, centre + half, IsLevelBox(mesh, world));
        }
    }

    readonly List<Top> tops = [];
    readonly List<(Vector2 Min, Vector2 Max)> footprints = [];
    List<Reach> casters = [], castersBefore = [];
    bool[] marked = [];
    Vector3 sun;

    /// The patches, drawn with the shader that looks the map up.
    public InstanceGroups Patches { get; } = new();

    /// The ground's tops, drawn without the lookup and a hair behind their depth.
    public InstanceGroups Ground { get; } = new();

    /// Makes room for as many tops and casters as the scene has renderers.
    public void Reserve(int renderers)
    {
        tops.EnsureCapacity(renderers);
        casters.EnsureCapacity(renderers);
        castersBefore.EnsureCapacity(renderers);
        // Up to four pieces round a solid caster's foot.
        footprints.EnsureCapacity(4 * renderers);
    }

    /// Starts a frame with the sun's direction (game frame).
    public void BeginFrame(Vector3 sunTravel)
    {
        tops.Clear();
        (casters, castersBefore) = (castersBefore, casters);
        casters.Clear();
        Patches.Clear();
        Ground.Clear();
        sun = Vector3.Normalize(sunTravel);
    }

    /// Takes a box in the shadow map's reach as ground if its top is level and broad (true);
    /// otherwise leaves it to be drawn as any surface (false). Its world transform (game frame),
    /// its instance (window frame, colour folded in) and its distance for the drawing order.
    public bool TryTake(in MeshKey mesh, in Matrix4x4 world, in Matrix4x4 instance, float distance)
    {
        if (-sun.Y < LowSun || !IsLevelBox(mesh.Mesh, world)) return false;
        var half = new Vector3(MathF.Abs(world.M11), MathF.Abs(world.M22), MathF.Abs(world.M33)) / 2f;
        if (half.X * 2f < Broad || half.Z * 2f < Broad) return false;
        var centre = world.Translation;
        var flat = new Vector2(centre.X, centre.Z);
        tops.Add(new Top(mesh, instance, flat - new Vector2(half.X, half.Z), flat + new Vector2(half.X, half.Z), centre.Y + half.Y, distance));
        return true;
    }

    /// A box turned about no axis (scaled and mirrored it may be).
    static bool IsLevelBox(Mesh mesh, in Matrix4x4 world)
    {
        const float Tilt = 1e-5f;
        return mesh.Shape == MeshShape.Box && MathF.Abs(world.M12) <= Tilt && MathF.Abs(world.M13) <= Tilt && MathF.Abs(world.M21) <= Tilt
            && MathF.Abs(world.M23) <= Tilt && MathF.Abs(world.M31) <= Tilt && MathF.Abs(world.M32) <= Tilt;
    }

    /// Counts a caster of the frame by its box (see <see cref="Reach.Of"/>).
    public void AddCaster(in Reach reach) => casters.Add(reach);

    /// Lays the frame's patches once every top and caster is in; a top too high above the
    /// lowest goes to the given groups, drawn as any surface.
    public void Plan(Vector3 eye, ShadowCasters map, InstanceGroups anySurface)
    {
        if (tops.Count == 0) return;
        float low = float.MaxValue, high = float.MinValue;
        foreach (var top in tops) low = Math.Min(low, top.Height);
        foreach (var top in tops)
            if (top.Height <= low + Tier) high = Math.Max(high, top.Height);

        footprints.Clear();
        // Beyond the map's square every point reads lit.
        var (coverMin, coverMax) = map.CoverOnGround(low, high);
        Footprints(casters, low, high, coverMin, coverMax);
        Footprints(castersBefore, low, high, coverMin, coverMax);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (from, to) in footprints)
        {
            min = Vector2.Min(min, from);
            max = Vector2.Max(max, to);
        }
        // The grid's cells that hold a footprint, from a cell-aligned corner.
        int x0 = 0, z0 = 0, columns = 0, rows = 0;
        if (footprints.Count > 0)
        {
            x0 = (int)MathF.Floor(min.X / Cell);
            z0 = (int)MathF.Floor(min.Y / Cell);
            columns = (int)MathF.Floor(max.X / Cell) - x0 + 1;
            rows = (int)MathF.Floor(max.Y / Cell) - z0 + 1;
            // Grown by doubling: the grid's size changes every frame the view or a caster moves.
            if (marked.Length < columns * rows) marked = new bool[Math.Max(columns * rows, 2 * marked.Length)];
            Array.Clear(marked, 0, columns * rows);
            foreach (var (from, to) in footprints)
                for (int z = (int)MathF.Floor(from.Y / Cell) - z0; z <= (int)MathF.Floor(to.Y / Cell) - z0; z++)
                    for (int x = (int)MathF.Floor(from.X / Cell) - x0; x <= (int)MathF.Floor(to.X / Cell) - x0; x++)
                        marked[z * columns + x] = true;
        }

        foreach (var top in tops)
        {
            if (top.Height > low + Tier)
            {
                anySurface.Add(top.Mesh, top.Instance, top.Distance);
                continue;
            }
            Ground.Add(top.Mesh, top.Instance, top.Distance);
            // Runs of marked cells along each row of the grid, cut to the top's edges.
            int fromZ = Math.Max(0, (int)MathF.Floor(top.Min.Y / Cell) - z0), toZ = Math.Min(rows - 1, (int)MathF.Floor(top.Max.Y / Cell) - z0);
            int fromX = Math.Max(0, (int)MathF.Floor(top.Min.X / Cell) - x0), toX = Math.Min(columns - 1, (int)MathF.Floor(top.Max.X / Cell) - x0);
            for (int z = fromZ; z <= toZ; z++)
                for (int x = fromX; x <= toX; x++)
                {
                    if (!marked[z * columns + x]) continue;
                    int end = x;
                    while (end < toX && marked[z * columns + end + 1]) end++;
                    var patchMin = Vector2.Max(top.Min, new Vector2((x0 + x) * Cell, (z0 + z) * Cell));
                    var patchMax = Vector2.Min(top.Max, new Vector2((x0 + end + 1) * Cell, (z0 + z + 1) * Cell));
                    if (patchMax.X > patchMin.X && patchMax.Y > patchMin.Y) AddPatch(top, patchMin, patchMax, eye, 0);
                    x = end;
                }
        }
    }

    /// Each caster's box seen along the sun on the ground's level, as low and as high as the
    /// ground's tops lie: a rectangle holding every place its shadow can fall on them.
    void Footprints(List<Reach> reaches, float low, float high, Vector2 coverMin, Vector2 coverMax)
    {
        foreach (var reach in reaches)
        {
            if (reach.Max.Y <= low + Rise) continue;
            // Each corner slides along the sun by its drop to a level; the rectangle's edges come
            // from the corners nearest and farthest on each axis, with the least and the most drop.
            float leastDrop = (low - reach.Max.Y) / sun.Y, mostDrop = (high - reach.Min.Y) / sun.Y;
            var slideLeast = new Vector2(sun.X * leastDrop, sun.Z * leastDrop);
            var slideMost = new Vector2(sun.X * mostDrop, sun.Z * mostDrop);
            var from = Vector2.Min(new Vector2(reach.Min.X, reach.Min.Z) + slideLeast, new Vector2(reach.Min.X, reach.Min.Z) + slideMost);
            var to = Vector2.Max(new Vector2(reach.Max.X, reach.Max.Z) + slideLeast, new Vector2(reach.Max.X, reach.Max.Z) + slideMost);
            from -= new Vector2(Margin);
            to += new Vector2(Margin);
            if (!reach.Solid || reach.Min.Y > high + Rise)
            {
                Footprint(from, to, coverMin, coverMax);
                continue;
            }
            // A solid box standing on the ground hides the ground under it: its shadow can only
            // fall round its foot (the roads' and the floors' edges).
            var footMin = new Vector2(reach.Min.X, reach.Min.Z) + new Vector2(Margin);
            var footMax = new Vector2(reach.Max.X, reach.Max.Z) - new Vector2(Margin);
            if (footMin.X >= footMax.X || footMin.Y >= footMax.Y)
            {
                Footprint(from, to, coverMin, coverMax);
                continue;
            }
            Footprint(from, new Vector2(to.X, footMin.Y), coverMin, coverMax);
            Footprint(new Vector2(from.X, footMax.Y), to, coverMin, coverMax);
            Footprint(new Vector2(from.X, footMin.Y), new Vector2(footMin.X, footMax.Y), coverMin, coverMax);
            Footprint(new Vector2(footMax.X, footMin.Y), new Vector2(to.X, footMax.Y), coverMin, coverMax);
        }
    }

    /// Keeps the part of a footprint inside the map's square (if any).
    void Footprint(Vector2 from, Vector2 to, Vector2 coverMin, Vector2 coverMax)
    {
        from = Vector2.Max(from, coverMin);
        to = Vector2.Min(to, coverMax);
        if (from.X < to.X && from.Y < to.Y) footprints.Add((from, to));
    }

    /// A patch of a top: the plane shape laid on it, in the top's colour, but for where a higher
    /// top lies over it (a patch hidden there would peep out along the higher one's edges, which
    /// are drawn a hair behind their depth).
    void AddPatch(in Top top, Vector2 min, Vector2 max, Vector3 eye, int firstAbove)
    {
        for (int i = firstAbove; i < tops.Count; i++)
        {
            var above = tops[i];
            if (above.Height <= top.Height || above.Min.X >= max.X || above.Max.X <= min.X || above.Min.Y >= max.Y || above.Max.Y <= min.Y) continue;
            // The parts south and north of the higher top, and west and east of it.
            if (above.Min.Y > min.Y) AddPatch(top, min, new Vector2(max.X, above.Min.Y), eye, i + 1);
            if (above.Max.Y < max.Y) AddPatch(top, new Vector2(min.X, above.Max.Y), max, eye, i + 1);
            float fromY = Math.Max(min.Y, above.Min.Y), toY = Math.Min(max.Y, above.Max.Y);
            if (above.Min.X > min.X) AddPatch(top, new Vector2(min.X, fromY), new Vector2(above.Min.X, toY), eye, i + 1);
            if (above.Max.X < max.X) AddPatch(top, new Vector2(above.Max.X, fromY), new Vector2(max.X, toY), eye, i + 1);
            return;
        }
        var centre = new Vector3((min.X + max.X) / 2f, top.Height, (min.Y + max.Y) / 2f);
        var world = Matrix4x4.CreateScale(max.X - min.X, 1f, max.Y - min.Y) * Matrix4x4.CreateTranslation(centre);
        var instance = WindowFrame.Transform(world);
        instance.M41 = top.Instance.M41;
        instance.M42 = top.Instance.M42;
        instance.M43 = top.Instance.M43;
        instance.M44 = top.Instance.M44;
        Patches.Add(PatchMesh, instance, Vector3.DistanceSquared(WindowFrame.Point(centre), eye));
    }
}
