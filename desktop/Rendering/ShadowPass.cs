namespace Roadside.Desktop.Rendering;

/// The sun's shadows: the kept map of what stands still and the map the lit shader reads, which
/// is the kept map with what moves drawn over it. <see cref="ShadowCasters"/> decides what a frame
/// draws; here it is drawn.
internal sealed class ShadowPass : IDisposable
{
    /// One texel's width in metres, and as depth in the map: the units of the lit shader's
    /// offsets against a surface shadowing itself.
    public const float Texel = ShadowCasters.Texel;
    public const float DepthPerTexel = Texel / (ShadowCasters.Far - ShadowCasters.Near);

    readonly ShadowMap standing;
    readonly ShadowMap shadows;

    ShadowPass(ShadowMap standing, ShadowMap shadows)
    {
        this.standing = standing;
        this.shadows = shadows;
    }

    public ShadowCasters Casters { get; } = new();

    /// The map the lit shader reads.
    public ShadowMap Map => shadows;

    public static ShadowPass? Create()
    {
        var standing = ShadowMap.Create();
        if (standing == null) return null;
        var shadows = ShadowMap.Create();
        if (shadows == null)
        {
            standing.Dispose();
            return null;
        }
        return new ShadowPass(standing, shadows);
    }

    /// Draws what the frame's casters need and returns the sun's view-projection for the lit shader.
    public Matrix4x4 Draw(GpuMeshCache meshes, DepthShader depth, IDrawRecorder? recorder)
    {
        var work = Casters.Plan();
        Draw(work, Casters.Sun, Casters.Standing, Casters.Moving, standing, shadows, meshes, depth);
        recorder?.Shadows(work, Casters.Sun, Casters.Standing, Casters.Moving);
        return Casters.ViewProjection;
    }

    /// The GL work of a plan: the kept map drawn anew if asked, then the touched texels of the
    /// view's map copied from it and the moving casters drawn over them. The benchmarks' bare loop replays
    /// recorded plans with this too.
    public static void Draw(in ShadowWork work, Camera3D sun, InstanceGroups standingCasters, InstanceGroups movingCasters,
        ShadowMap standing, ShadowMap shadows, GpuMeshCache meshes, DepthShader depth)
    {
        if (!work.DrawsAnything) return;
        Rlgl.SetClipPlanes(ShadowCasters.Near, ShadowCasters.Far);
        if (work.DrawStanding)
        {
            standing.Begin(TexelRect.Whole, clear: true);
            DrawCasters(sun, standingCasters, meshes, depth);
            ShadowMap.End();
        }
        for (int i = 0; i < work.Touched.Count; i++) ShadowMap.Copy(standing, shadows, work.Touched[i]);
        // Casters are drawn whole over the touched texels; elsewhere they would only write again
        // the depth that is there.
        shadows.Begin(work.Bounds, clear: false);
        DrawCasters(sun, movingCasters, meshes, depth);
        ShadowMap.End();
    }

    static void DrawCasters(Camera3D sun, InstanceGroups casters, GpuMeshCache meshes, DepthShader depth)
    {
        Raylib.BeginMode3D(sun);
        Rlgl.DisableBackfaceCulling();
        foreach (var g in casters.All) Raylib.DrawMeshInstanced(meshes.Get(g.Mesh), depth.Material, g.Instances, g.Count);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        standing.Dispose();
        shadows.Dispose();
    }
}
