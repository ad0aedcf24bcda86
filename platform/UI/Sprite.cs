namespace Roadside.Platform;

/// A picture for an image widget: a texture, or an icon drawn from shapes by the renderer.
public sealed class Sprite
{
    Sprite(string name, Texture? texture, IconShape icon)
    {
        Name = name;
        Texture = texture;
        Icon = icon;
    }

    public static Sprite FromTexture(Texture texture, string? name = null) => new(name ?? texture.Name, texture, IconShape.None);

    public static Sprite FromIcon(IconShape icon) => new(icon.ToString(), null, icon);

    public string Name { get; }

    public Texture? Texture { get; }

    public IconShape Icon { get; }

    public override string ToString() => Name;
}
