namespace Roadside.Platform;

/// Two arrow buttons on one axis: holding the left one gives −1, the right one +1. The finger can
/// slide from one arrow to the other without lifting. Put it on the object above both arrows.
public sealed class ArrowPair : OnScreenControl
{
    public string Axis { get; set; } = "Horizontal";

    /// The arrows' graphics (scene data).
    public Graphic? Left { get; set; }

    public Graphic? Right { get; set; }

    /// −1, 0 or +1: the arrow held now.
    public int Side { get; private set; }

    public override void Contribute(InputFrame frame)
    {
        if (IsHeld)
        {
            int now = SideAt(VirtualInput.Pointer.Position);
            if (now != 0) Side = now;
        }
        if (Side != 0) frame.SetAxis(Axis, Side);
    }

    protected override void Pressed(PointerEvent e) => Side = SideAt(e.Position);

    protected override void Released() => Side = 0;

    int SideAt(System.Numerics.Vector2 point)
    {
        if (Covers(Left, point)) return -1;
        if (Covers(Right, point)) return 1;
        return 0;
    }

    static bool Covers(Graphic? arrow, System.Numerics.Vector2 point) =>
        arrow != null && arrow.Object.GetComponent<RectTransform>() is { } rect && rect.ContainsScreenPoint(point);

    protected override void AddLookGraphics(List<Graphic> into)
    {
        if (Left != null) into.Add(Left);
        if (Right != null) into.Add(Right);
    }

    protected override bool LooksPressed(Graphic graphic)
    {
        int side = Side != 0 ? Side : MathF.Sign(VirtualInput.GetAxis(Axis));
        return side != 0 && graphic == (side < 0 ? Left : Right);
    }
}
