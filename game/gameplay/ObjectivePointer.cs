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
    /// top, and along the sides and the bottom edge; where it would stand over one of the HUD's cards
    /// or controls it moves off it, away from the nearer edge.
    const float ArrowSide = 90f, ArrowTop = 150f, ArrowBottom = 60f;
    /// How wide the top corners are and how far down their cards reach (the clock with a bar under
    /// it, the flight instruments, BACK ON ROAD), in canvas units: the marker and the arrow stay
    /// below them there.
    const float TopCorner = 360f, TopCornerCards = 212f;
    /// Canvas units the arrow keeps clear of the HUD's cards and controls; a widget that covers more
    /// than this share of the screen is a backdrop, not a card. The marker gives way to the arrow
    /// wherever it touches the controls that begin below this share of the screen's height (those
    /// along the bottom, which the player's hands are on), and where a card higher up covers this
    /// share of it.
    const float ControlsGap = 10f, BackdropShare = 0.25f, ControlsBelow = 0.4f, MarkerCovered = 0.25f;
    const float BobHeight = 8f;
    const float BobSpeed = 3f;

    /// The current goal; null when there is nothing to point at.
    public Func<SceneObject?> goal = () => null;
    /// The HUD's "Objective" panel.
    public SceneObject widgets = null!;
    /// Distances are measured from what this camera rig follows.
    public CameraRig rig = null!;

    RectTransform marker = null!, markerTag = null!, arrow = null!, head = null!, arrowTag = null!;
    float tagBelow;
    /// Where the cards and controls beside the pointer stand this frame, in pixels: each machine,
    /// level and steering choice lays its own out, so they are measured rather than assumed.
    readonly List<Rect> controls = [];
    readonly List<(SceneObject Widget, Rect ScreenRect)> shownWidgets = [];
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
        markerTag = markerObject.Transform.Find("Tag")!.Object.Get<RectTransform>();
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
        controls.Clear();
        FindControls(widgets.Transform.Parent!.Object, screen.X * screen.Y * BackdropShare);
        // A goal whose marker the HUD would cover counts as out of view: the arrow shows instead; so
        // does one whose marker would stand under the cards in a top corner, or rise off the top.
        float belowTopCards = TopCornerCards * unit, corner = TopCorner * unit;
        float markerHalf = marker.SizeDelta.X / 2f * unit, markerHeight = marker.SizeDelta.Y * unit;
        bool markerInCorner = seen.X - markerHalf < corner || seen.X + markerHalf > screen.X - corner;
        // Its distance, at the marker's top, is read whole or not at all: anything over it (a
        // button along the top) hides the marker, wherever it bobs.
        float tagHalf = markerTag.SizeDelta.X / 2f * unit, bobReach = BobHeight * unit;
        var tagBox = new Rect(seen.X - tagHalf, seen.Y - markerHeight - bobReach, 2f * tagHalf, markerTag.SizeDelta.Y * unit + 2f * bobReach);
        bool markerHidden = seen.Y - markerHeight < (markerInCorner ? belowTopCards : 0f)
            || Covered(new Rect(seen.X - markerHalf, seen.Y - markerHeight, 2f * markerHalf, markerHeight), screen.Y * ControlsBelow)
            || Covered(tagBox, below: 0f);
        bool onScreen = seen.Z > 0f && seen.X >= margin && seen.X <= screen.X - margin && seen.Y >= margin && seen.Y <= screen.Y - margin
            && !markerHidden;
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
        // The distance hangs under the arrow, or over it in the lower half, to stay on the screen. An
        // arrow that would stand over a card or a control in the lower half rises above it, its
        // distance over it; in the upper half it drops below it.
        bool lower = at.Y > screen.Y / 2f, tagAbove = lower;
        float arrowHalf = arrow.SizeDelta.Y / 2f * unit;
        for (int move = 0; move < controls.Count; move++)
        {
            var (top, bottom) = ControlsUnder(ArrowBox(at, tagAbove, unit));
            if (top > bottom) break;
            at.Y = lower ? top - ControlsGap * unit - arrowHalf : bottom + ControlsGap * unit + arrowHalf;
        }
        if (at.Y < belowTopCards + arrowHalf && (at.X - arrowHalf < corner || at.X + arrowHalf > screen.X - corner)) at.Y = belowTopCards + arrowHalf;
        arrow.Position = at;
        arrowTag.AnchoredPosition = arrowTag.AnchoredPosition with { Y = tagAbove ? TagAbove : tagBelow };
        head.Rotation = MathF.Atan2(toward.X, -toward.Y) * Angles.Rad2Deg;
        arrowDistance.Value = text;
    }

    /// The tag's place when it stands over the arrow, mirroring its place under it.
    float TagAbove => -(arrow.SizeDelta.Y + tagBelow - arrowTag.SizeDelta.Y);

    /// The arrow standing at a pixel, with its distance under or over it, in pixels.
    Rect ArrowBox(Vector2 at, bool tagAbove, float unit)
    {
        float halfWidth = MathF.Max(arrow.SizeDelta.X, arrowTag.SizeDelta.X) / 2f * unit;
        float arrowHalf = arrow.SizeDelta.Y / 2f * unit;
        // How far the tag reaches beyond the arrow's edge, whichever side it hangs.
        float tagReach = MathF.Abs(tagBelow) * unit;
        float top = at.Y - arrowHalf - (tagAbove ? tagReach : 0f);
        float bottom = at.Y + arrowHalf + (tagAbove ? 0f : tagReach);
        return new Rect(at.X - halfWidth, top, 2f * halfWidth, bottom - top);
    }

    /// Gathers the shown widgets beside the pointer's own, backdrops left out.
    void FindControls(SceneObject panel, float backdrop)
    {
        RectTransform.CollectShownBelow(panel, shownWidgets, except: widgets);
        foreach (var (widget, shown) in shownWidgets)
            if (widget.GetComponent<Graphic>() is { Enabled: true } graphic && graphic.Color.A > 0.01f
                && shown.Width > 0f && shown.Width * shown.Height < backdrop)
                controls.Add(shown);
    }

    /// Whether the HUD covers the marker standing in a box: a control that begins below a line on
    /// the screen touches it (any control, with the line at the top), or a card covers a good
    /// share of it.
    bool Covered(Rect box, float below)
    {
        foreach (var control in controls)
            if (box.Intersect(control) is { Width: > 0f, Height: > 0f } overlap
                && (control.Y >= below || overlap.Width * overlap.Height > MarkerCovered * box.Width * box.Height))
                return true;
        return false;
    }

    /// The highest top and the lowest bottom of the controls a box stands over; the top below the
    /// bottom when it stands clear of them all.
    (float Top, float Bottom) ControlsUnder(Rect box)
    {
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var control in controls)
        {
            var overlap = box.Intersect(control);
            if (overlap.Width <= 0f || overlap.Height <= 0f) continue;
            top = MathF.Min(top, control.Y);
            bottom = MathF.Max(bottom, control.Y + control.Height);
        }
        return (top, bottom);
    }

    // Up to a kilometre: farther than any site reaches.
    static readonly NumberLabels Metres = new(m => m.ToString(System.Globalization.CultureInfo.InvariantCulture) + " m", 0, 1000);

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
