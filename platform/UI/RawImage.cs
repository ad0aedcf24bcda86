namespace Roadside.Platform;

/// A texture drawn over the whole rectangle.
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
}
