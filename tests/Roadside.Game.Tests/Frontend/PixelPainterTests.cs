namespace Roadside.Game.Tests;

public sealed class PixelPainterTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// Pills whose rounding puts the far end of the straight part a hair before its near end, and
    /// a radius far beyond half the short side: each paints a solid middle, round corners and
    /// nothing outside its box.
    [Theory]
    [InlineData(10.1f, 30.3f, 5.05f)]
    [InlineData(2.7f, 7.3f, 100f)]
    [InlineData(33.3f, 33.3f, 16.65f)]
    public void APillWhoseRadiusIsHalfItsShortSidePaintsARoundEndedBar(float height, float width, float radius)
    {
        const float X = 1.3f, Y = 2.1f;
        var painter = new PixelPainter(40, 40, "pill");
        painter.RoundRect(X, Y, width, height, radius, Color.White);
        var picture = painter.Finish();

        int middleRow = (int)(Y + height / 2f);
        Assert.Equal(Color.White, picture.GetPixel((int)(X + width / 2f), middleRow));
        Assert.True(picture.GetPixel((int)X, (int)Y).A < 0.5f, "the corner is rounded off");
        Assert.Equal(0f, picture.GetPixel((int)(X + width) + 1, middleRow).A);
        Assert.Equal(0f, picture.GetPixel((int)(X + width / 2f), (int)(Y + height) + 1).A);
    }
}
