namespace Roadside.Game;

public static partial class Hud
{
    /// A canvas over the panels with the scene's <see cref="Toast"/>: a dark pill at the top of the
    /// screen, clear of the dialogs' cards and of the banner at the bottom.
    public static void Toast(Scene scene, int sortingOrder)
    {
        var canvas = Canvas(scene, "Toasts", sortingOrder);
        var card = canvas.Box("Toast", Layout.At(Anchor.Top, 0f, 24f, 760f, 64f), Palette.Card.WithAlpha(0.96f), 32f);
        card.GetComponent<Image>()!.RaycastTarget = false;
        var group = card.AddComponent<CanvasGroup>();
        var text = card.Label("Text", "", Layout.Inset(12f), size: BodyType).GetComponent<Text>()!;
        canvas.With<Toast>(t => { t.text = text; t.card = group; });
        card.Hidden();
    }
}
