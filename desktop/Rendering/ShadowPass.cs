namespace Roadside.Desktop.Rendering;

/// The sun's shadows in three maps: the kept map of what stands still; the working map, the kept
/// map with what moves drawn over it; and the map the lit shader reads, into which the working
/// map's touched texels are copied. <see cref="ShadowCasters"/> decides what a frame draws; here
/// it is drawn.
///
/// The map the view reads is only ever copied into, never drawn into: a software rasteriser
/// makes the first draw that reads a depth map drawn into since wait several milliseconds.
/// The working map is drawn as a frame starts and copied over once the frame is shown (the copy
/// waits for the drawing to finish, which showing the frame has waited for), so what moves casts the
/// shadow of its place a frame before. The kept map drawn anew (the maps followed the camera,
/// the sun turned, what stands still changed) is drawn and copied at once, for this frame's view.
internal sealed class ShadowPass : IDisposable
{
    /// One texel's width in metres, and as depth in the map: the units of the lit shader's
    /// offsets against a surface shadowing itself.
    public const float Texel = ShadowCasters.Texel;
    public const float DepthPerTexel = Texel / (ShadowCasters.Far - ShadowCasters.Near);

    readonly ShadowMap standing;
    readonly ShadowMap working;
    readonly ShadowMap shadows;
    Matrix4x4 heldViewProjection;
    ShadowWork? toCopy;

    ShadowPass(ShadowMap standing, ShadowMap working, ShadowMap shadows)
    {
        this.standing = standing;
        this.working = working;
        this.shadows = shadows;
    }

    public ShadowCasters Casters { get; } = new();

    /// The map the lit shader reads.
    public ShadowMap Map => shadows;

    public static ShadowPass? Create()
    {
        var standing = ShadowMap.Create(compared: false);
        var working = ShadowMap.Create(compared: false);
        var shadows = ShadowMap.Create(compared: true);
        if (standing != null && working != null && shadows != null) return new ShadowPass(standing, working, shadows);
        standing?.Dispose();
        working?.Dispose();
        shadows?.Dispose();
        return null;
    }

    /// Starts the frame's shadow work, as its casters planned it (see <see cref="ShadowCasters.Plan"/>),
    /// and returns the sun's view-projection of what the map holds for the lit shader.
    public Matrix4x4 BeginFrame(in ShadowWork work, GpuMeshCache meshes, DepthShader depth, IDrawRecorder? recorder)
    {
        toCopy = null;
        if (!work.DrawsAnything) return heldViewProjection;
        Draw(work, Casters.Sun, Casters.Standing, Casters.Moving, standing, working, meshes, depth);
        recorder?.Shadows(work, Casters.Sun, Casters.Standing, Casters.Moving);
        if (work.DrawStanding)
        {
            Copy(work, working, shadows);
            recorder?.ShadowsCopied(work);
            heldViewProjection = Casters.ViewProjection;
        }
        else toCopy = work;
        return heldViewProjection;
    }

    /// Copies what the frame drew round what moved into the view's map, for the next frame.
    public void EndFrame(IDrawRecorder? recorder)
    {
        if (toCopy is not { } work) return;
        toCopy = null;
        Copy(work, working, shadows);
        recorder?.ShadowsCopied(work);
    }

    /// The drawing of a plan: the kept map anew if asked, then the touched texels of the working
    /// map made up again from it and the moving casters drawn over them. The benchmarks' bare
    /// loop replays recorded plans with this too.
    public static void Draw(in ShadowWork work, Camera3D sun, InstanceGroups standingCasters, InstanceGroups movingCasters,
        ShadowMap standing, ShadowMap working, GpuMeshCache meshes, DepthShader depth)
    {
        if (!work.DrawsAnything) return;
        Rlgl.SetClipPlanes(ShadowCasters.Near, ShadowCasters.Far);
        if (work.DrawStanding)
        {
            standing.Begin(TexelRect.Whole);
            ShadowMap.Clear();
            DrawCasters(sun, standingCasters, meshes, depth);
            ShadowMap.End();
        }
        working.Begin(work.Bounds);
        for (int i = 0; i < work.Touched.Count; i++)
        {
            ShadowMap.Scissor(work.Touched[i]);
            ShadowMap.CopyFrom(standing, depth);
        }
        // Casters are drawn whole over the touched texels; elsewhere they would only write again
        // the depth that is there.
        ShadowMap.Scissor(work.Bounds);
        DrawCasters(sun, movingCasters, meshes, depth);
        ShadowMap.End();
    }

    /// The copy of a plan's touched texels from the working map into the view's.
    public static void Copy(in ShadowWork work, ShadowMap working, ShadowMap shadows)
    {
        for (int i = 0; i < work.Touched.Count; i++) ShadowMap.Copy(working, shadows, work.Touched[i]);
    }

    /// Draws casters' depth. The shapes are closed and convex: the faces turned from the sun lie
    /// behind those turned to it and are left out (a software rasteriser sets up every triangle it
    /// is given). A built mesh may be open, so it is drawn from both sides.
    static void DrawCasters(Camera3D sun, InstanceGroups casters, GpuMeshCache meshes, DepthShader depth)
    {
        Raylib.BeginMode3D(sun);
        foreach (var g in casters.All)
        {
            if (g.Mesh.Mesh.Shape == MeshShape.Built) Rlgl.DisableBackfaceCulling();
            else Rlgl.EnableBackfaceCulling();
            Raylib.DrawMeshInstanced(meshes.Get(g.Mesh), depth.Material, g.Instances, g.Count);
        }
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        standing.Dispose();
        working.Dispose();
        shadows.Dispose();
    }
}
