/*
 * Pins eight easing curves at progress 0, 0.5 and 1, to five decimals. Most differ only at the
 * midpoint: OutQuad gives 1 - 0.5 * 0.5 = 0.75, and InBounce mirrors OutBounce, 1 - 0.765625 =
 * 0.234375.
 */
namespace Roadside.Platform.Tests.Tweening;

public sealed class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0f, 0.5f, 1f)]
    [InlineData(Ease.InOutSine, 0f, 0.5f, 1f)]
    [InlineData(Ease.InBounce, 0f, 0.234375f, 1f)]
    [InlineData(Ease.Default, 0f, 0.75f, 1f)] // quadratic ease-out
    [InlineData(Ease.OutQuad, 0f, 0.75f, 1f)]
    [InlineData(Ease.InQuad, 0f, 0.25f, 1f)]
    [InlineData(Ease.OutBounce, 0f, 0.765625f, 1f)]
    [InlineData(Ease.InOutQuad, 0f, 0.5f, 1f)]
    public void EachEaseAtTheStartTheMiddleAndTheEnd(Ease ease, float atStart, float atMiddle, float atEnd)
    {
        Assert.Equal(atStart, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(atMiddle, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(atEnd, Easing.Evaluate(ease, 1f), 5);
    }
}
