/*
 * Checks that the component gives its renderer a new 128 by 128 texture with a painted corner, by
 * comparing every pixel after the site is built.
 */
using Roadside.Game;

namespace Roadside.Game.Tests.Tasks;

public sealed class ExampleClassTests : SiteTest
{
    [Fact]
    public void PaintsTheFiftyPixelCornerSquareOfANewTextureAndLeavesTheRestAsItWas()
    {
        MeshRenderer renderer = null!;
        Build(site => renderer = site.Child("Board").Shape(Mesh.Box, Palette.Concrete).With<ExampleClass>().Get<MeshRenderer>());

        var texture = renderer.Material.MainTexture!;
        Assert.Equal((128, 128), (texture.Width, texture.Height));
        Assert.Equal(1, texture.Version);
        // Read from a fresh texture, so the test does not depend on which colour an unpainted one
        // starts with.
        var untouched = new Texture(128, 128).GetPixel(0, 0);
        // A texture keeps channels within 0 to 1: the paint's 150 reads back as full, its alpha 0 as clear.
        var painted = new Color(1f, 1f, 1f, 0f);
        // Columns and rows 0 to 49 are painted, and 50 is the first left alone.
        for (int x = 0; x < 128; x++)
            for (int y = 0; y < 128; y++)
                Assert.Equal(x < 50 && y < 50 ? painted : untouched, texture.GetPixel(x, y));
    }
}
