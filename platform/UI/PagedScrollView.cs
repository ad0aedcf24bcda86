using System.Numerics;

namespace Roadside.Platform;

/// A row of pages seen through a window, one page at a time: a swipe or drag moves to the next or
/// previous page, and the row settles on the page nearest to where it was let go. Put it on the
/// window object (with an image to catch the pointer and a <see cref="RectMask"/> to clip); the
/// pages are the active children of <see cref="Content"/>, each laid out to the window's size.
/// Buttons on the pages still click when tapped; a drag that starts on them moves the pages instead.
public sealed class PagedScrollView : Component
{
    float scroll;
    float dragStartScroll;
    int pageIndex;

    /// The object whose children are the pages (scene data).
    public RectTransform? Content { get; set; }

    /// Share of the page width a drag must cover to turn the page.
    public float SwipeShare { get; set; } = 0.15f;

    /// Seconds to settle on a page (unscaled, so it works on a paused screen too).
    public float SettleTime { get; set; } = 0.25f;

    public int PageIndex
    {
        get => pageIndex;
        set => pageIndex = Math.Clamp(value, 0, Math.Max(0, PageCount - 1));
    }

    public int PageCount
    {
        get
        {
            if (Content == null) return 0;
            int n = 0;
            var children = Content.Transform.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i].Object.ActiveSelf) n++;
            return n;
        }
    }

    public bool IsDragging { get; private set; }

    public void NextPage() => PageIndex++;

    public void PreviousPage() => PageIndex--;

    float PageWidth => GetComponent<RectTransform>()?.Size.X ?? 0f;

    protected override void onDragBegin(PointerEvent e)
    {
        IsDragging = true;
        dragStartScroll = scroll;
    }

    protected override void onDragMove(PointerEvent e)
    {
        float width = PageWidth;
        if (width <= 0f) return;
        float moved = (e.Position.X - e.PressPosition.X) / PixelsPerUnit();
        float target = dragStartScroll - moved;
        float max = (PageCount - 1) * width;
        // Past either end the row follows at a third of the finger's pace.
        scroll = target < 0f ? target / 3f : target > max ? max + (target - max) / 3f : target;
    }

    protected override void onDragEnd(PointerEvent e)
    {
        IsDragging = false;
        float width = PageWidth;
        if (width <= 0f) return;
        float moved = scroll - pageIndex * width;
        if (moved > width * SwipeShare) PageIndex = pageIndex + Math.Max(1, (int)MathF.Round(moved / width));
        else if (moved < -width * SwipeShare) PageIndex = pageIndex - Math.Max(1, (int)MathF.Round(-moved / width));
    }

    protected override void onFrame()
    {
        float width = PageWidth;
        if (!IsDragging)
        {
            float target = pageIndex * width;
            float settle = SettleTime <= 0f ? 1f : 1f - MathF.Exp(-Time.UnscaledDeltaTime * 4f / SettleTime);
            scroll += (target - scroll) * settle;
            if (MathF.Abs(target - scroll) < 0.5f) scroll = target;
        }
        Arrange(width);
    }

    void Arrange(float width)
    {
        if (Content == null) return;
        Content.SetAnchors(Vector2.Zero, Vector2.One);
        Content.SizeDelta = Vector2.Zero;
        Content.AnchoredPosition = new Vector2(-scroll, 0f);
        int i = 0;
        foreach (var child in Content.Transform.Children)
        {
            if (!child.Object.ActiveSelf) continue;
            var page = child.Object.GetComponent<RectTransform>() ?? child.Object.AddComponent<RectTransform>();
            page.SetAnchors(Vector2.Zero, Vector2.One);
            page.SizeDelta = Vector2.Zero;
            page.AnchoredPosition = new Vector2(i * width, 0f);
            i++;
        }
    }

    float PixelsPerUnit()
    {
        var rect = GetComponent<RectTransform>();
        var screen = rect?.ScreenRect ?? default;
        float size = rect?.Size.X ?? 0f;
        return size > 0f && screen.Width > 0f ? screen.Width / size : 1f;
    }
}
