namespace Roadside.Game.Tests;

public sealed class PixelPainterTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(10.1f, 30.3f, 5.05f)]
    [InlineData(2.7f, 7.3f, 100f)]
    [InlineData(33.3f, 33.3f, 16.65f)]
    public void APillWhoseRadiusIsHalfItsShortSidePaints(float height, float width, float radius)
    {
        var painter = new PixelPainter(40, 40, "pill");
        painter.RoundRect(1.3f, 2.1f, width, height, radius, Color.White);
    }
}
