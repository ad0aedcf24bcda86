/*
 * Creates scene objects with their components already filled in, so that a scene can be written as
 * a list of calls. Shape makes a mesh in the 3D world; Widget makes a HUD rectangle, which Panel
 * then paints and Label and Icon fill with children. Each returns what it made, so callers can
 * nest under it or adjust it.
 */
using Roadside.Game;

namespace Roadside.Desktop.Sample;

/// Small helpers for putting the sample scene together.
internal static class SampleBuilder
{
    public static SceneObject Shape(this Scene scene, string name, Mesh mesh, Color color, Vector3 position,
        Vector3? scale = null, Vector3? euler = null, SceneObject? parent = null, bool transparent = false)
    {
        var o = scene.Add(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale ?? Vector3.One;
        // Position, scale and angles are all local, so under a parent they count in its space.
        if (euler is { } e) o.Transform.LocalEulerAngles = e;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(color) { Transparent = transparent };
        return o;
    }

    public static RectTransform Widget(this Scene scene, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = scene.Add(name, parent);
        var t = o.AddComponent<RectTransform>();
        t.AnchorMin = anchor;
        t.AnchorMax = anchor;
        // Both anchors are one point and the pivot defaults to it: at anchor (1, 0), offset (-24,
        // 24) leaves 24 units to both edges.
        t.Pivot = pivot ?? anchor;
        t.AnchoredPosition = position;
        t.SizeDelta = size;
        return t;
    }

    public static Image Panel(this RectTransform t, Color color, float radius)
    {
        var image = t.Object.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Text Label(this Scene scene, SceneObject parent, string value, float size, bool bold = false,
        TextAlignment alignment = TextAlignment.Center, Color? color = null)
    {
        var o = scene.Add("Text", parent);
        var t = o.AddComponent<RectTransform>();
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        // The anchors span the parent, so a zero delta means its full size and a negative one
        // insets the text.
        t.SizeDelta = Vector2.Zero;
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.Size = size;
        text.Bold = bold;
        text.Alignment = alignment;
        text.Color = color ?? Palette.HudText;
        return text;
    }

    public static Image Icon(this Scene scene, SceneObject parent, IconShape icon, float size, Color? color = null)
    {
        var t = scene.Widget(icon.ToString(), parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var image = t.Object.AddComponent<Image>();
        image.Sprite = Sprite.FromIcon(icon);
        image.Color = color ?? Palette.HudText;
        // Keeps the icon from catching the pointer in place of a Button on its parent.
        image.RaycastTarget = false;
        return image;
    }
}
