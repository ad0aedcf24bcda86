using System.Numerics;

namespace Roadside.Platform;

/// Builds the widgets of advertisement and promotion cards in code: rectangles, rounded boxes,
/// labels and canvases, in canvas units of the 1280 × 720 reference layout.
internal static class WidgetKit
{
    /// A root canvas over the whole screen.
    public static SceneObject Canvas(string name, SceneObject? parent, int sortingOrder)
    {
        var root = parent == null ? new SceneObject(name) : new SceneObject(name, parent.Transform);
        Place(root, WidgetLayout.Stretch, Vector2.Zero, Vector2.Zero);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return root;
    }

    /// An empty widget with its rectangle.
    public static SceneObject Widget(string name, SceneObject parent, WidgetLayout layout, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent.Transform);
        Place(o, layout, position, size);
        return o;
    }

    /// A widget filled with a colour, its corners rounded by the radius.
    public static SceneObject Box(string name, SceneObject parent, WidgetLayout layout, Vector2 position, Vector2 size,
        Color color, float radius)
    {
        var o = Widget(name, parent, layout, position, size);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return o;
    }

    /// A text filling its parent; it lets the pointer through to the widget under it.
    public static Text Label(string name, SceneObject parent, string value, float size, Color color, bool bold = false,
        TextAlignment alignment = TextAlignment.Center, bool shrink = false) =>
        AddText(Widget(name, parent, WidgetLayout.Stretch, Vector2.Zero, Vector2.Zero), value, size, color, bold, alignment, shrink);

    /// Puts a text on a widget; it lets the pointer through to the widget under it.
    public static Text AddText(SceneObject widget, string value, float size, Color color, bool bold = false,
        TextAlignment alignment = TextAlignment.Center, bool shrink = false)
    {
        var text = widget.AddComponent<Text>();
        text.Value = value;
        text.Size = size;
        text.Color = color;
        text.Bold = bold;
        text.Alignment = alignment;
        text.ShrinkToFit = shrink;
        text.RaycastTarget = false;
        return text;
    }

    /// An icon drawn from shapes, centred in its parent, that lets the pointer through.
    public static Image Icon(string name, SceneObject parent, IconShape shape, float size, Color color)
    {
        var image = Widget(name, parent, WidgetLayout.Centre, Vector2.Zero, new Vector2(size)).AddComponent<Image>();
        image.Sprite = Sprite.FromIcon(shape);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    static void Place(SceneObject o, WidgetLayout layout, Vector2 position, Vector2 size)
    {
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = layout.AnchorMin;
        rect.AnchorMax = layout.AnchorMax;
        rect.Pivot = layout.Pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
