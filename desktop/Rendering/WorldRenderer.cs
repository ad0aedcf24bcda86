namespace Roadside.Desktop.Rendering;

/// Draws the 3D view of the frame's render list: the sky, then every mesh lit and shadowed by the
/// sun's shadow map (plain opaque surfaces instanced, one call per mesh; textured ones one by one;
/// transparent ones last, from far to near, without writing depth), then the particles. What lies
/// beyond the map's reach is drawn with a shader that does not look it up: there it would only
/// read "lit", and a software rasteriser pays for every lookup. So is the ground, but for the
/// patches where a shadow may fall on it (see <see cref="GroundPatches"/>).
internal sealed class WorldRenderer : IDisposable
{
    readonly RenderList list = new();
    readonly GpuMeshCache meshes = new();
    readonly TextureCache textures;
    readonly LitShader[] lit = [new(false, false), new(true, false), new(false, true), new(true, true)];
    readonly DepthShader depth = new();
    readonly ShadowPass? shadows = ShadowPass.Create();
    readonly ParticleRenderer particles = new();
    readonly InstanceGroups plain = new();
    readonly InstanceGroups plainInSun = new();
    readonly GroundPatches ground = new();
    readonly List<MeshDraw> textured = [];
    readonly List<MeshDraw> transparent = [];
    readonly Matrix4x4[] single = new Matrix4x4[1];
    readonly Comparison<MeshDraw> fartherFirst;
    // What each renderer's item works out to, by its slot in the list, kept while the item's
    // version stays (see RenderItem.Slot): most renderers keep still from frame to frame.
    Placed[] placed = [];
    int placedLayout = -1;
    // The scene's renderers of each mesh, counted when renderers come or go.
    readonly Dictionary<Mesh, int> renderersOfMesh = new(ReferenceEqualityComparer.Instance);

    /// What the view shows without a camera: the sky's horizon colour.
    static readonly Raylib_cs.Color EmptyBackground = ColorConvert.ToRaylib(Color.FromHex("#DDEFFC"));
    Vector3 eyeOfSort;

    // What Prepare worked out for Submit.
    Camera? camera;
    CameraView view;
    SceneLighting lighting;
    bool shadowed;
    ShadowWork shadowWork;
    int width, height;

    /// A renderer's item as the drawing takes it, while the item's version stays.
    struct Placed
    {
        public int Version;
        public bool Known;
        public MeshShape Shape;
        /// Its transform in the window's frame with its colour folded in.
        public Matrix4x4 Instance;
        public Vector3 Centre, WindowCentre;
        public float Radius;
        public byte Alpha;
        /// Its box, for the ground's patches should it cast a shadow.
        public GroundPatches.Reach Reach;
        /// Its level of detail in the shadow maps.
        public int CasterDetail;
    }

    public WorldRenderer(TextureCache textures)
    {
        this.textures = textures;
        fartherFirst = (a, b) => Vector3.DistanceSquared(b.WindowPosition, eyeOfSort).CompareTo(Vector3.DistanceSquared(a.WindowPosition, eyeOfSort));
    }

    public GpuMeshCache Meshes => meshes;

    /// Hears every call the view draws with (a benchmark's recording); none in play.
    public IDrawRecorder? Recorder { get; set; }

    /// The view without a camera: the sky's horizon colour.
    public static void DrawEmpty(int width, IDrawRecorder? recorder)
    {
        Raylib.ClearBackground(EmptyBackground);
        recorder?.Background(EmptyBackground, null, 0, width);
    }

    /// Draws the 3D view of the scene as it stands: <see cref="Prepare"/>, then <see cref="Submit"/>.
    public void Draw(GameHost host, int width, int height)
    {
        Prepare(host, width, height);
        Submit();
    }

    /// Works out what the frame draws, from the scene as it stands: the render list, what the
    /// camera and the shadow maps can see, the instance groups, the ground's patches, the shadows'
    /// plan, the order of what is transparent. It makes no drawing call (a mesh drawn for the
    /// first time is uploaded, though), so a loop may run it while the last frame is still being
    /// drawn; <see cref="Submit"/> draws it.
    public void Prepare(GameHost host, int width, int height)
    {
        this.width = width;
        this.height = height;
        list.Collect(host);
        camera = list.Camera;
        if (camera == null) return;
        view = CameraView.Of(camera);
        lighting = SceneLighting.From(list.Light, list.Ambient, camera.SkyHorizonColor);
        shadowed = shadows != null && lighting.Shadows;
        var volume = new ViewVolume(view, (float)width / Math.Max(1, height));
        // The shadows are for the ground a little ahead of the camera.
        shadows?.Casters.BeginFrame(view.Position + view.Forward * 18f, Vector3.Normalize(lighting.SunTravel), volume);
        Sort(view, volume, height, shadowed, lighting.SunTravel);
        shadowWork = shadowed ? shadows!.Casters.Plan() : default;
        if (transparent.Count > 0)
        {
            eyeOfSort = WindowFrame.Point(view.Position);
            transparent.Sort(fartherFirst);
        }
    }

    /// Draws what the last <see cref="Prepare"/> worked out: the shadow maps, the sky, the meshes
    /// and the particles. Call it once for each Prepare, before the scene changes again.
    public void Submit()
    {
        if (camera == null)
        {
            DrawEmpty(width, Recorder);
            return;
        }
        var raylibCamera = view.ToRaylib();
        var lightViewProjection = shadowed ? shadows!.BeginFrame(shadowWork, meshes, depth, Recorder) : Matrix4x4.Identity;

        SkyBackdrop.Draw(camera, view, raylibCamera, width, height, Recorder);
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(raylibCamera);
        var eye = WindowFrame.Point(view.Position);
        var forward = WindowFrame.Point(view.Forward);
        Recorder?.Scene(raylibCamera, view.Near, view.Far, lighting, eye, forward, lightViewProjection, shadowed);
        var shadowMap = shadowed ? shadows!.Map : null;
        foreach (var shader in lit) shader.SetScene(lighting, eye, forward, lightViewProjection, shader.Shadowed ? shadowMap : null);
        // Opaque surfaces replace what is behind them; blending would only cost a read per pixel.
        Rlgl.DisableColorBlend();
        DrawPlain(plain, shadowed);
        DrawPlain(ground.Patches, shadowed);
        DrawPlain(ground.Ground, false, pushedBack: true);
        DrawPlain(plainInSun, false);
        Rlgl.EnableColorBlend();
        // Pictures may carry their own transparency, so they blend.
        foreach (var d in textured) DrawOne(d, writeDepth: true);

        if (transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            foreach (var d in transparent) DrawOne(d, writeDepth: false);
            Rlgl.EnableDepthMask();
        }
        particles.Draw(list.ParticleSystems, raylibCamera, Recorder);
        Raylib.EndMode3D();
    }

    /// Ends the frame once everything is drawn on the screen: what the shadows drew round what moved
    /// goes into the map the next frame reads (see <see cref="ShadowPass"/>).
    public void EndFrame()
    {
        shadows?.EndFrame(Recorder);
        meshes.EndFrame();
    }

    /// Room for every renderer of the scene, made when the scene shows and when renderers come:
    /// whatever comes into view or into the shadows' reach during play finds it ready.
    void Reserve()
    {
        int renderers = list.Slots;
        textured.EnsureCapacity(renderers);
        transparent.EnsureCapacity(renderers);
        ground.Reserve(renderers);
        shadows?.Casters.Reserve(renderers);
        renderersOfMesh.Clear();
        for (int slot = 0; slot < renderers; slot++)
        {
            var mesh = list.InSlot(slot).Mesh;
            renderersOfMesh[mesh] = renderersOfMesh.GetValueOrDefault(mesh) + 1;
        }
        meshes.Hold(renderersOfMesh.Keys);
        plain.BeginReserving();
        plainInSun.BeginReserving();
        ground.Patches.BeginReserving();
        ground.Ground.BeginReserving();
        shadows?.Casters.Standing.BeginReserving();
        shadows?.Casters.Moving.BeginReserving();
        // The patches are cells of the ground: as many as the scene has renderers is ample.
        ground.Patches.Reserve(GroundPatches.PatchMesh, renderers);
        foreach (var (mesh, count) in renderersOfMesh)
        {
            bool round = PrimitiveGeometry.IsRound(mesh.Shape);
            for (int detail = 0; detail <= (round ? PrimitiveGeometry.Details - 1 : 0); detail++)
            {
                var key = new MeshKey(mesh, detail);
                plain.Reserve(key, count);
                plainInSun.Reserve(key, count);
                if (mesh.Shape == MeshShape.Box) ground.Ground.Reserve(key, count);
                // Round casters are drawn at the middle detail or coarser (see ShadowCasters.Detail).
                if (round && detail < ShadowCasters.MiddleDetail) continue;
                shadows?.Casters.Standing.Reserve(key, count);
                shadows?.Casters.Moving.Reserve(key, count);
            }
        }
    }

    /// The level of detail for a shape (round or not) that reaches this many pixels from its
    /// centre on the screen.
    static int Detail(bool round, float pixels) => !round ? 0 : pixels > 60f ? 0 : pixels > 18f ? 1 : 2;

    /// Works out what the drawing needs of an item that is new or changed.
    Placed Place(in RenderItem item)
    {
        var world = item.World;
        float scale = MathF.Sqrt(Math.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            Math.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        var instance = WindowFrame.Transform(world);
        // The row an affine transform leaves unused carries the colour (see the shader).
        instance.M41 = item.Color.R;
        instance.M42 = item.Color.G;
        instance.M43 = item.Color.B;
        instance.M44 = Math.Clamp(item.Emission, 0f, 1f);
        return new Placed
        {
            Version = item.Version,
            Known = true,
            Shape = item.Mesh.Shape,
            Instance = instance,
            Centre = world.Translation,
            WindowCentre = WindowFrame.Point(world.Translation),
            Radius = meshes.BoundingRadius(item.Mesh) * scale,
            Alpha = (byte)Math.Clamp(MathF.Round(item.Color.A * 255f), 0f, 255f),
            Reach = GroundPatches.Reach.Of(item.Mesh, meshes.Bounds(item.Mesh), world),
            CasterDetail = ShadowCasters.Detail(item.Mesh.Shape, world),
        };
    }

    LitShader Lit(bool textured, bool shadowed) => lit[(textured ? 1 : 0) + (shadowed ? 2 : 0)];

    /// Draws instanced groups; pushed back, a hair behind their depth, so that the ground's
    /// patches laid over them win.
    void DrawPlain(InstanceGroups groups, bool shadowed, bool pushedBack = false)
    {
        var shader = Lit(false, shadowed);
        shader.SetSurface(null, 255);
        if (pushedBack) PushBack(true);
        foreach (var g in groups.NearFirst())
        {
            Raylib.DrawMeshInstanced(meshes.Get(g.Mesh), shader.Material, g.Instances, g.Count);
            Recorder?.Meshes(g.Mesh, g.Instances.AsSpan(0, g.Count), null, 255, blend: false, writeDepth: true, shadowed, pushedBack);
        }
        if (pushedBack) PushBack(false);
    }

    /// Puts what is drawn next a hair behind its depth (one step of the depth buffer, more where
    /// the surface slants away), or no longer.
    public static void PushBack(bool on)
    {
        if (!on)
        {
            GlNative.Disable(GlNative.PolygonOffsetFill);
            return;
        }
        GlNative.Enable(GlNative.PolygonOffsetFill);
        GlNative.PolygonOffset(1f, 1f);
    }

    void DrawOne(in MeshDraw d, bool writeDepth)
    {
        Texture2D? texture = d.Texture != null ? textures.Get(d.Texture) : null;
        var shader = Lit(texture != null, d.Shadowed);
        shader.SetSurface(texture, d.Alpha);
        single[0] = d.Instance;
        Raylib.DrawMeshInstanced(meshes.Get(d.Mesh), shader.Material, single, 1);
        Recorder?.Meshes(d.Mesh, single, texture, d.Alpha, blend: true, writeDepth, d.Shadowed, pushedBack: false);
    }

    /// Sorts the list's items into instanced groups (in the shadow map's reach or not), textured and
    /// transparent ones, leaving out what neither the camera nor the sun's shadow map can see.
    void Sort(in CameraView view, in ViewVolume volume, int height, bool shadowed, Vector3 sunTravel)
    {
        plain.Clear();
        plainInSun.Clear();
        ground.BeginFrame(sunTravel);
        textured.Clear();
        transparent.Clear();
        if (placedLayout != list.Layout)
        {
            placedLayout = list.Layout;
            // Grown by doubling: renderers come a few at a time.
            if (placed.Length < list.Slots) placed = new Placed[Math.Max(list.Slots, 2 * placed.Length)];
            else Array.Clear(placed);
            Reserve();
        }
        var eye = WindowFrame.Point(view.Position);
        float focal = height / 2f / MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        foreach (ref readonly var item in list.Items)
        {
            ref var p = ref placed[item.Slot];
            if (!p.Known || p.Version != item.Version) p = Place(item);
            else meshes.KeepInUse(item.Mesh);
            bool seen = volume.MaySee(p.Centre, p.Radius);
            bool inMap = shadowed && shadows!.Casters.Covers(p.Centre, p.Radius, p.Reach.Min, p.Reach.Max);
            // What the camera may see by the next frame may show a shadow of this frame's map.
            if (inMap && (seen || volume.MaySee(p.Centre, p.Radius + shadows!.Casters.Widening))) shadows!.Casters.Sees(p.Reach.Min, p.Reach.Max);
            // A flat plane (the ground, as a rule) has nothing below it to shade.
            bool casts = inMap && item.CastShadows && !item.Transparent && p.Shape != MeshShape.Plane;
            if (!seen && !casts) continue;
            // A caster's detail depends on its size alone, so that nothing standing changes as the camera moves.
            if (casts)
            {
                shadows!.Casters.Add(item.Source, item.Slot, new MeshKey(item.Mesh, p.CasterDetail), item.World, p.Instance, p.Radius);
                ground.AddCaster(p.Reach);
            }
            if (!seen) continue;
            bool round = PrimitiveGeometry.IsRound(p.Shape);
            float depth = Vector3.Dot(p.Centre - view.Position, view.Forward);
            var key = new MeshKey(item.Mesh, Detail(round, p.Radius * focal / Math.Max(depth, view.Near)));
            float distance = Vector3.DistanceSquared(p.WindowCentre, eye);
            if (item.Transparent) transparent.Add(new MeshDraw(key, p.Instance, p.WindowCentre, item.Texture, p.Alpha, inMap));
            else if (item.Texture != null) textured.Add(new MeshDraw(key, p.Instance, p.WindowCentre, item.Texture, p.Alpha, inMap));
            else if (!inMap) plainInSun.Add(key, p.Instance, distance);
            else if (!ground.TryTake(key, item.World, p.Instance, distance)) plain.Add(key, p.Instance, distance);
        }
        if (shadowed) ground.Plan(eye, shadows!.Casters, plain);
    }

    public void Dispose()
    {
        particles.Dispose();
        shadows?.Dispose();
        depth.Dispose();
        foreach (var shader in lit) shader.Dispose();
        meshes.Dispose();
    }
}
