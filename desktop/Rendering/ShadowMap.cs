namespace Roadside.Desktop.Rendering;

/// A square depth target of the sun's view. The map the lit shader reads is compared by the
/// hardware, filtered over 2×2 texels for soft-edged shadows; beyond its edges every point reads
/// as lit. A map kept only to be copied from is read as plain depth.
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int Size = 1024;

    readonly RenderTexture2D target;

    ShadowMap(RenderTexture2D target) => this.target = target;

    public Texture2D Depth => target.Depth;

    /// Makes a map, compared when read or not; null (with a log line) when the GL cannot.
    public static ShadowMap? Create(bool compared)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return null;
        uint depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo))
        {
            Log.Error("shadows are off: the depth target for the sun's view could not be made");
            Rlgl.UnloadFramebuffer(fbo);
            return null;
        }
        try
        {
            GlNative.BindTexture(GlNative.Texture2D, depth);
            if (compared)
            {
                GlNative.TexParameter(GlNative.Texture2D, GlNative.TextureCompareMode, GlNative.CompareRefToTexture);
                GlNative.TexParameter(GlNative.Texture2D, GlNative.TextureCompareFunc, GlNative.Lequal);
            }
            GlNative.TexParameter(GlNative.Texture2D, GlNative.TextureWrapS, GlNative.ClampToBorder);
            GlNative.TexParameter(GlNative.Texture2D, GlNative.TextureWrapT, GlNative.ClampToBorder);
            float* farthest = stackalloc float[] { 1f, 1f, 1f, 1f };
            GlNative.TexParameter(GlNative.Texture2D, GlNative.TextureBorderColor, farthest);
            GlNative.BindTexture(GlNative.Texture2D, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Error($"shadows are off: {e.Message}");
            Rlgl.UnloadFramebuffer(fbo);
            return null;
        }
        Rlgl.TextureParameters(depth, 0x2801 /* min filter */, 0x2601 /* linear */);
        Rlgl.TextureParameters(depth, 0x2800 /* mag filter */, 0x2601);
        var tex = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        return new ShadowMap(new RenderTexture2D { Id = fbo, Texture = tex, Depth = tex });
    }

    /// Starts drawing into the map, kept to the given texels until <see cref="Scissor"/> says
    /// others (nothing outside them changes).
    public void Begin(in TexelRect region)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.EnableScissorTest();
        Scissor(region);
    }

    /// Keeps what follows to the given texels.
    public static void Scissor(in TexelRect region) => Rlgl.Scissor(region.X, region.Y, region.Width, region.Height);

    /// Clears the texels drawn into to the farthest depth.
    public static void Clear() => Rlgl.ClearScreenBuffers();

    /// Writes the other map's depth into the texels drawn into. Drawn like anything else (no
    /// copy made by the processor, which would wait for the frames in flight to finish).
    public static void CopyFrom(ShadowMap from, DepthShader depth)
    {
        Clear();
        Rlgl.EnableDepthTest();
        Raylib.BeginShaderMode(depth.Copy);
        Raylib.DrawTexture(from.Depth, 0, 0, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.DisableDepthTest();
    }

    /// Copies the given texels of one map's depth into another's, outside any drawing (the
    /// processor copies them once the drawing in flight is done).
    public static void Copy(ShadowMap from, ShadowMap to, in TexelRect region)
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.BindFramebuffer(GlNative.ReadFramebuffer, from.target.Id);
        GlNative.BindFramebuffer(GlNative.DrawFramebuffer, to.target.Id);
        int x1 = region.X + region.Width, y1 = region.Y + region.Height;
        GlNative.BlitFramebuffer(region.X, region.Y, x1, y1, region.X, region.Y, x1, y1, GlNative.DepthBufferBit, GlNative.Nearest);
        GlNative.BindFramebuffer(GlNative.Framebuffer, 0);
    }

    public static void End()
    {
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
    }

    /// Releasing the framebuffer releases its depth texture with it.
    public void Dispose() => Rlgl.UnloadFramebuffer(target.Id);
}
