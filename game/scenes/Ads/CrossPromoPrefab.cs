namespace Roadside.Game;

/// The template of the cross-promotion interstitial: a canvas over everything with a card for the
/// promoted game (picture, title, a button to its page) and a close button. The SDK makes the live
/// copy; the template itself stays under an inactive holder.
public static class CrossPromoPrefab
{
    /// Above the game's panels and the banner, under the networks' full-screen advertisements; each
    /// feed read raises it over whatever canvas is higher.
    public const int SortingOrder = 25000;

    public static SceneObject Add(SceneObject parent)
    {
        var root = parent.Panel("ZenthoCrossPromo", Layout.Fill);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.Enabled = false;
        var panel = root.Panel("CrossPromo", Layout.Fill);
        var promo = panel.AddComponent<CrossPromo>();
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.Interactable = group.BlocksRaycasts = false;

        panel.Shade("Backdrop", opacity: 0.85f);
        var card = panel.Card("Card", Layout.Center(960f, 580f), opacity: 1f);
        var picture = card.Panel("_promo512", Layout.At(Anchor.Left, 40f, 0f, 460f, 460f)).AddComponent<RawImage>();
        picture.RaycastTarget = false;
        var badge = card.Box("Badge", Layout.At(Anchor.TopLeft, 540f, 70f, 160f, 34f), Palette.Accent, 9f);
        badge.Label("Label", "MORE GAMES", Layout.Fill, size: Hud.SmallestType, color: Palette.AccentText);
        var title = card.Label("_t8t_title", "", Layout.At(Anchor.TopLeft, 540f, 126f, 380f, 124f), size: Hud.TitleType,
            alignment: TextAlignment.TopLeft);
        card.Label("Line", "A new game from the makers of Roadside Restaurant Builder.", Layout.At(Anchor.TopLeft, 540f, 262f, 380f, 110f),
            bold: false, alignment: TextAlignment.TopLeft, color: Palette.HudTextDim);

        var play = Pressable(card, "Play", Layout.At(Anchor.TopLeft, 540f, 430f, 330f, 88f), Palette.Accent, 44f, promo,
            nameof(CrossPromo.goPromoGame));
        play.Icon("Icon", IconShape.Play, Layout.At(Anchor.Left, 30f, 0f, 40f, 40f), Palette.AccentText);
        play.Label("Caption", "GET IT NOW", Layout.At(Anchor.Left, 84f, 0f, 220f, 60f), size: 30f, color: Palette.AccentText);
        var close = Pressable(card, "Close", Layout.At(Anchor.TopRight, 24f, 24f, 64f, 64f), Palette.CardRaised, 32f, promo,
            nameof(CrossPromo.closePromoGame));
        close.Icon("Icon", IconShape.Close, Layout.Center(30f, 30f));

        promo.txtTitle = title.GetComponent<Text>();
        promo.imgPromo512 = picture;
        return root;
    }

    /// A rounded button bound by name to the interstitial, so that the SDK's copy binds to its own.
    static SceneObject Pressable(SceneObject parent, string name, Layout layout, Color color, float radius, CrossPromo promo, string method)
    {
        var o = parent.Box(name, layout, color, radius);
        o.AddComponent<Button>().TargetGraphic = o.GetComponent<Image>();
        var binding = o.AddComponent<ButtonBinding>();
        binding.target = promo;
        binding.method = method;
        return o;
    }
}
