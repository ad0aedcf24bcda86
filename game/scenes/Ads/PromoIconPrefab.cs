using static Roadside.Platform.CardColors;
using static Roadside.Platform.WidgetKit;

namespace Roadside.Game;

/// The cross-promotion icon for a menu panel: a rounded card with the promoted game's picture and
/// a "More games" line, in the parent's bottom-left corner. Hidden until its picture has arrived.
public static class PromoIconPrefab
{
    /// Adds the icon under the given widget parent and returns it.
    public static SceneObject Add(Scene scene, SceneObject parent)
    {
        var icon = Box("PromoIcon", parent, WidgetLayout.BottomLeft, new Vector2(28, -28), new Vector2(176, 212), Card.WithAlpha(0.85f), 24);
        var group = icon.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.Interactable = group.BlocksRaycasts = false;
        var picture = Widget("_promoIcon", icon, WidgetLayout.TopCentre, new Vector2(0, 12), new Vector2(152, 152)).AddComponent<RawImage>();
        picture.RaycastTarget = false;
        var badge = Box("AdBadge", icon, WidgetLayout.TopLeft, new Vector2(18, 18), new Vector2(40, 26), Accent, 7);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        Label("Label", badge, "Ad", 18, DarkInk, bold: true);
        Label("Label", Widget("Caption", icon, WidgetLayout.BottomCentre, new Vector2(0, -8), new Vector2(160, 36)), "More games", 20,
            Ink, bold: true);

        var promo = icon.AddComponent<PromoIcon2>();
        promo.promoImage = picture;
        icon.AddComponent<Button>();
        var binding = icon.AddComponent<ButtonBinding>();
        binding.target = promo;
        binding.method = nameof(PromoIcon2.goPromoGame);
        return icon;
    }
}
