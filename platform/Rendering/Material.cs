namespace Roadside.Platform;

/// How a surface looks: a colour, an optional texture, transparency. A renderer's own material
/// tells the renderer when it changes (see <see cref="MeshRenderer.DrawVersion"/>).
public sealed class Material
{
    Color color;
    Texture? mainTexture;
    bool transparent;
    float emission;

    public Material(Color color) => this.color = color;

    /// The renderer this material is the own copy of, if any.
    internal MeshRenderer? Owner { get; set; }

    public Color Color
    {
        get => color;
        set { color = value; Owner?.Changed(); }
    }

    public Texture? MainTexture
    {
        get => mainTexture;
        set { mainTexture = value; Owner?.Changed(); }
    }

    /// Drawn blended with what is behind it, after the opaque surfaces.
    public bool Transparent
    {
        get => transparent;
        set { transparent = value; Owner?.Changed(); }
    }

    /// Light the surface gives off on its own (0 none, 1 fully lit whatever the sun).
    public float Emission
    {
        get => emission;
        set { emission = value; Owner?.Changed(); }
    }

    /// Takes on the other material's look (colour, texture, transparency, light).
    internal void CopyLook(Material from)
    {
        color = from.color;
        mainTexture = from.mainTexture;
        transparent = from.transparent;
        emission = from.emission;
        Owner?.Changed();
    }

    /// A copy that belongs to no renderer.
    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.Owner = null;
        return copy;
    }
}
