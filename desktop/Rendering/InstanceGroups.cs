namespace Roadside.Desktop.Rendering;

/// Instances gathered per mesh (at each level of detail), so that each is drawn with one call
/// however often it appears.
internal sealed class InstanceGroups
{
    readonly Dictionary<MeshKey, Group> groups = [];
    // The groups with instances, in the order of their first this fill: a scene has groups for
    // many more meshes than a view shows, and only these are cleared and drawn.
    readonly List<Group> filled = [];
    readonly List<Group> ordered = [];
    readonly List<MeshKey> released = [];
    // Groups let go of keep their arrays for the next mesh that appears.
    readonly Stack<Group> spare = [];
    long fills;
    int reservation;

    /// Fills a built mesh's group stays empty before it is let go: objects go out of view and
    /// come back all the time, and their groups are kept for them meanwhile.
    const int FillsKeptEmpty = 600;

    /// Fills between two looks for groups to let go.
    const int FillsBetweenSweeps = 60;

    public sealed class Group(MeshKey mesh)
    {
        public MeshKey Mesh = mesh;
        public Matrix4x4[] Instances = new Matrix4x4[16];
        public float[] Distances = new float[16];
        public int Count;
        public long LastFilled;
        // The reservation that last made room in it.
        public int Reserved;
    }

    /// Starts making room anew for the scene's renderers (see <see cref="Reserve"/>).
    public void BeginReserving() => reservation++;

    /// Makes room for as many instances of a mesh as the scene has renderers of it, so that
    /// filling the group in play allocates nothing however many of them come into view at once.
    /// A group with room made in the latest reservation is kept even while it stays empty.
    public void Reserve(in MeshKey mesh, int count)
    {
        var g = GroupFor(mesh);
        g.Reserved = reservation;
        if (g.Instances.Length < count) Grow(g, count);
        ordered.EnsureCapacity(groups.Count);
        filled.EnsureCapacity(groups.Count);
    }

    public void Clear()
    {
        fills++;
        foreach (var g in filled)
        {
            g.LastFilled = fills;
            g.Count = 0;
        }
        filled.Clear();
        if (fills % FillsBetweenSweeps == 0) Sweep();
    }

    /// A built mesh gone from the scene lets go of its group.
    void Sweep()
    {
        released.Clear();
        foreach (var (mesh, g) in groups)
            if (mesh.Mesh.Shape == MeshShape.Built && g.Reserved != reservation && fills - g.LastFilled > FillsKeptEmpty) released.Add(mesh);
        foreach (var mesh in released)
        {
            spare.Push(groups[mesh]);
            groups.Remove(mesh);
        }
    }

    /// Adds an instance, with its distance from the eye for the drawing order.
    public void Add(in MeshKey mesh, in Matrix4x4 instance, float distance)
    {
        var g = GroupFor(mesh);
        if (g.Count == 0) filled.Add(g);
        if (g.Count == g.Instances.Length) Grow(g, g.Count + 1);
        g.Distances[g.Count] = distance;
        g.Instances[g.Count++] = instance;
    }

    Group GroupFor(in MeshKey mesh)
    {
        if (!groups.TryGetValue(mesh, out var g))
        {
            if (spare.TryPop(out g)) g.Mesh = mesh;
            else g = new Group(mesh);
            g.LastFilled = fills;
            g.Reserved = 0;
            groups.Add(mesh, g);
        }
        return g;
    }

    /// Room for at least this many instances, at least doubled: renderers come a few at a time.
    static void Grow(Group g, int count)
    {
        int length = Math.Max(count, g.Instances.Length * 2);
        Array.Resize(ref g.Instances, length);
        Array.Resize(ref g.Distances, length);
    }

    /// The groups to draw, each with its nearest instances first and planes (the ground) last,
    /// so that the depth test spares the shading of what is hidden behind.
    public List<Group> NearFirst()
    {
        ordered.Clear();
        foreach (var g in filled)
        {
            Array.Sort(g.Distances, g.Instances, 0, g.Count);
            ordered.Add(g);
        }
        ordered.Sort((a, b) => (a.Mesh.Mesh.Shape == MeshShape.Plane).CompareTo(b.Mesh.Mesh.Shape == MeshShape.Plane));
        return ordered;
    }

    /// The groups with instances, in no particular order (a list kept for the purpose: read it only).
    public List<Group> All => filled;
}
