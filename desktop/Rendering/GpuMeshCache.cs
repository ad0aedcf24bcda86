using RlMesh = Raylib_cs.Mesh;

namespace Roadside.Desktop.Rendering;

/// The window's copy of each mesh the scene draws: the primitives once, the built meshes of the
/// scene's renderers with the scene (shown or not yet), others as they appear. A built mesh no
/// renderer of the scene holds is released once it has not been drawn for a while, so meshes made
/// during play do not pile up.
internal sealed unsafe class GpuMeshCache : IDisposable
{
    const int FramesKeptUnused = 600;

    readonly Dictionary<MeshKey, Entry> meshes = [];
    readonly HashSet<Mesh> held = new(ReferenceEqualityComparer.Instance);
    long frame;

    sealed class Entry(RlMesh mesh, float radius, Vector3 min, Vector3 max)
    {
        public RlMesh Mesh = mesh;
        public float Radius = radius;
        public Vector3 Min = min, Max = max;
        public long LastUsed;
    }

    /// The radius of a sphere round the mesh's origin that holds all of it.
    public float BoundingRadius(Mesh mesh)
    {
        if (mesh.Shape != MeshShape.Built) return PrimitiveGeometry.BoundingRadius(mesh.Shape);
        return Find(new MeshKey(mesh, 0)).Radius;
    }

    /// The smallest box (mesh space) that holds the mesh.
    public (Vector3 Min, Vector3 Max) Bounds(Mesh mesh)
    {
        if (mesh.Shape != MeshShape.Built) return PrimitiveGeometry.Bounds(mesh.Shape);
        var entry = Find(new MeshKey(mesh, 0));
        return (entry.Min, entry.Max);
    }

    public RlMesh Get(in MeshKey key) => Find(key).Mesh;

    /// Uploads the built meshes among the scene's, and keeps them while the scene holds them: a
    /// model first shown in play (a piece once it is placed) is ready, not uploaded then.
    public void Hold(Dictionary<Mesh, int>.KeyCollection sceneMeshes)
    {
        held.Clear();
        foreach (var mesh in sceneMeshes)
            if (mesh.Shape == MeshShape.Built && held.Add(mesh)) Find(new MeshKey(mesh, 0));
    }

    /// Keeps a built mesh of the scene from being released while it is out of view.
    public void KeepInUse(Mesh mesh)
    {
        if (mesh.Shape == MeshShape.Built) Find(new MeshKey(mesh, 0));
    }

    Entry Find(in MeshKey key)
    {
        if (!meshes.TryGetValue(key, out var entry))
        {
            var data = key.Mesh.Shape == MeshShape.Built ? FromBuilt(key.Mesh) : PrimitiveGeometry.For(key.Mesh.Shape, key.Detail);
            float radius = 0f;
            Vector3 min = data.Positions.Length == 0 ? Vector3.Zero : new(float.MaxValue), max = data.Positions.Length == 0 ? Vector3.Zero : new(float.MinValue);
            foreach (var p in data.Positions)
            {
                radius = Math.Max(radius, p.Length());
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            entry = new Entry(Upload(data), radius, min, max);
            meshes.Add(key, entry);
        }
        entry.LastUsed = frame;
        return entry;
    }

    /// Called once a frame: releases built meshes that have not been drawn for a while.
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        // A dictionary may drop entries while it is walked.
        foreach (var (key, entry) in meshes)
        {
            if (key.Mesh.Shape != MeshShape.Built || held.Contains(key.Mesh) || frame - entry.LastUsed < FramesKeptUnused) continue;
            Raylib.UnloadMesh(entry.Mesh);
            meshes.Remove(key);
        }
    }

    static MeshData FromBuilt(Mesh mesh)
    {
        var v = mesh.Vertices!;
        var normals = mesh.Normals is { } given && given.Length == v.Length ? given : FlatNormals(v, mesh.Indices!);
        return new MeshData
        {
            Positions = v,
            Normals = normals,
            TexCoords = new Vector2[v.Length],
            Colors = mesh.Colors is { } c && c.Length == v.Length ? c : null,
            Indices = mesh.Indices!,
        };
    }

    /// Normals for a mesh that brings none: each vertex takes the sum of its triangles' faces.
    static Vector3[] FlatNormals(Vector3[] v, int[] indices)
    {
        var n = new Vector3[v.Length];
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            // Clockwise triangles in a left-handed frame face along (b - a) × (c - a).
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    /// Mirrors Z into the window's frame, turns the winding round to match, and uploads.
    static RlMesh Upload(MeshData data)
    {
        // Too many vertices for 16-bit indices: every triangle gets its own three.
        bool unrolled = data.Positions.Length > ushort.MaxValue;
        int vertexCount = unrolled ? data.Indices.Length : data.Positions.Length;
        var mesh = new RlMesh { VertexCount = vertexCount, TriangleCount = data.Indices.Length / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        if (data.Colors != null) mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));

        void Put(int slot, int source)
        {
            var p = WindowFrame.Point(data.Positions[source]);
            var n = WindowFrame.Point(data.Normals[source]);
            mesh.Vertices[slot * 3] = p.X; mesh.Vertices[slot * 3 + 1] = p.Y; mesh.Vertices[slot * 3 + 2] = p.Z;
            mesh.Normals[slot * 3] = n.X; mesh.Normals[slot * 3 + 1] = n.Y; mesh.Normals[slot * 3 + 2] = n.Z;
            mesh.TexCoords[slot * 2] = data.TexCoords[source].X; mesh.TexCoords[slot * 2 + 1] = data.TexCoords[source].Y;
            if (data.Colors != null)
            {
                var c = ColorConvert.ToRaylib(data.Colors[source]);
                mesh.Colors[slot * 4] = c.R; mesh.Colors[slot * 4 + 1] = c.G; mesh.Colors[slot * 4 + 2] = c.B; mesh.Colors[slot * 4 + 3] = c.A;
            }
        }

        if (unrolled)
        {
            for (int t = 0; t + 2 < data.Indices.Length; t += 3)
            {
                Put(t, data.Indices[t]);
                Put(t + 1, data.Indices[t + 2]);
                Put(t + 2, data.Indices[t + 1]);
            }
        }
        else
        {
            for (int i = 0; i < vertexCount; i++) Put(i, i);
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(data.Indices.Length * sizeof(ushort)));
            for (int t = 0; t + 2 < data.Indices.Length; t += 3)
            {
                mesh.Indices[t] = (ushort)data.Indices[t];
                mesh.Indices[t + 1] = (ushort)data.Indices[t + 2];
                mesh.Indices[t + 2] = (ushort)data.Indices[t + 1];
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var entry in meshes.Values) Raylib.UnloadMesh(entry.Mesh);
        meshes.Clear();
    }
}
