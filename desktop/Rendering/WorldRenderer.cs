namespace Roadside.Desktop.Rendering;

/// Draws the 3D view: the sky, the sun's shadow map, then every active mesh renderer lit and
/// shadowed. Plain opaque surfaces are drawn instanced, one call per mesh; textured ones one by
/// one; transparent ones last, from far to near, without writing depth.
internal sealed class WorldRenderer : IDisposable
{
    readonly GpuMeshCache meshes = new();
    readonly TextureCache textures;
    readonly LitShader lit = new();
    readonly DepthShader depth = new();
    readonly ShadowMap? shadows = ShadowMap.Create();
    readonly InstanceGroups plain = new();
    readonly InstanceGroups casters = new();
    readonly List<MeshDraw> textured = [];
    readonly List<MeshDraw> transparent = [];
    readonly Matrix4x4[] single = new Matrix4x4[1];

    public WorldRenderer(TextureCache textures) => this.textures = textures;

    public SceneLighting Lighting { get; set; } = SceneLighting.Default;

    public void Draw(GameHost host, int width, int height)
    {
        Collect(host);
        var view = SceneCamera.Find(host);
        var camera = view.ToRaylib();

        var lightViewProjection = shadows != null ? DrawShadows(view) : Matrix4x4.Identity;

        SkyBackdrop.Draw(view, camera, width, height);
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(camera);
        lit.SetScene(Lighting, WindowFrame.Point(view.Position), lightViewProjection, shadows);
        lit.SetSurface(null, 255);
        foreach (var g in plain.NonEmpty) Raylib.DrawMeshInstanced(meshes.Get(g.Mesh), lit.Material, g.Instances, g.Count);
        foreach (var d in textured) DrawOne(d);

        if (transparent.Count > 0)
        {
            var eye = WindowFrame.Point(view.Position);
            transparent.Sort((a, b) => Vector3.DistanceSquared(b.WindowPosition, eye).CompareTo(Vector3.DistanceSquared(a.WindowPosition, eye)));
            Rlgl.DisableDepthMask();
            foreach (var d in transparent) DrawOne(d);
            Rlgl.EnableDepthMask();
        }
        Raylib.EndMode3D();
        meshes.EndFrame();
    }

    void DrawOne(in MeshDraw d)
    {
        lit.SetSurface(d.Texture != null ? textures.Get(d.Texture) : null, d.Alpha);
        single[0] = d.Instance;
        Raylib.DrawMeshInstanced(meshes.Get(d.Mesh), lit.Material, single, 1);
    }

    Matrix4x4 DrawShadows(in CameraView view)
    {
        var focus = view.Position + view.Forward * (ShadowMap.Extent * 0.3f);
        var sun = ShadowMap.SunCamera(WindowFrame.Point(focus), WindowFrame.Point(Lighting.SunTravel));
        shadows!.Begin();
        Rlgl.SetClipPlanes(1f, 400f);
        Raylib.BeginMode3D(sun);
        var viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.DisableBackfaceCulling();
        foreach (var g in casters.NonEmpty) Raylib.DrawMeshInstanced(meshes.Get(g.Mesh), depth.Material, g.Instances, g.Count);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        ShadowMap.End();
        return viewProjection;
    }

    void Collect(GameHost host)
    {
        plain.Clear();
        casters.Clear();
        textured.Clear();
        transparent.Clear();
        foreach (var obj in host.Scenes.LiveObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var component in obj.Components)
            {
                if (component is not MeshRenderer { Enabled: true } r) continue;
                var m = r.Material;
                var world = obj.Transform.LocalToWorld;
                var instance = WindowFrame.Transform(world);
                // The row an affine transform leaves unused carries the colour (see the shader).
                instance.M41 = m.Color.R;
                instance.M42 = m.Color.G;
                instance.M43 = m.Color.B;
                instance.M44 = Math.Clamp(m.Emission, 0f, 1f);
                byte alpha = (byte)Math.Clamp(MathF.Round(m.Color.A * 255f), 0f, 255f);
                var draw = new MeshDraw(r.Mesh, instance, WindowFrame.Point(world.Translation), m.MainTexture, alpha, r.CastShadows);
                if (m.Transparent) transparent.Add(draw);
                else
                {
                    if (m.MainTexture != null) textured.Add(draw);
                    else plain.Add(r.Mesh, instance);
                    if (r.CastShadows) casters.Add(r.Mesh, instance);
                }
            }
        }
    }

    public void Dispose()
    {
        shadows?.Dispose();
        depth.Dispose();
        lit.Dispose();
        meshes.Dispose();
    }
}
