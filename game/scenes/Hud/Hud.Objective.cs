namespace Roadside.Game;

public static partial class Hud
{
    /// Placed by its pivot anywhere on the screen (the pointer moves it to a pixel each frame).
    public static Layout Floating(Vector2 pivot, float width, float height) => new(Vector2.Zero, Vector2.Zero, pivot, Vector2.Zero, new Vector2(width, height));

    /// The chevron's shadow: its square's side and how far its foot stands under the chevron's.
    const float ShadowSide = 66f, ShadowDrop = 3f;
    /// The down arrow as the icons are drawn, on a grid from -1 to 1 across their square: it spans
    /// this far either side of the middle, and from this high over the middle down to its tip.
    const float ArrowDownHalfWidth = 0.7f, ArrowDownTop = -0.42f, ArrowDownTip = 0.72f;

    /// The objective pointer's widgets, hidden until a level with a goal starts (see
    /// <see cref="ObjectivePointer"/>): a yellow chevron with the distance over it, its tip on the
    /// goal, and a yellow disc with a turning arrow and the distance for the screen's edge.
    public static SceneObject ObjectivePointer(this SceneObject parent)
    {
        var panel = parent.Panel("Objective", Layout.Fill);
        var marker = panel.Panel("Marker", Floating(new Vector2(0.5f, 1f), 110f, 112f));
        marker.Icon("Shadow", IconShape.ArrowDown, Layout.At(Anchor.Bottom, 0f, -ShadowDrop, ShadowSide, ShadowSide), Palette.Track.WithAlpha(0.7f));
        marker.Icon("Chevron", IconShape.ArrowDown, Layout.At(Anchor.Bottom, 0f, 0f, 60f, 60f), Palette.Accent);
        // What shows of the chevron, the shadow round it: the triangle fills only part of its square,
        // above all not the square's top. This, not the squares, keeps clear of the HUD's cards.
        float half = ShadowSide / 2f, middle = ShadowDrop - half;
        marker.Panel("Drawn Chevron", Layout.At(Anchor.Bottom, 0f, -(middle + ArrowDownTip * half),
            2f * ArrowDownHalfWidth * half, (ArrowDownTip - ArrowDownTop) * half));
        Tag(marker, Layout.At(Anchor.Top, 0f, 0f, 104f, 38f));

        var arrow = panel.Panel("Arrow", Floating(new Vector2(0.5f, 0.5f), 84f, 84f));
        arrow.Box("Disc", Layout.Fill, Palette.Accent, 42f).GetComponent<Image>()!.RaycastTarget = false;
        // A slim head on a shaft, so that the arrow reads the same way however it turns.
        var head = arrow.Panel("Head", Layout.Fill);
        head.Icon("Icon", IconShape.ArrowUp, Layout.At(Anchor.Top, 0f, 12f, 34f, 36f), Palette.AccentText);
        head.Box("Shaft", Layout.At(Anchor.Top, 0f, 44f, 12f, 26f), Palette.AccentText, 3f).GetComponent<Image>()!.RaycastTarget = false;
        Tag(arrow, Layout.At(Anchor.Bottom, 0f, -44f, 104f, 38f));
        return panel.Hidden();
    }

    /// The dark pill with the distance to the goal.
    static void Tag(SceneObject parent, Layout layout)
    {
        var tag = parent.Box("Tag", layout, Palette.Card.WithAlpha(0.9f), 19f);
        tag.GetComponent<Image>()!.RaycastTarget = false;
        tag.Label("Distance", "", Layout.Fill, size: 22f);
    }
}
