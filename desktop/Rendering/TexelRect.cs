namespace Roadside.Desktop.Rendering;

/// A rectangle of a shadow map's texels, from its lower left corner as the GL counts them.
internal readonly record struct TexelRect(int X, int Y, int Width, int Height)
{
    public static readonly TexelRect Empty = new(0, 0, 0, 0);

    public static readonly TexelRect Whole = new(0, 0, ShadowMap.Size, ShadowMap.Size);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Overlaps(in TexelRect other) =>
        !IsEmpty && !other.IsEmpty && X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    /// The smallest rectangle holding both.
    public TexelRect Union(in TexelRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x0 = Math.Min(X, other.X), y0 = Math.Min(Y, other.Y);
        int x1 = Math.Max(X + Width, other.X + other.Width), y1 = Math.Max(Y + Height, other.Y + other.Height);
        return new TexelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// The texels a circle of the given centre and radius (in texels) touches, within the map.
    public static TexelRect Around(Vector2 centre, float radius)
    {
        int x0 = Math.Clamp((int)MathF.Floor(centre.X - radius), 0, ShadowMap.Size);
        int y0 = Math.Clamp((int)MathF.Floor(centre.Y - radius), 0, ShadowMap.Size);
        int x1 = Math.Clamp((int)MathF.Ceiling(centre.X + radius), 0, ShadowMap.Size);
        int y1 = Math.Clamp((int)MathF.Ceiling(centre.Y + radius), 0, ShadowMap.Size);
        return new TexelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
