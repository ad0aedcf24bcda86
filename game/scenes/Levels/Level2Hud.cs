namespace Roadside.Game;

/// The panels level 2 adds to the HUD: the gate's thumb scanner and the tower crane's controls.
public static class Level2Hud
{
    const float Pad = 300f;

    /// The full-screen thumb scanner the gate shows when a car arrives: a pad the player holds a
    /// thumb on while a bar sweeps over the print, and the messages of the outcome.
    public static SceneObject ThumbScanner(GamePlayRefs shared)
    {
        var manager = shared.Manager;
        var panel = shared.Hud.Panel("pnFingerScanner", Layout.Fill);
        panel.Shade("Shade", 0.5f);
        // Below the briefing card, so that the two never overlap.
        panel.Card("Card", Layout.Center(640f, 540f, 0f, 70f), opacity: 0.95f);
        panel.Label("Title", "SITE ACCESS", Layout.Center(560f, 56f, 0f, -150f), size: Hud.TitleType, color: Palette.Accent);
        panel.Label("Hint", "Hold T or the mouse button on the pad", Layout.Center(600f, 36f, 0f, -106f),
            size: 22f, bold: false, color: Palette.HudTextDim);

        var pad = panel.Box("_Scanner", Layout.Center(Pad, Pad, 0f, 70f), Palette.Track.WithAlpha(0.95f), 36f);
        pad.Box("Glass", Layout.Inset(14f), Color.FromHex("#16324A"), 26f).GetComponent<Image>()!.RaycastTarget = false;
        Print(pad, "_BlueThumb", Color.FromHex("#4FB3F5"));
        Print(pad, "_GreenThumb", Palette.Success);
        Print(pad, "_RedThumb", Palette.Danger);
        var bar = pad.Box("_ThumbScanner", Layout.At(Anchor.Top, 0f, 24f, Pad - 40f, 10f), Color.FromHex("#7FE3FF"), 5f);
        bar.GetComponent<Image>()!.RaycastTarget = false;
        var badge = pad.Box("Key", Layout.At(Anchor.BottomRight, -6f, -6f, 34f, 28f), Palette.Track.WithAlpha(0.9f), 8f);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        badge.Label("Label", "T", Layout.Fill, size: Hud.SmallestType, color: Palette.Accent);
        pad.With<TouchArea>(t =>
        {
            t.pointerDown = manager.PointerDownBarrier;
            t.pointerUp = manager.PointerUpBarrier;
            t.key = Key.T;
            t.look = pad.GetComponent<Image>();
        });

        Message(panel, "_AccessDenied", "ACCESS DENIED", Palette.Danger, 252f);
        Message(panel, "_TryAgain", "Lifted too soon - try again", Palette.Card.WithAlpha(0f), 300f, size: 24f);
        Message(panel, "_IdentityMatched", "IDENTITY MATCHED", Palette.Success, 40f);
        Message(panel, "_Welcome", "Welcome to the site!", Palette.Card.WithAlpha(0f), 100f, size: 30f);
        return panel.Hidden();
    }

    static void Print(SceneObject pad, string name, Color color) =>
        pad.Icon(name, IconShape.Thumb, Layout.Center(Pad * 0.62f, Pad * 0.62f), color);

    static void Message(SceneObject panel, string name, string text, Color background, float y, float size = 30f)
    {
        var card = panel.Box(name, Layout.Center(460f, 52f, 0f, y), background, 26f);
        card.GetComponent<Image>()!.RaycastTarget = false;
        card.Label("Text", text, Layout.Fill, size: size);
    }

    /// The crane's six hold buttons in three captioned pairs at the screen's sides, clear of the
    /// middle where the hook works: slewing (G, J) and the trolley (Y in, H out) down the left, the
    /// hook (L up, O down) on the right; and the hook's height tag, which the drop line moves
    /// beside the hook.
    public static void CraneControls(SceneObject panel, DropLine drop)
    {
        // Beside the hook, moved there each frame: how high it is over what lies under it.
        var height = panel.Box("Hook Height", Hud.Floating(new Vector2(0f, 0.5f), 250f, 40f), Palette.Card.WithAlpha(0.9f), 20f)
            .With<FloatsOverScene>();
        height.GetComponent<Image>()!.RaycastTarget = false;
        drop.heightTag = height.Get<RectTransform>();
        drop.heightText = height.Label("Metres", "", Layout.Fill, size: 22f).Get<Text>();

        drop.keepClearOf =
        [
            Pair(panel, "Slew", "SLEW", Layout.At(Anchor.Left, 24f, -60f, 250f, 160f), vertical: false,
                ("Slew Left", IconShape.RotateLeft, Key.G), ("Slew Right", IconShape.RotateRight, Key.J)),
            Pair(panel, "Trolley", "TROLLEY", Layout.At(Anchor.BottomLeft, 24f, 24f, 250f, 160f), vertical: false,
                ("Trolley In", IconShape.ArrowLeft, Key.Y), ("Trolley Out", IconShape.ArrowRight, Key.H)),
            Pair(panel, "Hook", "HOOK", Layout.At(Anchor.BottomRight, 24f, 24f, 150f, 290f), vertical: true,
                ("Hook Up", IconShape.ArrowUp, Key.L), ("Hook Down", IconShape.ArrowDown, Key.O)),
        ];
    }

    static RectTransform Pair(SceneObject panel, string name, string caption, Layout layout, bool vertical,
        (string Name, IconShape Icon, Key Key) first, (string Name, IconShape Icon, Key Key) second)
    {
        const float Button = 104f, Edge = 16f;
        var card = panel.ControlCard(name + " Controls", caption, layout);
        var (firstAt, secondAt) = vertical
            ? (Layout.At(Anchor.Top, 0f, 44f, Button, Button), Layout.At(Anchor.Bottom, 0f, Edge + 8f, Button, Button))
            : (Layout.At(Anchor.BottomLeft, Edge, Edge, Button, Button), Layout.At(Anchor.BottomRight, Edge, Edge, Button, Button));
        card.HoldButton(first.Name, first.Icon, firstAt, first.Key);
        card.HoldButton(second.Name, second.Icon, secondAt, second.Key);
        return card.Get<RectTransform>();
    }
}
