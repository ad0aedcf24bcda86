namespace Roadside.Game;

/// What level 6 adds to the HUD: the floor machine's own bar, with the share of the floor painted
/// and a mark at the 70 per cent that finishes the job.
public static class Level6Hud
{
    const float BarWidth = 246f;
    const float BarHeight = 44f;

    /// The bar's card (hidden until the level shows it), and its fill and per-cent text for the
    /// floor machine to write to.
    public static (SceneObject Card, Image Fill, Text Percent) PaintBar(GamePlayRefs shared, float goal)
    {
        // Under the countdown, clear of the machine (the camera keeps it low in the middle) and of
        // the briefing.
        var card = shared.GamePlayPanel.Card("Paint Progress", Layout.At(Anchor.TopLeft, 24f, 108f, BarWidth + 28f, 100f));
        card.Label("Caption", "PAINTED", Layout.At(Anchor.TopLeft, 16f, 8f, 120f, 30f), size: 20f,
            alignment: TextAlignment.Left, color: Palette.Accent);
        card.Label("Goal", $"GOAL {goal * 100f:0} %", Layout.At(Anchor.TopRight, 16f, 8f, 130f, 30f), size: 20f,
            alignment: TextAlignment.Right, color: Palette.HudTextDim);
        var bar = card.ProgressBar("Paint Bar", Layout.At(Anchor.Bottom, 0f, 14f, BarWidth, BarHeight), "0.0 %");
        // The goal mark, over the fill and under the text.
        float markAt = 4f + (BarWidth - 8f) * goal - 2f;
        var mark = bar.Box("Goal Mark", Layout.At(Anchor.Left, markAt, 0f, 4f, BarHeight + 10f), Palette.HudText, 2f);
        mark.GetComponent<Image>()!.RaycastTarget = false;
        mark.Transform.SetSiblingIndex(2);
        var fill = bar.Transform.Find("Fill")!.Object.Get<Image>();
        // The per-cent text stands left of the mark, so that the mark never cuts through it, on its
        // dark chip, so that it reads as well over the yellow fill as over the track.
        var percent = bar.Transform.Find("Value")!.Object.Get<Text>();
        percent.Alignment = TextAlignment.Left;
        Layout.At(Anchor.Left, 16f, 0f, markAt - 24f, BarHeight).ApplyTo(percent.Object.Get<RectTransform>());
        var chip = bar.Transform.Find("Chip")!.Object.Get<RectTransform>();
        Layout.At(Anchor.Left, 8f, 0f, chip.SizeDelta.X, chip.SizeDelta.Y).ApplyTo(chip);
        return (card.Hidden(), fill, percent);
    }
}
