using static Roadside.Platform.CardColors;
using static Roadside.Platform.WidgetKit;

namespace Roadside.Game;

/// The template of the cross-promotion interstitial: a canvas over everything with a card for the
/// promoted game (picture, title, a button to its page) and a close button. The SDK makes the live
/// copy; the template itself stays under an inactive holder.
public static class CrossPromoPrefab
{
    public const int SortingOrder = 1000;

    public static SceneObject Add(SceneObject parent)
    {
        var root = Canvas("ZenthoCrossPromo", parent, SortingOrder);
        root.GetComponent<Canvas>()!.Enabled = false;
        var panel = Widget("CrossPromo", root, WidgetLayout.Stretch, Vector2.Zero, Vector2.Zero);
        var promo = panel.AddComponent<CrossPromo>();
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.Interactable = group.BlocksRaycasts = false;

        // The backdrop takes every press, so nothing under the card is touched while it shows.
        Box("Backdrop", panel, WidgetLayout.Stretch, Vector2.Zero, Vector2.Zero, Backdrop, 0);
        var card = Box("Card", panel, WidgetLayout.Centre, Vector2.Zero, new Vector2(960, 580), Card, 28);
        var picture = Widget("_promo512", card, WidgetLayout.LeftMiddle, new Vector2(40, 0), new Vector2(460, 460)).AddComponent<RawImage>();
        picture.RaycastTarget = false;
        var badge = Box("Badge", card, WidgetLayout.TopLeft, new Vector2(540, 76), new Vector2(150, 32), Accent, 8);
        Label("Label", badge, "More games", 18, DarkInk, bold: true);
        var title = AddText(Widget("_t8t_title", card, WidgetLayout.TopLeft, new Vector2(540, 128), new Vector2(380, 120)), "", 40,
            Ink, bold: true, alignment: TextAlignment.TopLeft, shrink: true);
        Label("Line", Widget("Line", card, WidgetLayout.TopLeft, new Vector2(540, 260), new Vector2(380, 120)),
            "A new game from the makers of Roadside Restaurant Builder.", 24, SoftInk, alignment: TextAlignment.TopLeft, shrink: true);

        var play = Box("Play", card, WidgetLayout.TopLeft, new Vector2(540, 440), new Vector2(320, 80), Accent, 20);
        Label("Label", play, "Get it now", 28, DarkInk, bold: true);
        Bind(play, promo, nameof(CrossPromo.goPromoGame));
        var close = Box("Close", card, WidgetLayout.TopRight, new Vector2(-28, 28), new Vector2(60, 60), Control, 30);
        Icon("Icon", close, IconShape.Close, 28, Ink);
        Bind(close, promo, nameof(CrossPromo.closePromoGame));

        promo.txtTitle = title;
        promo.imgPromo512 = picture;
        return root;
    }

    static void Bind(SceneObject buttonObject, Component target, string method)
    {
        buttonObject.AddComponent<Button>();
        var binding = buttonObject.AddComponent<ButtonBinding>();
        binding.target = target;
        binding.method = method;
    }
}
