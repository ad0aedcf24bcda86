namespace Roadside.Desktop.Rendering;

/// The window's copy of each texture the game made from pixels, uploaded again whenever the game
/// applies new pixels. Textures not drawn for a while are released.
internal sealed unsafe class TextureCache : IDisposable
{
    const int FramesKeptUnused = 600;

    readonly Dictionary<Texture, Entry> textures = new(ReferenceEqualityComparer.Instance);
    long frame;

    sealed class Entry(Texture2D gpu, int version)
    {
        public Texture2D Gpu = gpu;
        public int Version = version;
        public long LastUsed;
    }

    public Texture2D Get(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var entry))
        {
            entry = new Entry(Create(texture), texture.Version);
            textures.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            Upload(entry.Gpu, texture);
            entry.Version = texture.Version;
        }
        entry.LastUsed = frame;
        return entry.Gpu;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        // A dictionary may drop entries while it is walked.
        foreach (var (texture, entry) in textures)
        {
            if (frame - entry.LastUsed < FramesKeptUnused) continue;
            Raylib.UnloadTexture(entry.Gpu);
            textures.Remove(texture);
        }
    }

    static Texture2D Create(Texture texture)
    {
        var image = Raylib.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.White);
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        Upload(gpu, texture);
        return gpu;
    }

    /// Texture rows run from the top down, as the game writes them.
    static void Upload(Texture2D gpu, Texture texture)
    {
        fixed (byte* p = texture.Rgba) Raylib.UpdateTexture(gpu, p);
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values) Raylib.UnloadTexture(entry.Gpu);
        textures.Clear();
    }
}
