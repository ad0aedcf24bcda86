/*
 * Runs widget tweens on the host's clock and checks them midway and after their end. The results
 * are read from the widgets themselves and from the collected draw list, which also shows what a
 * canvas group does to the graphics under it.
 */
namespace Roadside.Platform.Tests.UI;

public sealed class WidgetTweenTests : UiFixture
{
    [Fact]
    public void FillSliderAlphaAndPositionTweensMoveTheirWidgets()
    {
        var canvas = AddCanvas();
        var bar = AddImage(canvas, "Bar", Vector2.Zero, new Vector2(400, 40)).GetComponent<Image>()!;
        bar.Fill = ImageFill.Horizontal;
        bar.FillAmount = 0f;
        var slider = AddImage(canvas, "Slider", new Vector2(0, 100), new Vector2(400, 20)).AddComponent<Slider>();
        var fill = AddImage(slider.Object, "Fill", Vector2.Zero, new Vector2(400, 20)).GetComponent<Image>()!;
        slider.FillImage = fill;
        var group = canvas.AddComponent<CanvasGroup>();
        var badge = AddImage(canvas, "Badge", new Vector2(10, 10), new Vector2(40, 40)).GetComponent<RectTransform>()!;

        // With linear easing half the time is half the way: after 0.5 s the bar is at 0.4, the
        // slider at 0.5 and the badge at 10 + 100 × 0.5 = 60.
        bar.TweenFillAmount(0.8f, 1f).SetEase(Ease.Linear);
        slider.TweenValue(1f, 1f).SetEase(Ease.Linear);
        group.TweenAlpha(0f, 1f).SetEase(Ease.Linear);
        badge.TweenAnchoredPosition(new Vector2(110, 10), 1f).SetEase(Ease.Linear);
        Host.Advance(0.5f);
        Assert.Equal(0.4f, bar.FillAmount, 2);
        // The test never sets a fill mode on this image, so the slider must have done it.
        Assert.Equal(ImageFill.Horizontal, fill.Fill);
        Assert.Equal(0.5f, fill.FillAmount, 2);
        Assert.Equal(60f, badge.AnchoredPosition.X, 1);
        var list = new UIDrawList();
        list.Collect(Host, Host.Input.ScreenSize);
        Assert.Equal(0.5f, list.Items[0].Color.A, 2);
        Host.Advance(0.6f);
        Assert.Equal(0.8f, bar.FillAmount);
        Assert.Equal(1f, fill.FillAmount);
        list.Collect(Host, Host.Input.ScreenSize);
        // The group's alpha has reached zero, and graphics that cannot be seen are left out of the
        // list altogether.
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void AShakeMovesTheWidgetAboutAndEndsWhereItBegan()
    {
        var canvas = AddCanvas();
        var timer = AddImage(canvas, "Timer", new Vector2(0, -300), new Vector2(160, 60)).GetComponent<RectTransform>()!;
        timer.ShakePosition(duration: 2f, strength: 50f);
        float furthest = 0f;
        for (int i = 0; i < 60; i++)
        {
            Host.Frame();
            furthest = Math.Max(furthest, Vector2.Distance(timer.AnchoredPosition, new Vector2(0, -300)));
        }
        // The shake must be visible, yet never go beyond its strength of 50. The extra 0.01 allows
        // for rounding.
        Assert.InRange(furthest, 10f, 50.01f);
        Host.Advance(1.1f);
        Assert.Equal(new Vector2(0, -300), timer.AnchoredPosition);
    }
}
