namespace Roadside.Game;

/// Shows the player where the target is: a ring over it while it is on the screen, and an arrow
/// at the screen's edge pointing towards it while it is off the screen (or behind the camera),
/// each with the distance from the vehicle. Both go once the target's own marker is hidden (the
/// job there has begun).
public sealed class TargetMarker : Component
{
    /// The point to find, and the renderer whose showing says the target still waits.
    public Transform target = null!;
    public MeshRenderer targetLook = null!;
    /// The vehicle the distance is measured from.
    public Transform vehicle = null!;
    public RectTransform ring = null!;
    /// The arrow's holder moves along the edge; the head inside it turns to point.
    public RectTransform arrow = null!;
    public RectTransform arrowHead = null!;
    public Text ringDistance = null!;
    public Text arrowDistance = null!;
    /// Pixels the arrow keeps from the screen's edge (at 1280×720; it scales with the screen).
    public float edgeMargin = 90f;

    int shownMetres = -1;

    protected override void onLateFrame()
    {
        var camera = Camera.Main;
        bool waiting = targetLook.Enabled && camera != null;
        if (!waiting)
        {
            Show(ring, false);
            Show(arrow, false);
            return;
        }
        var screen = GameHost.Current!.Input.ScreenSize;
        var point = camera!.WorldToScreenPoint(target.Position, screen);
        float margin = edgeMargin * screen.Y / 720f;
        bool onScreen = point.Z > 0f && point.X >= margin && point.X <= screen.X - margin && point.Y >= margin && point.Y <= screen.Y - margin;
        Show(ring, onScreen);
        Show(arrow, !onScreen);
        var center = screen / 2f;
        if (onScreen) ring.Position = new Vector2(point.X, point.Y);
        else
        {
            // Behind the camera the projection is mirrored: point the other way.
            var direction = new Vector2(point.X, point.Y) - center;
            if (point.Z <= 0f) direction = -direction;
            if (direction.LengthSquared() < 1e-6f) direction = new Vector2(0f, -1f);
            var half = center - new Vector2(margin);
            float reach = MathF.Min(MathF.Abs(half.X / direction.X), MathF.Abs(half.Y / direction.Y));
            arrow.Position = center + direction * reach;
            // The arrow's picture points up; screen angles turn clockwise.
            arrowHead.Rotation = MathF.Atan2(direction.X, -direction.Y) * Angles.Rad2Deg;
        }
        WriteDistance();
    }

    void WriteDistance()
    {
        int metres = (int)MathF.Round(Vector3.Distance(vehicle.Position, target.Position));
        if (metres == shownMetres) return;
        shownMetres = metres;
        ringDistance.Value = arrowDistance.Value = metres + " m";
    }

    static void Show(RectTransform widget, bool on)
    {
        if (widget.Object.ActiveSelf != on) widget.Object.SetActive(on);
    }
}
