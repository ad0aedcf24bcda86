namespace Roadside.Game;

/// Gives its object a texture made at the start: a 128 × 128 picture whose corner square of
/// 50 × 50 pixels from (0, 0) is painted; the rest keeps a new texture's content.
public sealed class ExampleClass : Component
{
    const int Size = 128;
    const int Square = 50;
    static readonly Color Paint = new(150f, 150f, 150f, 0f);

    protected override void onBegin()
    {
        var texture = new Texture(Size, Size);
        GetComponent<MeshRenderer>()!.Material.MainTexture = texture;
        for (int x = 0; x < Square; x++)
            for (int y = 0; y < Square; y++)
                texture.SetPixel(x, y, Paint);
        texture.Apply();
    }
}
