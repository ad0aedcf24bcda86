/*
 * Checks where widgets land on screen and what ends up in the draw list. Tests build canvases and
 * images through UiFixture, set anchors, pivots, scale or rotation, and compare screen rectangles
 * and positions worked out by hand. The canvas lays out in units of a 1280 by 720 reference and
 * scales them to Host.Input.ScreenSize, so a 2560 by 1440 screen doubles each number. Y grows
 * downwards, so an anchor at (0, 0) is the top-left corner.
 */
namespace Roadside.Platform.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    // Twice as wide, as high: halfway on a logarithmic scale is the square root of two.
    [InlineData(2560, 720, 0.5f, 1.41421f)]
    public void CanvasScalesItsReferenceResolutionToTheScreen(float width, float height, float match, float expected)
    {
        // Match 0 follows the width and 1 the height. In between, the two ratios are mixed as
        // powers: at 0.5, ratios 2 and 1 give 2^0.5 * 1^0.5 = 1.414, where a plain average would
        // give 1.5.
        var canvas = AddCanvas().GetComponent<Canvas>()!;
        canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, canvas.ScaleFactor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void AnchorsPivotAndSizePlaceAWidgetInScreenPixels()
    {
        Host.Input.ScreenSize = new Vector2(2560, 1440);
        var canvas = AddCanvas();
        // A badge in the top-right corner, 20 units in from both edges.
        var badge = AddImage(canvas, "Badge", new Vector2(-20, 20), new Vector2(200, 100)).GetComponent<RectTransform>()!;
        badge.SetAnchors(new Vector2(1, 0), new Vector2(1, 0));
        badge.Pivot = new Vector2(1, 0);
        // The anchored position now counts from the top-right corner to the badge's own top-right
        // corner. In units that puts its right edge at 1260 and its left at 1060; doubled, the
        // left is 2120 and the top 40.
        Assert.Equal(new Rect(2 * (1280 - 20 - 200), 40, 400, 200), badge.ScreenRect);

        // A bar stretched along the bottom with a 10-unit margin, and a child filling its left half.
        var bar = AddImage(canvas, "Bar", Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!;
        bar.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        bar.Pivot = new Vector2(0.5f, 1);
        bar.AnchoredPosition = new Vector2(0, -10);
        // SizeDelta is added to the span between the anchors. They lie 1280 apart across and 0
        // apart down, so the bar is 1280 - 20 = 1260 wide and 0 + 50 = 50 high.
        bar.SizeDelta = new Vector2(-20, 50);
        Assert.Equal(new Rect(20, 2 * (720 - 10 - 50), 2 * 1260, 100), bar.ScreenRect);
        var half = AddImage(bar.Object, "Half", Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!;
        // The size stays zero, so the rectangle is just the anchor span: half of the bar's 2520
        // pixels, and its full height.
        half.SetAnchors(Vector2.Zero, new Vector2(0.5f, 1));
        Assert.Equal(new Rect(20, 2 * 660, 1260, 100), half.ScreenRect);
    }

    [Fact]
    public void ShownWidgetsBelowAPanelComeWithTheRectanglesEachWouldGiveAndHiddenBranchesLeftOut()
    {
        Host.Input.ScreenSize = new Vector2(2560, 1440);
        var canvas = AddCanvas();
        var panel = AddImage(canvas, "Panel", new Vector2(100, 0), new Vector2(400, 300));
        panel.GetComponent<RectTransform>()!.Scale = new Vector2(1.5f, 1.5f);
        var card = AddImage(panel, "Card", new Vector2(-50, 40), new Vector2(120, 80));
        card.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 1);
        var badge = AddImage(card, "Badge", new Vector2(10, 0), new Vector2(30, 30));
        var hidden = AddImage(panel, "Hidden", Vector2.Zero, new Vector2(50, 50));
        AddImage(hidden, "Under hidden", Vector2.Zero, new Vector2(10, 10));
        // Only the parent is switched off. Its child stays active itself, yet must be missing from
        // the list as well.
        hidden.SetActive(false);

        var shown = new List<(SceneObject Widget, Rect ScreenRect)>();
        RectTransform.CollectShownBelow(canvas, shown);

        // Parents come before their children, and the canvas the search starts from is not in the
        // list.
        Assert.Equal([panel, card, badge], shown.Select(s => s.Widget));
        // The scaled panel and the card's corner pivot make each rectangle depend on its parents,
        // so a shortcut in the collecting code that skips one of them shows here.
        foreach (var (widget, rect) in shown) Assert.Equal(widget.GetComponent<RectTransform>()!.ScreenRect, rect);
    }

    [Fact]
    public void ScaleAndRotationActAboutThePivotAndCarryChildren()
    {
        var canvas = AddCanvas();
        var panel = AddImage(canvas, "Panel", new Vector2(100, 0), new Vector2(200, 100));
        var rect = panel.GetComponent<RectTransform>()!;
        var child = AddImage(panel, "Child", new Vector2(50, 0), new Vector2(10, 10)).GetComponent<RectTransform>()!;

        rect.Scale = new Vector2(2, 2);
        // The widget's scale is the transform's own LocalScale and not a second value beside it.
        Assert.Equal(new Vector2(2, 2), new Vector2(panel.Transform.LocalScale.X, panel.Transform.LocalScale.Y));
        AssertNear(new Vector2(740, 360), rect.Position);
        // The panel's pivot stays at 640 + 100 = 740 while the child's offset of 50 doubles to
        // 100, which gives 840.
        AssertNear(new Vector2(840, 360), child.Position);
        Assert.Equal(new Rect(540, 260, 400, 200), rect.ScreenRect);

        rect.Rotation = 90;
        // The quarter turn takes the child's offset from (100, 0) to (0, 100). With Y downwards
        // that is clockwise on the screen.
        AssertNear(new Vector2(740, 460), child.Position);
        Assert.Equal(90, child.ScreenRotation);
        Assert.True(child.ContainsScreenPoint(new Vector2(740, 460)));
        Assert.False(child.ContainsScreenPoint(new Vector2(840, 360)));
    }

    [Fact]
    public void SettingTheScreenPositionMovesThePivotThere()
    {
        Host.Input.ScreenSize = new Vector2(1920, 1080);
        var canvas = AddCanvas();
        var panel = AddImage(canvas, "Panel", new Vector2(-200, 100), new Vector2(300, 300));
        panel.GetComponent<RectTransform>()!.Scale = new Vector2(0.5f, 0.5f);
        var icon = AddImage(panel, "Icon", Vector2.Zero, new Vector2(40, 40)).GetComponent<RectTransform>()!;

        // Setting Position has to work back through the parents' scales. The panel's pivot is at
        // (960 - 300, 540 + 150) = (660, 690), so the icon lies (340, -390) pixels away, which is
        // (453.3, -520) in the panel's units.
        icon.Position = new Vector2(1000, 300);
        AssertNear(new Vector2(1000, 300), icon.Position, 0.05f);
        // Canvas scale 1.5 times the panel's 0.5: a screen pixel is 4/3 of a canvas unit here.
        var panelPivot = panel.GetComponent<RectTransform>()!.Position;
        AssertNear((new Vector2(1000, 300) - panelPivot) / 0.75f, icon.AnchoredPosition, 0.05f);
    }

    [Fact]
    public void DrawListFollowsCanvasOrderAndHidesWhatIsSwitchedOff()
    {
        // The canvas with the higher order is made first, so drawing in order of creation would
        // put OnTop at the front of the list and fail.
        var top = AddCanvas("Top", order: 5);
        var bottom = AddCanvas("Bottom", order: 1);
        AddImage(top, "OnTop", Vector2.Zero, new Vector2(10, 10));
        var first = AddImage(bottom, "First", Vector2.Zero, new Vector2(10, 10));
        AddImage(first, "FirstChild", Vector2.Zero, new Vector2(10, 10));
        AddImage(bottom, "Second", Vector2.Zero, new Vector2(10, 10));
        var hidden = AddImage(bottom, "Hidden", Vector2.Zero, new Vector2(10, 10));
        hidden.SetActive(false);
        var off = AddImage(bottom, "Off", Vector2.Zero, new Vector2(10, 10));
        off.GetComponent<Image>()!.Enabled = false;

        var list = new UIDrawList();
        list.Collect(Host, Host.Input.ScreenSize);
        // Within a canvas a parent is followed by its children, then by its next sibling. An
        // inactive object and a disabled image are both left out.
        Assert.Equal(["First", "FirstChild", "Second", "OnTop"], Names(list));

        bottom.GetComponent<Canvas>()!.Enabled = false;
        // The same list is collected again, and must hold only the new result, with nothing left
        // from the first pass.
        list.Collect(Host, Host.Input.ScreenSize);
        Assert.Equal(["OnTop"], Names(list));
    }

    [Fact]
    public void DrawItemsCarryFillGroupAlphaAndPixelSizes()
    {
        var canvas = AddCanvas();
        var group = canvas.Scene.Add("Group", canvas);
        group.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = group.Scene.Add("Inner", group);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var bar = AddImage(inner, "Bar", Vector2.Zero, new Vector2(200, 20)).GetComponent<Image>()!;
        bar.Color = new Color(1, 1, 1, 0.8f);
        bar.Fill = ImageFill.Horizontal;
        bar.FillAmount = 0.25f;
        var text = inner.Scene.Add("Label", inner).AddComponent<Text>();
        text.Value = "Go";
        text.Size = 20;

        // Set after the widgets are built: sizes are worked out at Collect, with the screen size
        // of that moment.
        Host.Input.ScreenSize = new Vector2(2560, 1440);
        var list = new UIDrawList();
        list.Collect(Host, Host.Input.ScreenSize);
        var barItem = list.Items[0];
        Assert.Equal(UIDrawKind.Panel, barItem.Kind);
        Assert.Equal(ImageFill.Horizontal, barItem.Fill);
        Assert.Equal(0.25f, barItem.FillAmount);
        // Alphas multiply down the tree: 0.5 * 0.5 from the nested groups, times the bar's own
        // 0.8, is 0.2.
        Assert.Equal(0.2f, barItem.Color.A, 4);
        // The bar keeps its full rectangle although it is a quarter filled, as the fill travels
        // separately. Twice 200 by 20, centred on (1280, 720), starts at (1080, 700).
        Assert.Equal(new Rect(1080, 700, 400, 40), barItem.Rect);
        var textItem = list.Items[1];
        Assert.Equal(UIDrawKind.Text, textItem.Kind);
        Assert.Equal(40f, textItem.FontSize);
        // A widget without a rectangle transform fills its parent: here the whole screen.
        Assert.Equal(new Rect(0, 0, 2560, 1440), textItem.Rect);
    }

    static List<string> Names(UIDrawList list)
    {
        var names = new List<string>();
        // Keeps the order of the items, so comparing names also checks what is drawn over what.
        foreach (var item in list.Items) names.Add(item.Source.Object.Name);
        return names;
    }
}
