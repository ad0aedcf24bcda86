namespace Roadside.Platform;

/// How a surface looks: a colour, an optional texture, transparency.
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Color Color { get; set; }

    public Texture? MainTexture { get; set; }

    /// Drawn blended with what is behind it, after the opaque surfaces.
    public bool Transparent { get; set; }

    /// Light the surface gives off on its own (0 none, 1 fully lit whatever the sun).
    public float Emission { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
