namespace Roadside.Game;

/// What level 6 adds to the HUD: the floor machine's own bar, with the share of the floor painted
/// and a mark at the 70 per cent that finishes the job.
public static class Level6Hud
{
    const float BarWidth = 246f;
    const float BarHeight = 44f;

    /// The bar's card (hidden until the level shows it), and its fill and per-cent text for the
    /// floor machine to write to; the goal is the share of the floor, 0 to 1, the mark stands at.
    public static (SceneObject Card, Image Fill, Text Percent) PaintBar(GamePlayRefs shared, float goal)
    {
        // Under the countdown, clear of the machine (the camera keeps it low in the middle) and of
        // the briefing.
        var card = shared.GamePlayPanel.Card("Paint Progress", Layout.At(Anchor.TopLeft, 24f, 108f, BarWidth + 28f, 100f));
        card.Label("Caption", "PAINTED", Layout.At(Anchor.TopLeft, 16f, 8f, 120f, 30f), size: 20f,
            alignment: TextAlignment.Left, color: Palette.Accent);
        // The per-cent reading after the caption, so that nothing covers the fill: the bar shows
        // the whole of what is painted.
        var percent = card.Label("Value", "0.0 %", Layout.At(Anchor.TopLeft, 118f, 6f, 140f, 32f), size: 24f,
            alignment: TextAlignment.Left).Get<Text>();
        var bar = card.ProgressBar("Paint Bar", Layout.At(Anchor.Bottom, 0f, 14f, BarWidth, BarHeight), text: null);
        // The goal mark over the fill, named on the track beyond it (the level ends as the fill
        // reaches the mark, so the name always stands on the dark track).
        float markAt = 4f + (BarWidth - 8f) * goal - 2f;
        var mark = bar.Box("Goal Mark", Layout.At(Anchor.Left, markAt, 0f, 4f, BarHeight + 10f), Palette.HudText, 2f);
        mark.GetComponent<Image>()!.RaycastTarget = false;
        bar.Label("Goal", "GOAL", Layout.At(Anchor.Left, markAt + 8f, 0f, BarWidth - markAt - 12f, BarHeight), size: 18f,
            alignment: TextAlignment.Left, color: Palette.HudTextDim);
        var fill = bar.Transform.Find("Fill")!.Object.Get<Image>();
        return (card.Hidden(), fill, percent);
    }
}
