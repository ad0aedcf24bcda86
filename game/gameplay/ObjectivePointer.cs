namespace Roadside.Game;

/// Shows the player the way to the level's current goal. While the goal is on the screen a marker
/// bobs over it; while it is off the screen (or behind the camera) an arrow at the screen's edge
/// points towards it. Both tell the distance from what the camera follows. The level says what the
/// goal is, asked anew every frame (<see cref="LevelGuidance.PointTo"/>); with no goal, nothing shows.
///
/// Neither stands under the HUD's cards and controls: a marker's distance that a card (or what the
/// camera follows) would stand over moves beside or under the marker's chevron, and the marker bobs
/// only as far as it stays clear. A marker that a card would cover over its goal sinks towards the
/// goal, down onto it or beside it, wherever the goal itself is on the screen and clear of the cards;
/// only where no place is clear (or the goal itself is out of view or under a card) does it give way
/// to the arrow, and the arrow steps off a card to the nearest clear spot. Where the level gives one, a ring on the
/// ground marks where the goal lies.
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
    /// or controls it moves off it to the nearest clear spot.
    const float ArrowSide = 90f, ArrowTop = 150f, ArrowBottom = 60f;
    /// Canvas units between a goal in view and the arrow under it.
    const float ArrowUnderGoal = 8f;
    /// How wide the top corners are and how far down their cards reach (the clock with a bar under
    /// it, the flight instruments, BACK ON ROAD), in canvas units: the marker and the arrow stay
    /// below them there.
    const float TopCorner = 360f, TopCornerCards = 212f;
    /// Canvas units the arrow keeps clear of the HUD's cards and controls; a widget that covers more
    /// than this share of the screen is a backdrop, not a card. The marker gives way to the arrow
    /// wherever its panel touches the controls that begin below this share of the screen's height
    /// (those along the bottom, which the player's hands are on), and wherever anything stands over
    /// its chevron or its distance.
    const float ControlsGap = 10f, BackdropShare = 0.25f, ControlsBelow = 0.4f;
    /// Canvas units round what the camera follows that the marker's distance keeps clear of; how far
    /// down the distance moves when it stands beside the chevron rather than over it (level with the
    /// chevron's middle), and the gap it leaves under the chevron's tip when it hangs there; and how
    /// many spots the arrow tries before it keeps the best it found.
    const float FollowedClear = 30f, TagBesideDrop = 63f, TagUnderGap = 4f;
    const int MaxSpots = 48;
    const float BobHeight = 8f;
    /// Metres a covered marker sinks by at a time towards its goal; and, down on the goal, the shares
    /// of the way it may sink on past the goal's foot until the chevron's middle stands on it, and of
    /// the chevron's width it may step aside by.
    const float SinkStep = 0.2f;
    static readonly float[] PastFoot = [0.5f, 1f];
    static readonly float[] Aside = [0f, -0.5f, 0.5f, -1f, 1f, -1.5f, 1.5f];
    const float BobSpeed = 3f;
    /// Metres the ground ring lies over the goal's foot, clear of the ground; and the share of its
    /// size it grows and shrinks by as it breathes.
    const float GroundLift = 0.04f, RingBreath = 0.06f;

    /// The current goal; null when there is nothing to point at.
    public Func<SceneObject?> goal = () => null;
    /// The HUD's "Objective" panel.
    public SceneObject widgets = null!;
    /// Distances are measured from what this camera rig follows.
    public CameraRig rig = null!;
    /// A ring that lies on the ground round the goal, where the level gives one: from a low view
    /// the marker over a goal shows which it is, the ring where it lies.
    public Transform? groundMark;

    RectTransform marker = null!, markerTag = null!, arrow = null!, head = null!, arrowTag = null!;
    float tagBelow;
    /// The marker's distance's own place, over the chevron, in canvas units.
    Vector2 tagHome;
    /// What shows of the chevron, its shadow round it, in canvas units from the marker's tip.
    Rect chevronDrawn;
    /// Where the marker stands this frame, once worked out: the frame, the goal's foot, the place and
    /// whether it is clear.
    long placedFrame = -1;
    Vector3 placedFoot;
    MarkerSpot placed;
    bool placedClear;
    /// The parts of what the camera follows and of the load on it where it is a crane's hook,
    /// gathered anew when either changes.
    readonly List<MeshRenderer> followedParts = [];
    SceneObject? partsOfFollowed, partsOfLoad;
    /// The spots looked at for the arrow, reused from frame to frame: each of the spots looked at
    /// adds up to four more.
    readonly List<Vector2> spots = new(4 * MaxSpots + 1);
    /// Where the cards and controls beside the pointer stand this frame, in pixels: each machine,
    /// level and steering choice lays its own out, so they are measured rather than assumed. Room
    /// for the most that any level shows at once is made up front.
    readonly List<Rect> controls = new(128);
    readonly List<(SceneObject Widget, Rect ScreenRect)> shownWidgets = new(128);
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
        tagHome = markerTag.AnchoredPosition;
        // Laid out from the marker's foot, as the chevron is.
        var drawn = markerObject.Transform.Find("Drawn Chevron")!.Object.Get<RectTransform>();
        chevronDrawn = new Rect(drawn.AnchoredPosition.X - drawn.SizeDelta.X / 2f, drawn.AnchoredPosition.Y - drawn.SizeDelta.Y,
            drawn.SizeDelta.X, drawn.SizeDelta.Y);
        markerDistance = markerObject.Transform.Find("Tag/Distance")!.Object.Get<Text>();
        arrowDistance = arrowObject.Transform.Find("Tag/Distance")!.Object.Get<Text>();
        widgets.SetActive(true);
    }

    protected override void onDisable()
    {
        if (widgets != null) widgets.SetActive(false);
        groundMark?.Object.SetActive(false);
    }

    protected override void onLateFrame()
    {
        Current = goal();
        MarkGround();
        var camera = Camera.Main;
        if (Current == null || Current.IsDestroyed || camera == null)
        {
            Show(markerOn: false, arrowOn: false);
            return;
        }
        var screen = GameHost.Current!.Input.ScreenSize;
        float unit = Unit(screen);
        var foot = Current.Transform.Position;
        var text = DistanceText(foot);
        var seen = camera.WorldToScreenPoint(foot + new Vector3(0f, MarkerLift, 0f), screen);
        bool onScreen = PlaceMarker(camera, foot, screen, unit, out var spot);
        PointsFromEdge = !onScreen;
        Show(markerOn: onScreen, arrowOn: !onScreen);
        if (onScreen)
        {
            float down = BobHeight * unit, up = MathF.Min(down, MathF.Min(spot.Chevron.Y, spot.Tag.Y));
            BobRoom(spot.Panel, screen.Y * ControlsBelow, ref up, ref down);
            BobRoom(spot.Chevron, below: 0f, ref up, ref down);
            BobRoom(spot.Tag, below: 0f, ref up, ref down);
            float swing = MathF.Sin((float)Time.UnscaledTime * BobSpeed);
            marker.Position = new Vector2(spot.Tip.X, spot.Tip.Y + swing * (swing < 0f ? up : down));
            markerTag.AnchoredPosition = spot.TagAt;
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
        // A goal in view whose marker has no clear place (it lies under a card, or just below one)
        // gets the arrow close under it, pointing up at it, rather than at the edge.
        var footSeen = camera.WorldToScreenPoint(foot, screen);
        bool goalInView = InView(footSeen, screen, unit);
        var wanted = goalInView
            ? Vector2.Clamp(new Vector2(footSeen.X, footSeen.Y + (arrow.SizeDelta.Y / 2f + ArrowUnderGoal) * unit), min, max)
            : center + toward * fit;
        var at = ClearSpot(wanted, screen, unit);
        // From where it stands, the arrow points at a goal in front of the camera (one hidden under
        // a card lies close by).
        var target = goalInView ? footSeen : seen;
        if (target.Z > 0f && Vector2.DistanceSquared(new Vector2(target.X, target.Y), at) > 1f) toward = new Vector2(target.X, target.Y) - at;
        arrow.Position = at;
        arrowTag.AnchoredPosition = arrowTag.AnchoredPosition with { Y = TagAboveArrow(at, screen) ? TagAbove : tagBelow };
        head.Rotation = MathF.Atan2(toward.X, -toward.Y) * Angles.Rad2Deg;
        arrowDistance.Value = text;
    }

    float Unit(Vector2 screen) => widgets.GetComponentInParent<Canvas>()!.ScaleFactor(screen);

    /// Where the marker over the goal stands clear this frame, worked out once a frame, whoever asks
    /// first (what floats beside the goal asks before it places itself); false where it has no clear
    /// place and the arrow shows instead.
    bool PlaceMarker(Camera camera, Vector3 foot, Vector2 screen, float unit, out MarkerSpot spot)
    {
        if (placedFrame == Time.FrameCount && placedFoot == foot)
        {
            spot = placed;
            return placedClear;
        }
        controls.Clear();
        FindControls(widgets.GetComponentInParent<Canvas>()!.Object, screen.X * screen.Y * BackdropShare);
        // The cards in the top corners are kept clear as the HUD's other cards are.
        float belowTopCards = TopCornerCards * unit, corner = TopCorner * unit;
        controls.Add(new Rect(0f, 0f, corner, belowTopCards));
        controls.Add(new Rect(screen.X - corner, 0f, corner, belowTopCards));
        // Where it can, the marker keeps clear of what the camera follows as well: the machine flown
        // towards the goal, the hook as it comes down to a load and the load as it is set down.
        var followed = FollowedSeen(camera, screen, unit);
        bool clear = FindMarkerSpot(camera, foot, followed, screen, unit, out spot)
            || followed != null && FindMarkerSpot(camera, foot, keepClearOf: null, screen, unit, out spot);
        if (!clear) MarkerSpotAt(camera, foot, MarkerLift, Vector2.Zero, keepClearOf: null, screen, unit, out spot);
        (placedFrame, placedFoot, placed, placedClear) = (Time.FrameCount, foot, spot, clear);
        return clear;
    }

    /// Where the marker over the current goal stands this frame, with its distance and as far as it
    /// bobs, in pixels, whether or not the HUD lets it show (where it has no clear place, where it
    /// would stand over the goal); false with no goal in front of the camera. What floats beside the goal (the hook's height)
    /// keeps clear of it.
    public bool MarkerBox(out Rect box)
    {
        box = default;
        var camera = Camera.Main;
        var current = goal();
        if (current == null || current.IsDestroyed || camera == null || marker == null) return false;
        var screen = GameHost.Current!.Input.ScreenSize;
        float unit = Unit(screen);
        PlaceMarker(camera, current.Transform.Position, screen, unit, out var spot);
        if (spot.Tip.Z <= 0f) return false;
        var reach = new Vector2(0f, BobHeight * unit);
        box = Rect.FromMinMax(Vector2.Min(spot.Panel.Min, spot.Tag.Min) - reach, Vector2.Max(spot.Panel.Max, spot.Tag.Max) + reach);
        return true;
    }

    /// Where the marker stands clear over the goal, first at its own height, then, where a card would
    /// cover it there and the goal's foot shows clear of the cards, sunk step by step towards the goal
    /// and past its foot, or else beside it, sunk as far, or else risen over what it keeps clear of;
    /// false where no place is clear.
    bool FindMarkerSpot(Camera camera, Vector3 foot, Rect? keepClearOf, Vector2 screen, float unit, out MarkerSpot spot)
    {
        if (MarkerSpotAt(camera, foot, MarkerLift, Vector2.Zero, keepClearOf, screen, unit, out spot)) return true;
        var seenFoot = camera.WorldToScreenPoint(foot, screen);
        if (!InView(seenFoot, screen, unit) || ControlAt(new Vector2(seenFoot.X, seenFoot.Y))) return false;
        int steps = (int)MathF.Round(MarkerLift / SinkStep);
        // Straight down onto the goal first, then a step aside and down again, and so on.
        foreach (var aside in Aside)
            for (int step = 1; step <= steps + PastFoot.Length; step++)
            {
                float lift = MathF.Max(0f, MarkerLift - step * SinkStep);
                float past = step > steps ? PastFoot[step - steps - 1] * -chevronDrawn.Center.Y : 0f;
                if (MarkerSpotAt(camera, foot, lift, new Vector2(aside * chevronDrawn.Width, past), keepClearOf, screen, unit, out spot)) return true;
            }
        // Last, where what it keeps clear of stands over the goal, just above that.
        if (keepClearOf is not { } other) return false;
        float rise = (other.Y - Tip(camera, foot, MarkerLift, Vector2.Zero, screen, unit).Y) / unit - TagUnderGap;
        return rise < 0f && MarkerSpotAt(camera, foot, MarkerLift, new Vector2(0f, rise), keepClearOf, screen, unit, out spot);
    }

    /// The marker standing at a height over the goal, shifted by canvas units, with its distance in
    /// the first clear place; whether it shows there: in view, and clear of the controls along the
    /// bottom (its whole panel) and of every card and of what else it is to keep clear of, in pixels
    /// (what shows of its chevron, and its distance, which are read whole or not at all).
    bool MarkerSpotAt(Camera camera, Vector3 foot, float lift, Vector2 shift, Rect? keepClearOf, Vector2 screen, float unit, out MarkerSpot spot)
    {
        var seen = Tip(camera, foot, lift, shift, screen, unit);
        var tagAt = TagPlace(seen, camera.WorldToScreenPoint(foot, screen), camera, screen, unit);
        float markerHalf = marker.SizeDelta.X / 2f * unit, markerHeight = marker.SizeDelta.Y * unit;
        spot = new MarkerSpot(seen, tagAt, new Rect(seen.X - markerHalf, seen.Y - markerHeight, 2f * markerHalf, markerHeight),
            ChevronBox(seen, unit), TagBox(seen, tagAt, unit));
        bool clear = InView(seen, screen, unit) && MathF.Min(spot.Chevron.Y, spot.Tag.Y) >= 0f
            && !Covered(spot.Panel, screen.Y * ControlsBelow) && !Covered(spot.Chevron, below: 0f) && !Covered(spot.Tag, below: 0f)
            && (keepClearOf is not { } other || !Overlap(spot.Chevron, other) && !Overlap(spot.Tag, other));
        return clear;
    }

    /// Where what the camera follows stands on the screen (a crane's hook with the load on it), in
    /// pixels, what lets the view through (a band on the ground) left out; null when the camera
    /// follows nothing.
    Rect? FollowedSeen(Camera camera, Vector2 screen, float unit)
    {
        if (rig.Anchor is not { } anchor || anchor.Object.IsDestroyed) return null;
        var load = anchor.Object.GetComponent<HookPick>() is { } hook && !HookPick.once && hook.temp is { IsDestroyed: false } carried ? carried : null;
        if (partsOfFollowed != anchor.Object || partsOfLoad != load)
        {
            (partsOfFollowed, partsOfLoad) = (anchor.Object, load);
            followedParts.Clear();
            foreach (var part in anchor.Object.GetComponentsInChildren<MeshRenderer>())
                if (!part.Material.Transparent) followedParts.Add(part);
            if (load != null) followedParts.AddRange(load.GetComponentsInChildren<MeshRenderer>());
        }
        return ScreenExtent.Of(camera, screen, followedParts, anchor.Position, FollowedClear * unit);
    }

    static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 0f, Height: > 0f };

    /// Where the marker's tip stands at a height over the goal, shifted by canvas units, in pixels.
    static Vector3 Tip(Camera camera, Vector3 foot, float lift, Vector2 shift, Vector2 screen, float unit) =>
        camera.WorldToScreenPoint(foot + new Vector3(0f, lift, 0f), screen) + new Vector3(shift * unit, 0f);

    /// Whether a point in front of the camera stands within the margin of the screen's edges.
    static bool InView(Vector3 seen, Vector2 screen, float unit)
    {
        float margin = EdgeMargin * unit;
        return seen.Z > 0f && seen.X >= margin && seen.X <= screen.X - margin && seen.Y >= margin && seen.Y <= screen.Y - margin;
    }

    /// The marker at a place: its tip, in pixels; its distance's anchored position; and its panel,
    /// what shows of its chevron and its distance, in pixels.
    readonly record struct MarkerSpot(Vector3 Tip, Vector2 TagAt, Rect Panel, Rect Chevron, Rect Tag);

    /// The marker's distance stands over its chevron; where what the camera follows (the crane's
    /// hook over its load) or a card would stand over it there, beside the chevron instead, on the
    /// side away from what the camera follows first, or else under the chevron's tip; never over the
    /// goal's foot (a pixel), which it would hide. Its anchored position; its own place if none is
    /// clear (the marker then gives way to the arrow).
    Vector2 TagPlace(Vector3 seen, Vector3 footSeen, Camera camera, Vector2 screen, float unit)
    {
        var followed = rig.Anchor is { } anchor ? camera.WorldToScreenPoint(anchor.Position, screen) : default;
        float away = followed.Z > 0f && followed.X >= seen.X ? -1f : 1f;
        float side = marker.SizeDelta.X / 2f + markerTag.SizeDelta.X / 2f;
        for (int place = 0; place < 4; place++)
        {
            var at = place switch
            {
                0 => tagHome,
                1 or 2 => new Vector2(tagHome.X + side * (place == 1 ? away : -away), tagHome.Y + TagBesideDrop),
                _ => tagHome with { Y = marker.SizeDelta.Y + chevronDrawn.Max.Y + TagUnderGap },
            };
            var box = TagBox(seen, at, unit);
            var clear = new Vector2(FollowedClear * unit);
            bool overFollowed = followed.Z > 0f && Rect.FromMinMax(box.Min - clear, box.Max + clear).Contains(new Vector2(followed.X, followed.Y));
            bool overGoal = footSeen.Z > 0f && box.Contains(new Vector2(footSeen.X, footSeen.Y));
            if (!overFollowed && !overGoal && !Covered(box, below: 0f) && box.Y >= 0f && box.X >= 0f && box.X + box.Width <= screen.X) return at;
        }
        return tagHome;
    }

    /// The marker's distance standing at its anchored position, the marker's tip at a pixel, in
    /// pixels.
    Rect TagBox(Vector3 seen, Vector2 tagAt, float unit)
    {
        float width = markerTag.SizeDelta.X * unit;
        float top = seen.Y - marker.SizeDelta.Y * unit + tagAt.Y * unit;
        return new Rect(seen.X + tagAt.X * unit - width / 2f, top, width, markerTag.SizeDelta.Y * unit);
    }

    /// What shows of the marker's chevron, its tip at a pixel, in pixels.
    Rect ChevronBox(Vector3 seen, float unit) =>
        new(seen.X + chevronDrawn.X * unit, seen.Y + chevronDrawn.Y * unit, chevronDrawn.Width * unit, chevronDrawn.Height * unit);

    /// The tag's place when it stands over the arrow, mirroring its place under it.
    float TagAbove => -(arrow.SizeDelta.Y + tagBelow - arrowTag.SizeDelta.Y);

    /// The arrow's distance hangs under it, or over it in the lower half, to stay on the screen.
    static bool TagAboveArrow(Vector2 at, Vector2 screen) => at.Y > screen.Y / 2f;

    /// The arrow standing at a pixel, with its distance under or over it, in pixels.
    Rect ArrowBox(Vector2 at, Vector2 screen, float unit)
    {
        bool tagAbove = TagAboveArrow(at, screen);
        float halfWidth = MathF.Max(arrow.SizeDelta.X, arrowTag.SizeDelta.X) / 2f * unit;
        float arrowHalf = arrow.SizeDelta.Y / 2f * unit;
        // How far the tag reaches beyond the arrow's edge, whichever side it hangs.
        float tagReach = MathF.Abs(tagBelow) * unit;
        float top = at.Y - arrowHalf - (tagAbove ? tagReach : 0f);
        float bottom = at.Y + arrowHalf + (tagAbove ? 0f : tagReach);
        return new Rect(at.X - halfWidth, top, 2f * halfWidth, bottom - top);
    }

    /// Of the spots where the arrow (with its distance) stands clear of every card and control and
    /// wholly on the screen, the nearest to where it would stand: it steps over, under or beside
    /// what covers it there, and past what covers it then, and so on a few times.
    Vector2 ClearSpot(Vector2 wanted, Vector2 screen, float unit)
    {
        spots.Clear();
        spots.Add(wanted);
        var best = wanted;
        float bestDistance = float.MaxValue, gap = ControlsGap * unit;
        for (int i = 0; i < spots.Count && i < MaxSpots; i++)
        {
            var spot = spots[i];
            var box = ArrowBox(spot, screen, unit);
            if (box.X < 0f || box.Y < 0f || box.X + box.Width > screen.X || box.Y + box.Height > screen.Y) continue;
            if (FirstControlUnder(box) is not { } cover)
            {
                float distance = Vector2.DistanceSquared(spot, wanted);
                if (distance < bestDistance) (best, bestDistance) = (spot, distance);
                continue;
            }
            float above = spot.Y - box.Y, below = box.Y + box.Height - spot.Y, halfWidth = box.Width / 2f;
            spots.Add(spot with { Y = cover.Y - gap - below });
            spots.Add(spot with { Y = cover.Y + cover.Height + gap + above });
            spots.Add(spot with { X = cover.X - gap - halfWidth });
            spots.Add(spot with { X = cover.X + cover.Width + gap + halfWidth });
        }
        return best;
    }

    /// Whether a card or control stands over the point (a loop, not a lambda: this runs every frame).
    bool ControlAt(Vector2 point)
    {
        foreach (var control in controls)
            if (control.Contains(point)) return true;
        return false;
    }

    /// The first of the cards and controls a box stands over, if any.
    Rect? FirstControlUnder(Rect box)
    {
        foreach (var control in controls)
            if (Overlap(box, control)) return control;
        return null;
    }

    /// Gathers the HUD's shown widgets beside the pointer's own, backdrops and what floats out of its
    /// way left out.
    void FindControls(SceneObject panel, float backdrop)
    {
        RectTransform.CollectShownBelow(panel, shownWidgets, except: widgets);
        foreach (var (widget, shown) in shownWidgets)
            if (widget.GetComponent<Graphic>() is { Enabled: true } graphic && !Floats(widget) && graphic.Color.A > 0.01f
                && shown.Width > 0f && shown.Width * shown.Height < backdrop)
                controls.Add(shown);
    }

    /// Whether the widget, or a panel it is on, floats over the scene out of the pointer's way.
    static bool Floats(SceneObject widget)
    {
        for (var up = widget.Transform; up != null; up = up.Parent)
            if (up.Object.GetComponent<FloatsOverScene>() != null) return true;
        return false;
    }

    /// Whether a control that begins below a line on the screen (any control, with the line at the
    /// top) stands over a box.
    bool Covered(Rect box, float below)
    {
        foreach (var control in controls)
            if (control.Y >= below && Overlap(box, control)) return true;
        return false;
    }

    /// Narrows how far a clear box may rise and fall to the room between it and the controls that
    /// begin below a line (any control, with the line at the top) over and under it.
    void BobRoom(Rect box, float below, ref float up, ref float down)
    {
        foreach (var control in controls)
        {
            if (control.Y < below || control.X >= box.X + box.Width || control.X + control.Width <= box.X) continue;
            if (control.Y + control.Height <= box.Y) up = MathF.Min(up, box.Y - (control.Y + control.Height));
            else if (control.Y >= box.Y + box.Height) down = MathF.Min(down, control.Y - (box.Y + box.Height));
        }
    }

    // Up to a kilometre: farther than any site reaches.
    static readonly NumberLabels Metres = new(m => m.ToString(System.Globalization.CultureInfo.InvariantCulture) + " m", 0, 1000);

    string DistanceText(Vector3 over)
    {
        var from = rig.Anchor?.Position ?? Camera.Main!.Transform.Position;
        var flat = (over - from) with { Y = 0f };
        return Metres[(int)MathF.Round(flat.Length())];
    }

    /// The ring lies round the goal, breathing a little so that it catches the eye.
    void MarkGround()
    {
        if (groundMark == null) return;
        bool shown = Current is { IsDestroyed: false };
        if (groundMark.Object.ActiveSelf != shown) groundMark.Object.SetActive(shown);
        if (!shown) return;
        groundMark.Position = Current!.Transform.Position + new Vector3(0f, GroundLift, 0f);
        float breath = 1f + RingBreath * MathF.Sin((float)Time.UnscaledTime * BobSpeed);
        groundMark.LocalScale = new Vector3(breath, 1f, breath);
    }

    void Show(bool markerOn, bool arrowOn)
    {
        if (marker.Object.ActiveSelf != markerOn) marker.Object.SetActive(markerOn);
        if (arrow.Object.ActiveSelf != arrowOn) arrow.Object.SetActive(arrowOn);
    }
}
