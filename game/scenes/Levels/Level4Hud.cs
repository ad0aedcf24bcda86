namespace Roadside.Game;

/// What level 4 adds to the HUD: the service bay's lift buttons on a card that shows while the
/// truck is in the bay.
public static class Level4Hud
{
    public const Key LiftUpKey = Key.U;
    public const Key LiftDownKey = Key.J;

    /// LIFT UP and LIFT DOWN in one place: the lifter shows the one that fits where its deck is
    /// (and neither while it travels); each works the lift with the truck on it.
    public static SceneObject LiftControls(SceneObject inGame, CarLifter lifter, SceneObject truck)
    {
        var card = inGame.Card("Lift Controls", Layout.At(Anchor.Right, 36f, -40f, 300f, 150f), opacity: 0.75f).Hidden();
        card.Label("Caption", "SERVICE LIFT", Layout.At(Anchor.Top, 0f, 10f, 280f, 30f), size: 22f, color: Palette.Accent);
        card.Label("Moving", "The lift is moving...", Layout.At(Anchor.Bottom, 0f, 40f, 280f, 36f), size: 20f, bold: false, color: Palette.HudTextDim);
        lifter.btnLiftUP = card.TextButton("LIFT UP", "LIFT UP", IconShape.ArrowUp, Layout.At(Anchor.Bottom, 0f, 16f, 264f, 84f),
            () => lifter.LiftUp(truck), LiftUpKey, ButtonLook.Accent).Get<Button>();
        lifter.btnLiftDown = card.TextButton("LIFT DOWN", "LIFT DOWN", IconShape.ArrowDown, Layout.At(Anchor.Bottom, 0f, 16f, 264f, 84f),
            () => lifter.LiftDown(truck), LiftDownKey, ButtonLook.Go).Hidden().Get<Button>();
        return card;
    }
}
