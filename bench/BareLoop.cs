/*
 * Replays a recorded frame by walking its calls in order and issuing the Raylib and Rlgl calls
 * they stand for. Frame drives it: it keeps the state that spans calls (3D mode open, particles
 * open, map read, frame shown), picks a shader through Lit, and passes meshes to DrawInstanced and
 * interface runs to Interface. Shaders, shadow maps, the vertex array and the scratch lists are
 * made at construction and reused from frame to frame, so the graphics context must exist before
 * construction and still exist at Dispose. The mesh cache comes from the caller and Dispose leaves
 * it alone.
 */
using Raylib_cs;
using Roadside.Desktop.Rendering;
using Roadside.Desktop.Window;

namespace Roadside.Bench;

/// The floor the window's frames are measured against: the drawing library's own calls replaying
/// recorded frames, with nothing of the game around them. The 3D view makes the same instanced
/// calls with the same shaders (and, if asked, the same shadow-map work); the interface draws the
/// same quads with the library's plain textured shader; the frame is handed to the rasteriser and
/// shown where the window did, and what the window did after showing it comes after here too.
/// The floor has no work of its own to do while the rasteriser draws, so where the window's frame
/// loop runs the next host frame (see <see cref="FrameLoop"/>) makes no difference to it.
internal sealed unsafe class BareLoop : IDisposable
{
    const int GlFloat = 0x1406;
    const int GlUnsignedByte = 0x1401;

    readonly GpuMeshCache meshes;
    readonly LitShader[] lit = [new(false, false), new(true, false), new(false, true), new(true, true)];
    readonly DepthShader depth = new();
    /// <summary>
    /// ShadowPass.Draw is given standing and working, ShadowPass.Copy is given working and shadows,
    /// and only shadows is handed to the lit shaders.
    /// </summary>
    readonly ShadowMap standing = ShadowMap.Create(compared: false)!;
    readonly ShadowMap shadows = ShadowMap.Create(compared: true)!;
    readonly ShadowMap working = ShadowMap.Create(compared: false)!;
    readonly InstanceGroups standingCasters = new();
    readonly InstanceGroups movingCasters = new();
    readonly List<TexelRect> touched = [];
    readonly Matrix4x4[] single = new Matrix4x4[1];
    readonly uint vertexArray = Rlgl.LoadVertexArray();
    readonly int mvp = Raylib.GetShaderLocation(new Shader { Id = Rlgl.GetShaderIdDefault() }, "mvp");
    readonly int tint = Raylib.GetShaderLocation(new Shader { Id = Rlgl.GetShaderIdDefault() }, "colDiffuse");
    /// <summary>
    /// Zero until the first interface run needs it; the capacity below counts vertices, not bytes.
    /// </summary>
    uint buffer;
    int bufferCapacity;

    public BareLoop(GpuMeshCache meshes) => this.meshes = meshes;

    /// How much of the game's shadow work a replay does.
    public enum ShadowReplay
    {
        /// No map, and the surfaces drawn with the shaders that read none.
        None,
        /// The surfaces read the map as the game's do, but the map is left as it is (its drawing left out).
        ReadOnly,
        /// The game's map work and reading, all of it.
        Full,
    }

    /// Replays one recorded frame and shows it.
    public void Frame(RecordedFrames frames, int index, ShadowReplay shadowWork)
    {
        bool withShadows = shadowWork != ShadowReplay.None;
        Raylib.BeginDrawing();
        // These outlive a single call: a mesh or particle depends on the scene call before it, and
        // the end of the frame closes whatever is still open.
        bool inScene = false, inParticles = false, shadowed = false, shown = false;
        var calls = frames.Frame(index);
        for (int i = 0; i < calls.Length; i++)
        {
            ref readonly var call = ref calls[i];
            // Billboards wait in Rlgl's batch, and the depth mask counts when the batch is drawn,
            // not when they are queued. So they are drawn before depth writing comes back on.
            if (inParticles && call.Kind != RecordedFrames.Kind.Particle)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthMask();
                inParticles = false;
            }
            switch (call.Kind)
            {
                case RecordedFrames.Kind.Background:
                    Raylib.ClearBackground(call.Color);
                    // The gradient ends in the colour just cleared to, so it runs into the rest of
                    // the screen without a seam.
                    if (call.Top is { } top) Raylib.DrawRectangleGradientV(0, 0, call.Width, call.GradientEnd, top, call.Color);
                    break;
                // Below Full the guard fails, and this call and its casters match no case, so they
                // are passed over.
                case RecordedFrames.Kind.Shadows when shadowWork == ShadowReplay.Full:
                    standingCasters.Clear();
                    movingCasters.Clear();
                    int next = i + 1;
                    for (; next < calls.Length && calls[next].Kind is RecordedFrames.Kind.StandingCasters or RecordedFrames.Kind.MovingCasters; next++)
                    {
                        var group = calls[next].Kind == RecordedFrames.Kind.StandingCasters ? standingCasters : movingCasters;
                        foreach (ref readonly var instance in frames.Instances(calls[next])) group.Add(calls[next].Mesh, instance, 0f);
                    }
                    ShadowPass.Draw(Work(frames, call), call.Camera, standingCasters, movingCasters, standing, working, meshes, depth);
                    // The casters were consumed here, so the loop's own increment must land on the
                    // call after them: shadows at 3 with casters at 4 to 6 leaves next at 7 and i
                    // at 6.
                    i = next - 1;
                    break;
                case RecordedFrames.Kind.ShadowsCopied when shadowWork == ShadowReplay.Full:
                    ShadowPass.Copy(Work(frames, call), working, shadows);
                    break;
                case RecordedFrames.Kind.Scene:
                    shadowed = withShadows && call.Shadowed;
                    // Set before BeginMode3D, which builds its projection from the clip planes.
                    Rlgl.SetClipPlanes(call.Near, call.Far);
                    Raylib.BeginMode3D(call.Camera);
                    inScene = true;
                    var lvp = shadowed ? call.LightViewProjection : Matrix4x4.Identity;
                    // All four shaders get the scene's values because the meshes that follow may
                    // use any of them; the map goes only to those that read one.
                    foreach (var lighting in lit) lighting.SetScene(call.Lighting, call.Eye, call.Forward, lvp, shadowed && lighting.Shadowed ? shadows : null);
                    break;
                case RecordedFrames.Kind.Meshes:
                    // A mesh reads the map only if both its scene and its own call say so.
                    var shader = Lit(call.Texture != null, shadowed && call.Shadowed);
                    shader.SetSurface(call.Texture, call.Alpha);
                    if (!call.Blend) Rlgl.DisableColorBlend();
                    if (!call.WriteDepth) Rlgl.DisableDepthMask();
                    if (call.PushedBack) WorldRenderer.PushBack(true);
                    DrawInstanced(call.Mesh, shader.Material, frames.Instances(call));
                    if (!call.Blend) Rlgl.EnableColorBlend();
                    if (!call.WriteDepth) Rlgl.EnableDepthMask();
                    if (call.PushedBack) WorldRenderer.PushBack(false);
                    break;
                case RecordedFrames.Kind.Particle:
                    if (!inParticles)
                    {
                        // Draws what was queued earlier while depth writing is still on.
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.DisableDepthMask();
                        inParticles = true;
                    }
                    Raylib.DrawBillboard(call.Camera, call.Texture!.Value, call.Position, call.Size, call.Color);
                    break;
                case RecordedFrames.Kind.Interface:
                    if (inScene)
                    {
                        Raylib.EndMode3D();
                        inScene = false;
                    }
                    // The interface's runs follow each other: their quads go up at once, as the game's do.
                    int end = i + 1;
                    while (end < calls.Length && calls[end].Kind == RecordedFrames.Kind.Interface) end++;
                    Interface(frames, calls[i..end]);
                    i = end - 1;
                    break;
                case RecordedFrames.Kind.Flushed:
                    Rlgl.DrawRenderBatchActive();
                    GlNative.Flush();
                    break;
                case RecordedFrames.Kind.Presented:
                    if (inScene) Raylib.EndMode3D();
                    inScene = false;
                    // Calls recorded after this one are still replayed; the flag keeps the end of
                    // the method from ending the drawing twice.
                    Raylib.EndDrawing();
                    shown = true;
                    break;
            }
        }
        if (inParticles)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        if (inScene) Raylib.EndMode3D();
        if (!shown) Raylib.EndDrawing();
    }

    ShadowWork Work(RecordedFrames frames, in RecordedFrames.Call call)
    {
        // One list is refilled for each call, so both callers pass the result straight on.
        touched.Clear();
        foreach (var rect in frames.Rects(call)) touched.Add(rect);
        return new ShadowWork(call.DrawStanding, touched);
    }

    /// <summary>
    /// Matches the order of the array: textured and shadowed gives 1 + 2 = 3, the last entry;
    /// shadowed alone gives 2.
    /// </summary>
    LitShader Lit(bool textured, bool shadowed) => lit[(textured ? 1 : 0) + (shadowed ? 2 : 0)];

    void DrawInstanced(in MeshKey mesh, Raylib_cs.Material material, ReadOnlySpan<Matrix4x4> instances)
    {
        if (instances.Length == 1)
        {
            // The reused array spares an allocation for a lone instance.
            single[0] = instances[0];
            Raylib.DrawMeshInstanced(meshes.Get(mesh), material, single, 1);
            return;
        }
        fixed (Matrix4x4* p = instances) Raylib.DrawMeshInstanced(meshes.Get(mesh), material, p, instances.Length);
    }

    void Interface(RecordedFrames frames, ReadOnlySpan<RecordedFrames.Call> runs)
    {
        // Needs at least one run, with vertices that follow each other in the recording. Runs of 6
        // from 40 and 12 from 46 give first 40 and count 18, and the second is drawn from 6.
        int first = runs[0].First, count = runs[^1].First + runs[^1].Count - first;
        // Anything still batched must be drawn first, or it would land over the interface.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableVertexArray(vertexArray);
        if (count > bufferCapacity)
        {
            if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
            // At least doubling keeps reallocation rare: from 100, a need of 130 gives 200 and a
            // need of 500 gives 500. The old contents may go, as the upload below rewrites what is
            // drawn.
            bufferCapacity = Math.Max(count, bufferCapacity * 2);
            buffer = Rlgl.LoadVertexBuffer(null, bufferCapacity * RecordedFrames.PlainVertex.Size, true);
        }
        Rlgl.EnableVertexBuffer(buffer);
        fixed (RecordedFrames.PlainVertex* data = frames.Vertices(first, count))
            Rlgl.UpdateVertexBuffer(buffer, data, count * RecordedFrames.PlainVertex.Size, 0);
        int stride = RecordedFrames.PlainVertex.Size;
        // Set on each call, since the buffer may have just been replaced. A vertex holds two
        // floats at byte 0, two at 8 and four colour bytes at 16, normalised so that 255 reads as
        // 1.
        Rlgl.SetVertexAttribute(0, 2, GlFloat, false, stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, GlFloat, false, stride, 8);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, GlUnsignedByte, true, stride, 16);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // Puts the origin at the top left with y downwards, in pixels.
        Rlgl.SetUniformMatrix(mvp, Raymath.MatrixOrtho(0, width, height, 0, -1, 1));
        var white = new Vector4(1, 1, 1, 1);
        Rlgl.SetUniform(tint, &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ActiveTextureSlot(0);
        foreach (ref readonly var run in runs)
        {
            if (run.Clip is { } c)
            {
                Rlgl.EnableScissorTest();
                // The scissor counts y from the bottom: on a 720 high screen, a clip at y 100 and
                // 50 high starts at 720 - 150 = 570.
                Rlgl.Scissor((int)c.X, height - (int)(c.Y + c.Height), (int)c.Width, (int)c.Height);
            }
            else Rlgl.DisableScissorTest();
            Rlgl.EnableTexture(run.TextureId);
            Rlgl.DrawVertexArray(run.First - first, run.Count);
        }
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(vertexArray);
        standing.Dispose();
        working.Dispose();
        shadows.Dispose();
        depth.Dispose();
        foreach (var shader in lit) shader.Dispose();
    }
}
