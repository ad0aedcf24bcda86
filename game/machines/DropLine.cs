namespace Roadside.Game;

/// Shows where the hook hangs over: a thin line from under the hook straight down to the first
/// solid surface below (the ground, a truck's bed, a wall), and a shadow spot where it meets it,
/// so that the operator sees at a glance what the hook is over and how high it is. While the hook
/// hangs over a load it can take, line and spot light up green. A tag beside the hook, when the HUD
/// gives one, tells how high the hook's grip (or the load it carries) is above what is under it.
public sealed class DropLine : Component
{
    /// Longest drop looked for, metres.
    const float Reach = 60f;
    /// Pixels between the hook on the screen and the near edge of its height tag.
    const float TagBeside = 24f;
    /// Pixels the marker must stand to one side of the hook before the tag goes over to the other:
    /// a hook passing over the marker does not make the tag flit from side to side.
    const float SideChange = 40f;

    public Transform hook = null!;
    /// How far under the hook's origin the line starts (below the hook itself), metres.
    public float start = 1.2f;
    /// A unit-tall upright shape, stretched from under the hook to the surface.
    public Transform line = null!;
    /// Lies on the surface under the hook.
    public Transform spot = null!;
    /// The spot's bright centre, which turns green over a load the hook can take.
    public MeshRenderer centre = null!;
    /// The HUD's tag with the height, and its text; none where the HUD shows no height.
    public RectTransform? heightTag;
    public Text? heightText;
    /// The level's objective pointer, if any: the height tag stands on the side of the hook away
    /// from its marker, so that it covers neither the marker nor the goal under it.
    public ObjectivePointer? pointer;
    /// The HUD's cards the height tag keeps out from under (the crane's controls).
    public List<RectTransform> keepClearOf = [];
    /// Width of the height tag while it shows the height alone, canvas units; over a load it takes
    /// the width the HUD gave it, which fits the longer text.
    public float heightOnlyWidth = 120f;

    HookPick pick = null!;
    SphereCollider grip = null!;
    MeshRenderer lineLook = null!;
    Color lineColor, centreColor, tagColor;
    float overLoadWidth;
    bool tagOnTheLeft;
    readonly List<SceneObject> loads = [];

    /// Whether the hook hung over a load it can take in the last frame.
    public bool OverLoad { get; private set; }

    /// The height shown in the last frame, metres: over a load the hook can take, how much further the
    /// hook goes down before it takes it; else from the grip's lowest point (or the bottom of the load
    /// it carries) down to the surface under it.
    public float Height { get; private set; }

    static string Metres(int tenths) => (tenths / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " m";
    // Up to 40 m, in tenths.
    static readonly NumberLabels Above = new(Metres, 0, 400);
    static readonly NumberLabels AboveLoad = new(d => "Over the load " + Metres(d), 0, 400);

    protected override void onBegin()
    {
        pick = hook.Object.Get<HookPick>();
        grip = hook.Object.Get<SphereCollider>();
        lineLook = line.Object.Get<MeshRenderer>();
        lineColor = lineLook.Material.Color;
        centreColor = centre.Material.Color;
        if (heightTag?.Object.GetComponent<Image>() is { } back) tagColor = back.Color;
        overLoadWidth = heightTag?.SizeDelta.X ?? 0f;
    }

    protected override void onLateFrame()
    {
        var top = hook.Position - new Vector3(0f, start, 0f);
        bool found = Physics.Raycast(top, -Vector3.UnitY, out var hit, Reach);
        line.Object.SetActive(found);
        spot.Object.SetActive(found);
        var gripCentre = hook.TransformPoint(grip.Center);
        float gripBottom = gripCentre.Y - grip.Radius;
        float? touchAt = HookPick.picked ? null : TouchHeightOfLoadUnder(gripCentre);
        OverLoad = touchAt != null;
        lineLook.Material.Color = OverLoad ? Palette.Success.WithAlpha(lineColor.A) : lineColor;
        centre.Material.Color = OverLoad ? Palette.Success : centreColor;
        if (found)
        {
            line.Position = (top + hit.Point) / 2f;
            line.LocalScale = line.LocalScale with { Y = hit.Distance };
            spot.Position = hit.Point + hit.Normal * 0.03f;
            spot.Rotation = Angles.LookRotation(Vector3.Cross(Vector3.UnitX, hit.Normal), hit.Normal);
        }
        float bottom = HookPick.picked && pick.temp?.GetComponent<BoxCollider>() is { } carried ? BottomOf(carried) : gripBottom;
        Height = MathF.Max(0f, touchAt is { } touch ? gripCentre.Y - touch : found ? bottom - hit.Point.Y : 0f);
        ShowHeight(found || OverLoad);
    }

    /// Over the loads the hook can take whose box lies under the grip, within its reach to the side:
    /// the highest the grip's centre can be and still touch one, which is when the hook takes it
    /// (the box's top, raised by what the round grip reaches down beside its edge); null when the
    /// hook is over none. The height shown counts down to this, so it reads 0 as the hook takes it.
    float? TouchHeightOfLoadUnder(Vector3 gripCentre)
    {
        float? highest = null;
        foreach (var tag in pick.tagsToBePicked)
        {
            SceneObject.FindAllWithTag(tag, loads);
            foreach (var load in loads)
            {
                if (load.GetComponent<BoxCollider>() is not { } box) continue;
                var local = load.Transform.InverseTransformPoint(gripCentre) - box.Center;
                var half = box.Size / 2f;
                float aside = new Vector2(MathF.Max(0f, MathF.Abs(local.X) - half.X), MathF.Max(0f, MathF.Abs(local.Z) - half.Z)).Length();
                if (aside > grip.Radius || local.Y < -half.Y) continue;
                float boxTop = load.Transform.TransformPoint(box.Center + new Vector3(0f, half.Y, 0f)).Y;
                float touch = boxTop + MathF.Sqrt(grip.Radius * grip.Radius - aside * aside);
                if (highest == null || touch > highest) highest = touch;
            }
        }
        return highest;
    }

    /// Where the height tag stands (its left edge's middle), in pixels: beside the hook on the side
    /// away from the pointer's marker, as the goal the hook is headed for lies under the marker; on
    /// the other side where a HUD card or the marker takes that one; where both are taken, further
    /// out, past the marker, on the first side or else the other.
    Vector2 TagSpot(Vector2 hookAt, float unit)
    {
        float width = heightTag!.SizeDelta.X * unit, height = heightTag.SizeDelta.Y * unit, beside = TagBeside * unit;
        var right = new Rect(hookAt.X + beside, hookAt.Y - height / 2f, width, height);
        var left = right with { X = hookAt.X - beside - width };
        Rect marker = default;
        bool marked = pointer != null && pointer.MarkerBox(out marker);
        if (marked && MathF.Abs(marker.Center.X - hookAt.X) > SideChange * unit) tagOnTheLeft = marker.Center.X > hookAt.X;
        var pastOnTheLeft = left with { X = MathF.Min(left.X, marker.X - beside - width) };
        var pastOnTheRight = right with { X = MathF.Max(right.X, marker.X + marker.Width + beside) };
        var (first, second, firstPast, secondPast) = tagOnTheLeft
            ? (left, right, pastOnTheLeft, pastOnTheRight)
            : (right, left, pastOnTheRight, pastOnTheLeft);
        bool Clear(Rect tag) => !(marked && Touches(tag, marker)) && !UnderACard(tag);
        var spot = Clear(first) ? first : Clear(second) ? second : !marked ? first
            : Clear(firstPast) ? firstPast : Clear(secondPast) ? secondPast : first;
        return new Vector2(spot.X, hookAt.Y);
    }

    bool UnderACard(Rect tag)
    {
        foreach (var card in keepClearOf)
            if (card.Object.ActiveInHierarchy && Touches(tag, card.ScreenRect)) return true;
        return false;
    }

    static bool Touches(Rect a, Rect b) => a.Intersect(b) is { Width: > 0f, Height: > 0f };

    static float BottomOf(BoxCollider box) => box.Transform.TransformPoint(box.Center - new Vector3(0f, box.Size.Y / 2f, 0f)).Y;

    void ShowHeight(bool shown)
    {
        if (heightTag == null || heightText == null) return;
        var camera = Camera.Main;
        var screen = GameHost.Current!.Input.ScreenSize;
        var seen = camera?.WorldToScreenPoint(hook.Position, screen) ?? default;
        shown &= camera != null && seen.Z > 0f;
        if (heightTag.Object.ActiveSelf != shown) heightTag.Object.SetActive(shown);
        if (!shown) return;
        float unit = heightTag.Object.GetComponentInParent<Canvas>()!.ScaleFactor(screen);
        heightTag.SizeDelta = heightTag.SizeDelta with { X = OverLoad ? overLoadWidth : heightOnlyWidth };
        heightTag.Position = TagSpot(new Vector2(seen.X, seen.Y), unit);
        // Over a load the tenths are rounded up, so that 0.0 m is shown only as the hook takes it.
        float tenths = Height * 10f;
        heightText.Value = (OverLoad ? AboveLoad : Above)[(int)(OverLoad ? MathF.Ceiling(tenths - 0.01f) : MathF.Round(tenths))];
        if (heightTag.Object.GetComponent<Image>() is { } back) back.Color = OverLoad ? Palette.Success.WithAlpha(tagColor.A) : tagColor;
    }
}
