namespace Roadside.Game;

/// Shows the player the way to the level's current goal. While the goal is on the screen a marker
/// bobs over it; while it is off the screen (or behind the camera) an arrow at the screen's edge
/// points towards it. Both tell the distance from what the camera follows. The level says what the
/// goal is, asked anew every frame (<see cref="LevelGuidance.PointTo"/>); with no goal, nothing shows.
///
/// The widgets are the HUD's "Objective" panel: "Marker" and "Arrow", each with a "Tag" that
/// carries the "Distance" text; the arrow's "Head" turns.
public sealed class ObjectivePointer : Component
{
    /// How high over the goal's origin the marker floats, metres.
    const float MarkerLift = 3f;
    /// Canvas units kept between the arrow and the screen's edges.
    const float EdgeMargin = 70f;
    const float BobHeight = 8f;
    const float BobSpeed = 3f;

    /// The current goal; null when there is nothing to point at.
    public Func<SceneObject?> goal = () => null;
    /// The HUD's "Objective" panel.
    public SceneObject widgets = null!;
    /// Distances are measured from what this camera rig follows.
    public CameraRig rig = null!;

    RectTransform marker = null!, arrow = null!, head = null!;
    Text markerDistance = null!, arrowDistance = null!;

    /// The goal pointed at in the last frame, if any.
    public SceneObject? Current { get; private set; }

    /// Whether the last frame showed the arrow at the edge (the goal being off the screen).
    public bool PointsFromEdge { get; private set; }

    protected override void onBegin()
    {
        var markerObject = widgets.Transform.Find("Marker")!.Object;
        var arrowObject = widgets.Transform.Find("Arrow")!.Object;
        marker = markerObject.Get<RectTransform>();
        arrow = arrowObject.Get<RectTransform>();
        head = arrowObject.Transform.Find("Head")!.Object.Get<RectTransform>();
        markerDistance = markerObject.Transform.Find("Tag/Distance")!.Object.Get<Text>();
        arrowDistance = arrowObject.Transform.Find("Tag/Distance")!.Object.Get<Text>();
        widgets.SetActive(true);
    }

    protected override void onDisable()
    {
        if (widgets != null) widgets.SetActive(false);
    }

    protected override void onLateFrame()
    {
        Current = goal();
        var camera = Camera.Main;
        if (Current == null || Current.IsDestroyed || camera == null)
        {
            Show(markerOn: false, arrowOn: false);
            return;
        }
        var screen = GameHost.Current!.Input.ScreenSize;
        float unit = widgets.GetComponentInParent<Canvas>()!.ScaleFactor(screen);
        var over = Current.Transform.Position + new Vector3(0f, MarkerLift, 0f);
        var seen = camera.WorldToScreenPoint(over, screen);
        var text = DistanceText(over);
        float margin = EdgeMargin * unit;
        bool onScreen = seen.Z > 0f && seen.X >= margin && seen.X <= screen.X - margin && seen.Y >= margin && seen.Y <= screen.Y - margin;
        PointsFromEdge = !onScreen;
        Show(markerOn: onScreen, arrowOn: !onScreen);
        if (onScreen)
        {
            float bob = MathF.Sin((float)Time.UnscaledTime * BobSpeed) * BobHeight * unit;
            marker.Position = new Vector2(seen.X, seen.Y + bob);
            markerDistance.Value = text;
            return;
        }
        // Behind the camera the projection is mirrored: the goal lies the other way.
        var center = screen / 2f;
        var toward = new Vector2(seen.X, seen.Y) - center;
        if (seen.Z <= 0f) toward = -toward;
        if (toward.LengthSquared() < 1e-6f) toward = new Vector2(0f, 1f);
        var half = center - new Vector2(margin);
        float fit = MathF.Min(half.X / MathF.Max(MathF.Abs(toward.X), 1e-3f), half.Y / MathF.Max(MathF.Abs(toward.Y), 1e-3f));
        arrow.Position = center + toward * fit;
        head.Rotation = MathF.Atan2(toward.X, -toward.Y) * Angles.Rad2Deg;
        arrowDistance.Value = text;
    }

    string DistanceText(Vector3 over)
    {
        var from = rig.Anchor?.Position ?? Camera.Main!.Transform.Position;
        var flat = (over - from) with { Y = 0f };
        return MathF.Round(flat.Length()).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " m";
    }

    void Show(bool markerOn, bool arrowOn)
    {
        if (marker.Object.ActiveSelf != markerOn) marker.Object.SetActive(markerOn);
        if (arrow.Object.ActiveSelf != arrowOn) arrow.Object.SetActive(arrowOn);
    }
}
