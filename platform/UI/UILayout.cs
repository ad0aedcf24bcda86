using System.Numerics;

namespace Roadside.Platform;

/// The layout maths: a widget's state from its canvas down through its ancestors.
internal static class UILayout
{
    public static Vector2 CurrentScreenSize => GameHost.Current?.Input.ScreenSize ?? new Vector2(1280, 720);

    /// The state of a root canvas's own object on a screen of the given size.
    public static WidgetState CanvasRoot(Canvas canvas, Vector2 screenSize)
    {
        float factor = canvas.ScaleFactor(screenSize);
        var space = new WidgetSpace(screenSize / 2f, 0f, new Vector2(factor), screenSize / factor, new Vector2(0.5f));
        return ApplyOwn(canvas.Object, space, new WidgetState(space, 1f, true, true, null, null));
    }

    /// A child's state from its parent's.
    public static WidgetState Child(SceneObject child, in WidgetState parent)
    {
        var scale = new Vector2(child.Transform.LocalScale.X, child.Transform.LocalScale.Y);
        var rect = child.GetComponent<RectTransform>();
        var space = rect == null
            ? parent.Space.Filling(scale)
            : parent.Space.Child(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta, scale, rect.Rotation);
        return ApplyOwn(child, space, new WidgetState(space, parent.Alpha, parent.Interactable, parent.BlocksRaycasts, parent.ChildClip, parent.ChildClip));
    }

    static WidgetState ApplyOwn(SceneObject o, WidgetSpace space, WidgetState inherited)
    {
        float alpha = inherited.Alpha;
        bool interactable = inherited.Interactable, blocks = inherited.BlocksRaycasts;
        var childClip = inherited.ChildClip;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            if (c is CanvasGroup group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
            else if (c is RectMask)
            {
                var bounds = space.ScreenBounds;
                childClip = childClip is { } outer ? outer.Intersect(bounds) : bounds;
            }
        }
        return new WidgetState(space, alpha, interactable, blocks, inherited.Clip, childClip);
    }

    /// The state of any object under a canvas; false when it is under none.
    public static bool Resolve(SceneObject o, Vector2 screenSize, out WidgetState state)
    {
        var parent = o.Transform.Parent;
        var canvas = o.GetComponent<Canvas>();
        if (canvas != null && (parent == null || parent.Object.GetComponentInParent<Canvas>() == null))
        {
            state = CanvasRoot(canvas, screenSize);
            return true;
        }
        if (parent == null || !Resolve(parent.Object, screenSize, out var parentState))
        {
            state = default;
            return false;
        }
        state = Child(o, parentState);
        return true;
    }

    /// The state of an object's parent, when the object is a widget below a canvas.
    public static bool ResolveParent(SceneObject o, Vector2 screenSize, out WidgetState state)
    {
        var parent = o.Transform.Parent;
        if (parent == null || (o.GetComponent<Canvas>() != null && parent.Object.GetComponentInParent<Canvas>() == null))
        {
            state = default;
            return false;
        }
        return Resolve(parent.Object, screenSize, out state);
    }

    /// Whether every enabled canvas group on the object and above it lets controls interact.
    public static bool GroupsAllowInteraction(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false, Interactable: false }) return false;
        }
        return true;
    }

    /// Whether the object is shown: active, and every canvas it sits in enabled.
    public static bool IsShown(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        bool inCanvas = false;
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var canvas = t.Object.GetComponent<Canvas>();
            if (canvas == null) continue;
            if (!canvas.Enabled) return false;
            inCanvas = true;
        }
        return inCanvas;
    }
}
