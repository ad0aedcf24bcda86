namespace Roadside.Game;

/// The cross-promotion icon for a menu panel: a rounded card with the promoted game's picture and a
/// "NEW GAME" caption, in the parent's bottom-left corner. Hidden until its picture has arrived.
public static class PromoIconPrefab
{
    /// Adds the icon under the given widget parent and returns it.
    public static SceneObject Add(Scene scene, SceneObject parent)
    {
        var icon = parent.Card("PromoIcon", Layout.At(Anchor.BottomLeft, 28f, 28f, 176f, 214f), opacity: 0.85f);
        var group = icon.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.Interactable = group.BlocksRaycasts = false;
        var picture = icon.Panel("_promoIcon", Layout.At(Anchor.Top, 0f, 12f, 152f, 152f)).AddComponent<RawImage>();
        picture.RaycastTarget = false;
        var badge = icon.Box("AdBadge", Layout.At(Anchor.TopLeft, 18f, 18f, 40f, 26f), Palette.Accent, 7f);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        badge.Label("Label", "AD", Layout.Fill, size: Hud.SmallestType, color: Palette.AccentText);
        icon.Label("Caption", "NEW GAME", Layout.At(Anchor.Bottom, 0f, 8f, 160f, 38f), size: 22f);

        var promo = icon.AddComponent<PromoIcon2>();
        promo.promoImage = picture;
        icon.AddComponent<Button>().TargetGraphic = icon.GetComponent<Image>();
        var binding = icon.AddComponent<ButtonBinding>();
        binding.target = promo;
        binding.method = nameof(PromoIcon2.goPromoGame);
        return icon;
    }
}
