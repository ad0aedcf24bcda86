using System.Numerics;

namespace Roadside.Platform;

/// Walks every shown canvas in drawing order (sorting order, then creation order; within a canvas
/// parents before children, earlier siblings first) and lists its graphics with their layout.
/// The lists are kept between walks, so a walk allocates nothing once warm.
internal sealed class WidgetTree
{
    /// Graphics shown at once on the busiest screen, about: the lists start with room for them
    /// (and for a control over every fourth), so that a card shown in play does not grow them.
    internal const int ExpectedWidgets = 512;

    readonly List<Canvas> layers = new(16);
    readonly List<WidgetEntry> entries = new(ExpectedWidgets);
    readonly Dictionary<Graphic, IPressLook> looks = new(ExpectedWidgets / 4, ReferenceEqualityComparer.Instance);
    readonly List<Graphic> lookGraphics = new(16);

    static readonly Comparison<Canvas> ByDrawingOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Order.CompareTo(b.Order);

    public List<WidgetEntry> Entries => entries;

    public void Build(Vector2 screenSize)
    {
        entries.Clear();
        looks.Clear();
        layers.Clear();
        foreach (var canvas in ComponentRegistry<Canvas>.Items)
            if (canvas.IsActiveAndEnabled && UILayout.IsShown(canvas.Object)) layers.Add(canvas);
        layers.Sort(ByDrawingOrder);
        foreach (var canvas in layers)
            if (UILayout.Resolve(canvas.Object, screenSize, out var state)) Visit(canvas.Object, state);
    }

    void Visit(SceneObject o, in WidgetState state)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is IPressLook look && c.Enabled)
            {
                lookGraphics.Clear();
                look.AddLookGraphics(lookGraphics);
                foreach (var shown in lookGraphics) looks[shown] = look;
            }
            if (c is Graphic { Enabled: true } g) entries.Add(new WidgetEntry(g, state));
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<Canvas>() != null) continue;
            Visit(child, UILayout.Child(child, state));
        }
    }

    /// The control whose look a graphic shows, if it is on the graphic's object or above it.
    public IPressLook? LookOf(Graphic g) => looks.GetValueOrDefault(g);

    /// The topmost graphic that catches the pointer at a screen point.
    public Graphic? HitTest(Vector2 point, SceneObject? ignoreBranch = null)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var (g, state) = entries[i];
            if (!CatchesPointer(g, state, point)) continue;
            if (ignoreBranch != null && IsInBranch(g.Object, ignoreBranch)) continue;
            return g;
        }
        return null;
    }

    static bool CatchesPointer(Graphic g, in WidgetState state, Vector2 point) =>
        g.RaycastTarget && state.BlocksRaycasts && state.Alpha > 0.001f &&
        (state.Clip is not { } clip || clip.Contains(point)) && state.Space.Contains(point);

    static bool IsInBranch(SceneObject o, SceneObject branch)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object == branch) return true;
        return false;
    }
}
