namespace Roadside.Desktop.Rendering;

/// Instances gathered per mesh, so that each mesh is drawn with one call however often it appears.
internal sealed class InstanceGroups
{
    readonly Dictionary<Mesh, Group> groups = new(ReferenceEqualityComparer.Instance);

    public sealed class Group(Mesh mesh)
    {
        public readonly Mesh Mesh = mesh;
        public Matrix4x4[] Instances = new Matrix4x4[16];
        public int Count;
    }

    public IEnumerable<Group> NonEmpty => groups.Values.Where(g => g.Count > 0);

    public void Clear()
    {
        foreach (var (mesh, g) in groups.ToArray())
        {
            // A built mesh gone from the scene lets go of its group.
            if (g.Count == 0 && mesh.Shape == MeshShape.Built) groups.Remove(mesh);
            g.Count = 0;
        }
    }

    public void Add(Mesh mesh, in Matrix4x4 instance)
    {
        if (!groups.TryGetValue(mesh, out var g)) groups.Add(mesh, g = new Group(mesh));
        if (g.Count == g.Instances.Length) Array.Resize(ref g.Instances, g.Count * 2);
        g.Instances[g.Count++] = instance;
    }
}
