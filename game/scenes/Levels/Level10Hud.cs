namespace Roadside.Game;

/// What level 10 adds to the HUD: the card of the ending, over the circling view of the restaurant.
public static class Level10Hud
{
    /// "All levels complete": a card at the top with a word of thanks and a skip button.
    public static SceneObject EndingCard(GamePlayRefs shared, Action skip)
    {
        var card = shared.Hud.Card("AllLevelsComplete", Layout.At(Anchor.Top, 0f, 28f, 720f, 170f), opacity: 0.85f);
        card.AddComponent<CanvasGroup>();
        card.Icon("Star", IconShape.Star, Layout.At(Anchor.TopLeft, 30f, 26f, 64f, 64f), Palette.Accent);
        card.Label("Title", "ALL LEVELS COMPLETE", Layout.At(Anchor.TopLeft, 112f, 22f, 560f, 52f), size: Hud.TitleType,
            alignment: TextAlignment.Left, color: Palette.Accent);
        card.Label("Thanks", "The roadside restaurant is open. Thank you for building it!", Layout.At(Anchor.TopLeft, 112f, 78f, 460f, 64f),
            size: 22f, bold: false, alignment: TextAlignment.TopLeft);
        card.TextButton("Skip", "SKIP", IconShape.Next, Layout.At(Anchor.BottomRight, 26f, 26f, 150f, 60f), skip, Key.Enter);
        return card.Hidden();
    }
}
