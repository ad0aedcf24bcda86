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
    const float MarkerLift = 2.2f;
    /// Canvas units from the screen's edges within which a goal counts as in view.
    const float EdgeMargin = 70f;
    /// Where the arrow runs along the edges, in canvas units from them: below the buttons along the
    /// top, and above the controls in the bottom corners (<see cref="CornerControls"/> wide, standing
    /// <see cref="ArrowAboveControls"/> high); between them it runs along the bottom edge.
    const float ArrowSide = 90f, ArrowTop = 150f, ArrowBottom = 60f;
    const float CornerControls = 360f, ArrowAboveControls = 250f;
    /// How far down the cards in the top corners reach (the clock with a bar under it, the flight
    /// instruments, BACK ON ROAD), in canvas units: the marker and the arrow stay below them there.
    const float TopCornerCards = 212f;
    const float BobHeight = 8f;
    const float BobSpeed = 3f;

    /// The current goal; null when there is nothing to point at.
    public Func<SceneObject?> goal = () => null;
    /// The HUD's "Objective" panel.
    public SceneObject widgets = null!;
    /// Distances are measured from what this camera rig follows.
    public CameraRig rig = null!;

    RectTransform marker = null!, arrow = null!, head = null!, arrowTag = null!;
    float tagBelow;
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
        arrowTag = arrowObject.Transform.Find("Tag")!.Object.Get<RectTransform>();
        tagBelow = arrowTag.AnchoredPosition.Y;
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
        float corner = CornerControls * unit, aboveControls = screen.Y - ArrowAboveControls * unit;
        // A goal behind the controls in a bottom corner counts as out of view: the arrow shows instead;
        // so does one whose marker would stand under the cards in a top corner, or rise off the top.
        float belowTopCards = TopCornerCards * unit;
        bool underControls = seen.Y > aboveControls && (seen.X < corner || seen.X > screen.X - corner);
        float markerHalf = marker.SizeDelta.X / 2f * unit;
        bool markerInCorner = seen.X - markerHalf < corner || seen.X + markerHalf > screen.X - corner;
        bool markerHidden = seen.Y - marker.SizeDelta.Y * unit < (markerInCorner ? belowTopCards : 0f);
        bool onScreen = seen.Z > 0f && seen.X >= margin && seen.X <= screen.X - margin && seen.Y >= margin && seen.Y <= screen.Y - margin
            && !underControls && !markerHidden;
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
        // The arrow stands where the line from the middle of its band towards the goal leaves the band.
        var min = new Vector2(ArrowSide, ArrowTop) * unit;
        var max = screen - new Vector2(ArrowSide, ArrowBottom) * unit;
        var center = (min + max) / 2f;
        var toward = new Vector2(seen.X, seen.Y) - center;
        if (seen.Z <= 0f) toward = -toward;
        if (toward.LengthSquared() < 1e-6f) toward = new Vector2(0f, 1f);
        var half = (max - min) / 2f;
        float fit = MathF.Min(half.X / MathF.Max(MathF.Abs(toward.X), 1e-3f), half.Y / MathF.Max(MathF.Abs(toward.Y), 1e-3f));
        var at = center + toward * fit;
        if (at.Y > aboveControls && (at.X < corner || at.X > screen.X - corner)) at.Y = aboveControls;
        float arrowHalf = arrow.SizeDelta.Y / 2f * unit;
        if (at.Y < belowTopCards + arrowHalf && (at.X - arrowHalf < corner || at.X + arrowHalf > screen.X - corner)) at.Y = belowTopCards + arrowHalf;
        arrow.Position = at;
        // The distance hangs under the arrow, or over it in the lower half, to stay on the screen.
        float tagAbove = -(arrow.SizeDelta.Y + tagBelow - arrowTag.SizeDelta.Y);
        arrowTag.AnchoredPosition = arrowTag.AnchoredPosition with { Y = at.Y > screen.Y / 2f ? tagAbove : tagBelow };
        head.Rotation = MathF.Atan2(toward.X, -toward.Y) * Angles.Rad2Deg;
        arrowDistance.Value = text;
    }

    static readonly NumberLabels Metres = new(m => m.ToString(System.Globalization.CultureInfo.InvariantCulture) + " m");

    string DistanceText(Vector3 over)
    {
        var from = rig.Anchor?.Position ?? Camera.Main!.Transform.Position;
        var flat = (over - from) with { Y = 0f };
        return Metres[(int)MathF.Round(flat.Length())];
    }

    void Show(bool markerOn, bool arrowOn)
    {
        if (marker.Object.ActiveSelf != markerOn) marker.Object.SetActive(markerOn);
        if (arrow.Object.ActiveSelf != arrowOn) arrow.Object.SetActive(arrowOn);
    }
}
