/*
 * Builds one white dot texture, its opacity fading outwards, and draws it as a billboard tinted
 * and sized for each visible particle. The constructor uploads the texture, so it needs an open
 * window, and Dispose unloads it.
 */
namespace Roadside.Desktop.Rendering;

/// Draws live particles as soft round sprites facing the camera, over the scene (they read its
/// depth but write none, so they show through one another).
internal sealed unsafe class ParticleRenderer : IDisposable
{
    const int DotSize = 64;

    readonly Texture2D dot;

    public ParticleRenderer()
    {
        var image = Raylib.GenImageColor(DotSize, DotSize, new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = (Raylib_cs.Color*)image.Data;
        for (int y = 0; y < DotSize; y++)
        {
            for (int x = 0; x < DotSize; x++)
            {
                // Texel centres mapped to -1..1: column 0 gives -0.984 and column 63 gives 0.984,
                // so the dot is symmetric.
                float dx = (x + 0.5f) / DotSize * 2 - 1, dy = (y + 0.5f) / DotSize * 2 - 1;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1f - r, 0f, 1f);
                // The last factor stays 1 up to r = 5/6, then falls to 0 at the rim; r = 0.5 gives
                // alpha 146.
                pixels[y * DotSize + x] = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(255 * MathF.Pow(a, 0.8f) * Math.Clamp((1f - r) * 6f, 0f, 1f)));
            }
        }
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// Call inside the 3D view, after everything else in it.
    public void Draw(IReadOnlyList<ParticleSystem> systems, Camera3D camera, IDrawRecorder? recorder)
    {
        if (systems.Count == 0) return;
        // Batched draws take the depth mask in force when flushed, so earlier ones go out while it
        // is still on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < systems.Count; i++)
        {
            foreach (ref readonly var p in systems[i].Particles)
            {
                if (p.Size <= 0 || p.Color.A <= 0.003f) continue;
                var at = WindowFrame.Point(p.Position);
                var color = ColorConvert.ToRaylib(p.Color);
                Raylib.DrawBillboard(camera, dot, at, p.Size, color);
                recorder?.Particle(camera, at, p.Size, color, dot);
            }
        }
        // Flushes the sprites before depth writing returns, or they would write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
