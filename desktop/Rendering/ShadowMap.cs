namespace Roadside.Desktop.Rendering;

/// The sun's view of the scene around the camera, as depth, for soft shadows: the lit shader
/// compares against it with filtered lookups (several taps of the hardware's 2×2 comparison).
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;

    /// Metres across the square the map covers, centred a little ahead of the camera.
    public const float Extent = 70f;

    readonly RenderTexture2D target;

    ShadowMap(RenderTexture2D target) => this.target = target;

    public Texture2D Depth => target.Depth;

    /// Makes the map; null (with a log line) when the GL cannot compare depth in the shader.
    public static ShadowMap? Create()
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
            GlNative.TexParameter(GlNative.Texture2D, GlNative.TextureCompareMode, GlNative.CompareRefToTexture);
            GlNative.TexParameter(GlNative.Texture2D, GlNative.TextureCompareFunc, GlNative.Lequal);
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
        Rlgl.TextureParameters(depth, 0x2802 /* wrap s */, 0x812F /* clamp to edge */);
        Rlgl.TextureParameters(depth, 0x2803 /* wrap t */, 0x812F);
        var tex = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        return new ShadowMap(new RenderTexture2D { Id = fbo, Texture = tex, Depth = tex });
    }

    /// The sun's camera for this frame: looking along the sun's direction at a point ahead of the
    /// view, moved in whole texels so that shadow edges do not crawl as the camera moves.
    public static Camera3D SunCamera(Vector3 focus, Vector3 sunTravel)
    {
        var forward = Vector3.Normalize(sunTravel);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var top = Vector3.Cross(right, forward);
        float texel = Extent / Size;
        float x = MathF.Round(Vector3.Dot(focus, right) / texel) * texel;
        float y = MathF.Round(Vector3.Dot(focus, top) / texel) * texel;
        float along = Vector3.Dot(focus, forward);
        var snapped = right * x + top * y + forward * along;
        return new Camera3D(snapped - forward * 150f, snapped, top, Extent, CameraProjection.Orthographic);
    }

    public void Begin()
    {
        Raylib.BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
    }

    public static void End() => Raylib.EndTextureMode();

    /// Releasing the framebuffer releases its depth texture with it.
    public void Dispose() => Rlgl.UnloadFramebuffer(target.Id);
}
