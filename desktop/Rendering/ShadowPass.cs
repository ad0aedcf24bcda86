namespace Roadside.Desktop.Rendering;

/// The sun's shadows for a frame, in two maps of one view that the lit shader both reads. What
/// stands still is drawn into a kept map, drawn again only when that changes (something stops or
/// starts moving, appears or goes, the sun turns, or the camera travels far enough that the map
/// must follow); what moves is drawn each frame into the other. A software rasteriser pays per
/// triangle, so this keeps most of the shadow work off the frame.
internal sealed class ShadowPass : IDisposable
{
    /// Metres across the square the maps cover.
    public const float Extent = 80f;

    /// The sun's view reaches from this near to this far plane, metres from its eye, which stands
    /// well behind the centre.
    public const float Near = 1f, Far = 400f;
    const float EyeBack = 150f;

    /// One texel's width in metres, and as depth in the map: the units of the lit shader's
    /// offsets against a surface shadowing itself.
    public const float Texel = Extent / ShadowMap.Size;
    public const float DepthPerTexel = Texel / (Far - Near);

    /// How far the point the shadows are for may move from the map's centre before the map follows.
    const float Drift = 12f;

    /// Frames a caster must keep still before it counts as standing.
    const int FramesToStand = 45;

    readonly ShadowMap kept;
    readonly ShadowMap moves;
    readonly Dictionary<MeshRenderer, Tracked> tracked = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> gone = [];
    readonly InstanceGroups standing = new();
    readonly InstanceGroups moving = new();
    Vector3 centre = new(float.NaN);
    Vector3 sunTravel;
    bool keptIsStale = true;
    long frameNumber;

    sealed class Tracked
    {
        public Matrix4x4 World;
        public Matrix4x4 Instance;
        public MeshKey Mesh;
        public int Still;
        public bool Standing;
        public long Seen;
    }

    ShadowPass(ShadowMap kept, ShadowMap moves)
    {
        this.kept = kept;
        this.moves = moves;
    }

    /// The map of what stands still.
    public ShadowMap Kept => kept;

    /// The map of what moves (empty when nothing does).
    public ShadowMap Moving => moves;

    public static ShadowPass? Create()
    {
        var kept = ShadowMap.Create();
        if (kept == null) return null;
        var moves = ShadowMap.Create();
        if (moves == null)
        {
            kept.Dispose();
            return null;
        }
        return new ShadowPass(kept, moves);
    }

    /// Starts a frame: the point the shadows should be around and the sun's direction (game frame).
    /// Returns the centre of the area the maps cover.
    public Vector3 BeginFrame(Vector3 focus, Vector3 sunDirection)
    {
        frameNumber++;
        moving.Clear();
        var flat = (focus - centre) with { Y = 0 };
        if (float.IsNaN(centre.X) || flat.Length() > Drift || Vector3.Distance(sunDirection, sunTravel) > 1e-4f)
        {
            centre = focus;
            sunTravel = sunDirection;
            keptIsStale = true;
        }
        return centre;
    }

    /// Whether a sphere lies where the maps can hold its shadow.
    public bool Covers(Vector3 centreOfSphere, float radius) =>
        ViewVolume.InColumn(centreOfSphere, radius, centre, sunTravel, Extent);

    /// Counts a caster for this frame; its instance is already in the window's frame.
    public void Add(MeshRenderer source, in MeshKey mesh, in Matrix4x4 world, in Matrix4x4 instance)
    {
        if (!tracked.TryGetValue(source, out var t))
        {
            tracked.Add(source, t = new Tracked { World = world });
        }
        else if (t.World != world || !t.Mesh.Equals(mesh))
        {
            t.World = world;
            t.Still = 0;
            if (t.Standing)
            {
                t.Standing = false;
                keptIsStale = true;
            }
        }
        else if (!t.Standing && ++t.Still >= FramesToStand)
        {
            t.Standing = true;
            keptIsStale = true;
        }
        t.Mesh = mesh;
        t.Instance = instance;
        t.Seen = frameNumber;
        if (!t.Standing) moving.Add(mesh, instance, 0f);
    }

    /// Draws the frame's map and returns the sun's view-projection for the lit shader.
    public Matrix4x4 Draw(GpuMeshCache meshes, DepthShader depth, IDrawRecorder? recorder)
    {
        gone.Clear();
        foreach (var (source, t) in tracked)
            if (t.Seen != frameNumber) gone.Add(source);
        foreach (var source in gone)
        {
            if (tracked[source].Standing) keptIsStale = true;
            tracked.Remove(source);
        }

        var sun = SunCamera(WindowFrame.Point(centre), WindowFrame.Point(sunTravel));
        Rlgl.SetClipPlanes(Near, Far);
        if (keptIsStale)
        {
            standing.Clear();
            foreach (var t in tracked.Values)
                if (t.Standing) standing.Add(t.Mesh, t.Instance, 0f);
            DrawInto(kept, sun, standing, meshes, depth);
            recorder?.ShadowMap(true, sun, standing);
            keptIsStale = false;
        }
        DrawInto(moves, sun, moving, meshes, depth);
        recorder?.ShadowMap(false, sun, moving);
        return ViewProjection(sun);
    }

    /// The sun camera's view and projection as the drawing library makes them for an
    /// orthographic camera on a square target.
    static Matrix4x4 ViewProjection(Camera3D sun)
    {
        float half = sun.FovY / 2f;
        var view = Raymath.MatrixLookAt(sun.Position, sun.Target, sun.Up);
        var projection = Raymath.MatrixOrtho(-half, half, -half, half, Near, Far);
        return Raymath.MatrixMultiply(view, projection);
    }

    static void DrawInto(ShadowMap map, Camera3D sun, InstanceGroups casters, GpuMeshCache meshes, DepthShader depth)
    {
        map.Begin();
        Raylib.BeginMode3D(sun);
        Rlgl.DisableBackfaceCulling();
        foreach (var g in casters.All) Raylib.DrawMeshInstanced(meshes.Get(g.Mesh), depth.Material, g.Instances, g.Count);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        ShadowMap.End();
    }

    /// The sun's camera: looking along the sun's direction at the centre, in whole texels so that
    /// shadow edges keep still.
    static Camera3D SunCamera(Vector3 focus, Vector3 travel)
    {
        var forward = Vector3.Normalize(travel);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var top = Vector3.Cross(right, forward);
        float texel = Extent / ShadowMap.Size;
        float x = MathF.Round(Vector3.Dot(focus, right) / texel) * texel;
        float y = MathF.Round(Vector3.Dot(focus, top) / texel) * texel;
        var snapped = right * x + top * y + forward * Vector3.Dot(focus, forward);
        return new Camera3D(snapped - forward * EyeBack, snapped, top, Extent, CameraProjection.Orthographic);
    }

    public void Dispose()
    {
        kept.Dispose();
        moves.Dispose();
    }
}
