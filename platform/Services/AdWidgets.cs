using System.Numerics;
using static Roadside.Platform.WidgetKit;

namespace Roadside.Platform;

/// The widget trees of the simulated advertisements: full-screen cards with a close button, video
/// cards, banner strips and native cards, each on its own canvas above the game's panels. They live
/// with the objects that survive scene loads, as a real service's overlay outlives the scene.
internal static class AdWidgets
{
    /// Banners and native views sit above every panel of the game.
    public const int ViewSortingOrder = 20000;

    /// Full-screen advertisements cover everything, banners included.
    public const int FullScreenSortingOrder = 30000;

    static AdTheme Theme => SimulatedAds.Theme;

    /// A full-screen advertisement: picture, "Ad" badge with the network's name, title, line,
    /// an action button and a close button in the card's corner.
    public static SceneObject FullScreen(string network, HouseAd ad, string actionLabel, Action onAction, Action onClose)
    {
        var root = Root("AdFullScreen", FullScreenSortingOrder);
        var card = FullScreenCard(root, network, ad);
        var action = Box("AdAction", card, WidgetLayout.TopLeft, new Vector2(520, 440), new Vector2(320, 76), Theme.Accent, 18);
        Label("Label", action, actionLabel, 26, Theme.AccentInk, bold: true);
        action.AddComponent<Button>().AddClickHandler(onAction);
        var close = CloseButton(card, onClose);
        root.AddComponent<EscapeCloses>().buttons = [close.GetComponent<Button>()!];
        return root;
    }

    /// A full-screen video: the picture playing, a progress bar, and a skip button (the returned
    /// parts are animated by the player).
    public static (SceneObject Root, Image Progress, Text Status, SceneObject Skip, SceneObject Close) Video(
        string network, HouseAd ad, string skipLabel, Action onSkip, Action onClose)
    {
        var root = Root("AdVideo", FullScreenSortingOrder);
        var card = FullScreenCard(root, network, ad);
        var track = Box("ProgressTrack", card, WidgetLayout.TopLeft, new Vector2(520, 470), new Vector2(350, 14), Theme.Control, 7);
        var progress = Box("ProgressFill", track, WidgetLayout.Stretch, Vector2.Zero, Vector2.Zero, Theme.Accent, 7).GetComponent<Image>()!;
        progress.Fill = ImageFill.Horizontal;
        progress.FillAmount = 0;
        var status = Label("Status", Widget("StatusLine", card, WidgetLayout.TopLeft, new Vector2(520, 400), new Vector2(350, 48)), "",
            22, Theme.SoftInk, alignment: TextAlignment.Left);
        var skip = Box("AdSkip", card, WidgetLayout.TopRight, new Vector2(-28, 28), new Vector2(130, 56), Theme.Control, 28);
        Label("Label", skip, skipLabel, 22, Theme.Ink, bold: true);
        skip.AddComponent<Button>().AddClickHandler(onSkip);
        EscBadge(skip);
        var close = CloseButton(card, onClose);
        close.SetActive(false);
        root.AddComponent<EscapeCloses>().buttons = [close.GetComponent<Button>()!, skip.GetComponent<Button>()!];
        return (root, progress, status, skip, close);
    }

    /// A banner strip at a screen position: a small picture, the "Ad" badge and the title.
    public static SceneObject Banner(AdSize size, AdPosition position, HouseAd ad, Action onClick)
    {
        var root = Root("AdBanner", ViewSortingOrder);
        var strip = Placed("BannerStrip", root, size, position, Theme.Card.WithAlpha(0.96f), 10);
        float h = size.Height;
        Picture(strip, WidgetLayout.LeftMiddle, new Vector2(5, 0), h - 10, ad);
        Badge(strip, WidgetLayout.LeftMiddle, new Vector2(h + 2, 0));
        var title = Widget("Title", strip, new WidgetLayout(Vector2.Zero, Vector2.One, Vector2.Zero), new Vector2(h + 48, 0),
            new Vector2(-(h + 56), 0));
        Label("Text", title, ad.Title, 22, Theme.Ink, bold: true, alignment: TextAlignment.Left, shrink: true).Wrap = false;
        strip.AddComponent<Button>().AddClickHandler(onClick);
        return root;
    }

    /// A native card: picture on top, title, line and an action button.
    public static SceneObject Native(AdSize size, AdPosition position, HouseAd ad, Action onClick)
    {
        var root = Root("AdNative", ViewSortingOrder);
        var card = Placed("NativeCard", root, size, position, Theme.Card.WithAlpha(0.96f), 18);
        float w = size.Width;
        Picture(card, WidgetLayout.TopCentre, new Vector2(0, 14), 150, ad);
        Badge(card, WidgetLayout.TopLeft, new Vector2(12, 12));
        Label("Title", Widget("TitleLine", card, WidgetLayout.TopCentre, new Vector2(0, 172), new Vector2(w - 28, 34)), ad.Title, 22,
            Theme.Ink, bold: true, shrink: true);
        Label("Line", Widget("TextLine", card, WidgetLayout.TopCentre, new Vector2(0, 206), new Vector2(w - 28, 50)), ad.Line, 18,
            Theme.SoftInk, shrink: true);
        var action = Box("AdAction", card, WidgetLayout.BottomCentre, new Vector2(0, -14), new Vector2(200, 48), Theme.Accent, 14);
        Label("Label", action, "Learn more", 20, Theme.AccentInk, bold: true);
        action.AddComponent<Button>().AddClickHandler(onClick);
        return root;
    }

    static SceneObject FullScreenCard(SceneObject root, string network, HouseAd ad)
    {
        // The backdrop takes every pointer press, so nothing under the advertisement is touched.
        Box("Backdrop", root, WidgetLayout.Stretch, Vector2.Zero, Vector2.Zero, Theme.Backdrop, 0);
        var card = Box("AdCard", root, WidgetLayout.Centre, Vector2.Zero, new Vector2(920, 560), Theme.Card, 28);
        Picture(card, WidgetLayout.LeftMiddle, new Vector2(40, 0), 440, ad);
        Badge(card, WidgetLayout.TopLeft, new Vector2(520, 70));
        Label("Network", Widget("NetworkLine", card, WidgetLayout.TopLeft, new Vector2(572, 68), new Vector2(220, 34)), network, 18,
            Theme.SoftInk, alignment: TextAlignment.Left);
        Label("Title", Widget("TitleLine", card, WidgetLayout.TopLeft, new Vector2(520, 118), new Vector2(360, 110)), ad.Title, 36,
            Theme.Ink, bold: true, alignment: TextAlignment.TopLeft, shrink: true);
        Label("Line", Widget("TextLine", card, WidgetLayout.TopLeft, new Vector2(520, 236), new Vector2(360, 150)), ad.Line, 24,
            Theme.SoftInk, alignment: TextAlignment.TopLeft, shrink: true);
        return card;
    }

    static void Picture(SceneObject parent, WidgetLayout layout, Vector2 position, float side, HouseAd ad)
    {
        var picture = Widget("Picture", parent, layout, position, new Vector2(side));
        var image = picture.AddComponent<RawImage>();
        image.Texture = ad.DrawPicture();
        image.RaycastTarget = false;
    }

    static void Badge(SceneObject parent, WidgetLayout layout, Vector2 position)
    {
        var badge = Box("AdBadge", parent, layout, position, new Vector2(40, 28), Theme.Accent, 7);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        Label("Label", badge, "Ad", 18, Theme.AccentInk, bold: true);
    }

    static SceneObject CloseButton(SceneObject card, Action onClose)
    {
        var close = Box("AdClose", card, WidgetLayout.TopRight, new Vector2(-28, 28), new Vector2(56, 56), Theme.Control, 28);
        Icon("Icon", close, IconShape.Close, 26, Theme.Ink);
        close.AddComponent<Button>().AddClickHandler(onClose);
        EscBadge(close);
        return close;
    }

    /// The badge under a button's corner that names its key, Esc.
    static void EscBadge(SceneObject button)
    {
        var badge = Box("Key", button, WidgetLayout.At(1, 1), new Vector2(6, 18), new Vector2(44, 26), Theme.Card, 8);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        Label("Label", badge, "Esc", 18, Theme.Accent, bold: true);
    }

    static SceneObject Root(string name, int sortingOrder)
    {
        var root = Canvas(name, null, sortingOrder);
        root.DontDestroyOnLoad();
        return root;
    }

    /// A view of the given size at one of the service's screen positions.
    static SceneObject Placed(string name, SceneObject root, AdSize size, AdPosition position, Color color, float radius)
    {
        var (x, y) = position switch
        {
            AdPosition.Top => (0.5f, 0f),
            AdPosition.Bottom => (0.5f, 1f),
            AdPosition.TopLeft => (0f, 0f),
            AdPosition.TopRight => (1f, 0f),
            AdPosition.BottomLeft => (0f, 1f),
            AdPosition.BottomRight => (1f, 1f),
            _ => (0.5f, 0.5f),
        };
        var layout = size.FullWidth
            ? new WidgetLayout(new Vector2(0, y), new Vector2(1, y), new Vector2(0.5f, y))
            : WidgetLayout.At(x, y);
        return Box(name, root, layout, Vector2.Zero, new Vector2(size.FullWidth ? 0 : size.Width, size.Height), color,
            size.FullWidth ? 0 : radius);
    }
}
