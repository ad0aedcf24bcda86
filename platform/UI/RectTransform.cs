using System.Numerics;

namespace Roadside.Platform;

/// Places a widget inside its parent's rectangle, in canvas units (the canvas's reference
/// resolution, y pointing down from the top-left corner). Anchors are shares of the parent
/// rectangle (0,0 top-left, 1,1 bottom-right); the pivot is a share of the widget's own size.
/// The scale is the object's transform scale (x and y), so transform scale tweens work on widgets;
/// the transform's position and rotation play no part in the layout.
/// An object under a canvas without a rectangle transform fills its parent's rectangle.
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// The pivot's offset from the anchor point, in canvas units.
    public Vector2 AnchoredPosition { get; set; }

    /// The size beyond what the anchors stretch to (with anchors together, the size itself).
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// Degrees, clockwise on the screen, about the pivot; children turn with the widget.
    public float Rotation { get; set; }

    public Vector2 Scale
    {
        get => Object == null ? Vector2.One : new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// Both anchors at once: with equal anchors the widget keeps its size, with different ones it
    /// stretches between them.
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// Stretches over the whole parent, inset by a margin in canvas units.
    public void Stretch(float margin = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * margin);
    }

    /// The size of the rectangle in canvas units, as laid out in the current parent.
    public Vector2 Size => Resolve(out var state) ? state.Space.Size : SizeDelta;

    /// The rectangle on the screen in pixels, as if not turned (a turned widget turns about its
    /// centre by <see cref="ScreenRotation"/>). Empty when the widget is not under a canvas.
    public Rect ScreenRect => Resolve(out var state) ? state.Space.ScreenRect : default;

    /// Degrees the widget is turned on the screen, its ancestors' turns included.
    public float ScreenRotation => Resolve(out var state) ? state.Space.Angle : 0f;

    /// The pivot in screen pixels (the same space as the pointer). Setting it moves the anchored
    /// position so that the pivot lands on the given pixel.
    public Vector2 Position
    {
        get => Resolve(out var state) ? state.Space.PivotOnScreen : AnchoredPosition;
        set
        {
            if (!Resolve(out var state) || !UILayout.ResolveParent(Object, ScreenSize, out var parent)) return;
            AnchoredPosition += parent.Space.ToLocal(value) - parent.Space.ToLocal(state.Space.PivotOnScreen);
        }
    }

    /// Whether a screen point (pixels) lies inside the widget's rectangle.
    public bool ContainsScreenPoint(Vector2 screenPoint) => Resolve(out var state) && state.Space.Contains(screenPoint);

    /// Converts a screen point (pixels) to canvas units from this rectangle's top-left corner.
    public Vector2 ScreenToLocal(Vector2 screenPoint) => Resolve(out var state) ? state.Space.ToLocal(screenPoint) : screenPoint;

    /// Every active object with a rectangle below the panel (a canvas or a widget on one), parents
    /// before their children, with its rectangle on the screen as <see cref="ScreenRect"/> gives it;
    /// the subtree of <paramref name="except"/>, if given, is left out. Each is laid out from its
    /// parent's layout once, where asking each for its rectangle lays out all its ancestors again:
    /// for a component that looks over the HUD every frame.
    public static void CollectShownBelow(SceneObject panel, List<(SceneObject Widget, Rect ScreenRect)> into, SceneObject? except = null)
    {
        into.Clear();
        if (UILayout.Resolve(panel, ScreenSize, out var state)) CollectShownBelow(panel.Transform, state, into, except);
    }

    static void CollectShownBelow(Transform parent, in WidgetState parentState, List<(SceneObject Widget, Rect ScreenRect)> into, SceneObject? except)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.Object.ActiveSelf || child.Object == except) continue;
            var state = UILayout.Child(child.Object, parentState);
            if (child.Object.GetComponent<RectTransform>() != null) into.Add((child.Object, state.Space.ScreenRect));
            CollectShownBelow(child, state, into, except);
        }
    }

    bool Resolve(out WidgetState state) => UILayout.Resolve(Object, ScreenSize, out state);

    static Vector2 ScreenSize => UILayout.CurrentScreenSize;
}
