/*
 * Checks a paged scroll view through swipes, taps and direct page changes, on a window 600 wide
 * with one button in each of three pages. A release settles the page index at once, while the
 * content is still sliding, so the tests advance the clock before they look at where a button
 * stands.
 */
namespace Roadside.Platform.Tests.UI;

public sealed class PagedScrollViewTests : UiFixture
{
    static readonly Vector2 Centre = new(640, 360);

    (PagedScrollView View, List<Button> Buttons) ThreePages()
    {
        var canvas = AddCanvas();
        var window = AddImage(canvas, "Levels", Vector2.Zero, new Vector2(600, 300));
        window.AddComponent<RectMask>();
        var view = window.AddComponent<PagedScrollView>();
        var content = Scene.Add("Content", window);
        view.Content = content.AddComponent<RectTransform>();
        var buttons = new List<Button>();
        for (int i = 0; i < 3; i++)
        {
            var page = Scene.Add($"Page{i + 1}", content);
            var button = AddImage(page, $"Level{i + 1}", Vector2.Zero, new Vector2(120, 120)).AddComponent<Button>();
            buttons.Add(button);
        }
        // Every button was built at position zero, so the view needs a frame to set its pages side
        // by side before anyone presses.
        Host.Frame();
        return (view, buttons);
    }

    [Fact]
    public void ASwipeTurnsOnePageAndAShortDragSettlesBack()
    {
        var (view, buttons) = ThreePages();
        Assert.Equal(3, view.PageCount);

        Press(Centre + new Vector2(150, 0));
        // 200 units is a third of the window and turns the page. The 40 units of the next drag are
        // a fifteenth, and the view stays where it was.
        MoveTo(Centre + new Vector2(-50, 0), steps: 6);
        Release();
        Assert.Equal(1, view.PageIndex);
        Host.Advance(1f);
        AssertNear(Centre, buttons[1].GetComponent<RectTransform>()!.Position, 0.6f);

        Press(Centre);
        MoveTo(Centre + new Vector2(40, 0));
        Release();
        Assert.Equal(1, view.PageIndex);

        // Swiping past the last page stays on it.
        view.PageIndex = 2;
        Press(Centre + new Vector2(200, 0));
        MoveTo(Centre + new Vector2(-200, 0));
        Release();
        Assert.Equal(2, view.PageIndex);
    }

    [Fact]
    public void ATapOnAPageClicksItsButtonAndPagesOutOfTheWindowCannotBeHit()
    {
        var (view, buttons) = ThreePages();
        int clicks = 0;
        buttons[0].AddClickHandler(() => clicks++);
        Tap(Centre);
        Assert.Equal(1, clicks);
        // The second page's button lies 600 units to the right, outside the window: clipped away.
        Assert.Null(Host.Events.WidgetAt(Centre + new Vector2(600, 0)));
        view.NextPage();
        Host.Advance(1f);
        // The same point now finds the second button, because the content has moved beneath it.
        Assert.Equal(buttons[1].Object, Host.Events.WidgetAt(Centre));
    }
}
