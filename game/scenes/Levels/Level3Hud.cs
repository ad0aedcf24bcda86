namespace Roadside.Game;

/// What level 3 adds to the excavator panel: the DIG and RETURN buttons on a card that shows while
/// the excavator stands at the pit, and the arm's four joint controls, each a pair of hold buttons
/// with their keys.
public static class Level3Hud
{
    const Key DigKey = Key.Z;
    const Key ReturnKey = Key.X;

    /// The joints in the order the arm's controller takes them, each with its two directions (the
    /// axis's −1 first).
    static readonly (string Name, string Caption, string Axis, (string Name, IconShape Icon, Key Key) Minus, (string Name, IconShape Icon, Key Key) Plus)[] Joints =
    [
        ("Swing", "SWING", ExcavatorControl.BodyAxis, ("Swing Left", IconShape.RotateLeft, Key.Q), ("Swing Right", IconShape.RotateRight, Key.E)),
        ("Boom", "BOOM", ExcavatorControl.BoomAxis, ("Boom Up", IconShape.ArrowUp, Key.T), ("Boom Down", IconShape.ArrowDown, Key.G)),
        ("Stick", "STICK", ExcavatorControl.ForeArmAxis, ("Stick In", IconShape.ArrowLeft, Key.Y), ("Stick Out", IconShape.ArrowRight, Key.H)),
        ("Bucket", "BUCKET", ExcavatorControl.BucketAxis, ("Bucket Open", IconShape.RotateLeft, Key.J), ("Bucket Curl", IconShape.RotateRight, Key.U)),
    ];

    /// The card with DIG and RETURN in one place (one of them shows at a time, or neither while the
    /// arm is moving) under a caption that counts the scoops, hidden until the excavator reaches the
    /// pit. Each button pulses while shown.
    public static (SceneObject Card, SceneObject Dig, SceneObject Return) DigControls(SceneObject panel, SimpleExcvControls digging)
    {
        var card = panel.Card("Dig Controls", Layout.At(Anchor.Right, 36f, -40f, 300f, 150f), opacity: 0.75f).Hidden();
        var caption = card.Label("Caption", "DIG THE PIT", Layout.At(Anchor.Top, 0f, 10f, 280f, 30f), size: 22f, color: Palette.Accent);
        card.With<ScoopCount>(c => { c.digging = digging; c.label = caption.Get<Text>(); });
        // Behind the buttons: it reads only while the arm is moving and neither button shows.
        card.Label("Working", "The arm is at work...", Layout.At(Anchor.Bottom, 0f, 40f, 280f, 36f), size: 20f, bold: false, color: Palette.HudTextDim);
        var dig = Pulsing(card.TextButton("DIG", "DIG", IconShape.ArrowDown, Layout.At(Anchor.Bottom, 0f, 16f, 264f, 84f),
            digging.Dig, DigKey, ButtonLook.Accent));
        var back = Pulsing(card.TextButton("RETURN", "RETURN", IconShape.Replay, Layout.At(Anchor.Bottom, 0f, 16f, 264f, 84f),
            digging.Normal, ReturnKey, ButtonLook.Go));
        return (card, dig, back);
    }

    /// A button whose whole face hides with its image, and that pulses gently while it shows: it
    /// swells by up to a tenth and back, never shrinking below its size, so that its key's badge
    /// stays readable.
    static SceneObject Pulsing(SceneObject button)
    {
        var swell = new Vector3(0.05f, 0.05f, 0f);
        button.With<ButtonFace>(f => f.look = button.Get<Image>());
        button.With<Animator>(a => a.Poses = [new AnimatorPose().Hold("", scale: swell).Swing("", 1.2f, scale: swell)]);
        return button;
    }

    /// The arm's joint controls in a column on the left, above the steering: each row a caption and
    /// two round hold buttons that move the joint's axis to −1 and +1; their keys move it too.
    public static void ArmControls(SceneObject panel)
    {
        const float row = 92f;
        // Wide enough that the longest caption, "BUCKET", ends before the first button.
        const float width = 272f, captionWidth = 96f;
        var card = panel.Card("Arm Controls", Layout.At(Anchor.TopLeft, 24f, 150f, width, 24f + row * Joints.Length), opacity: 0.7f);
        var keys = new List<(Key, string, float)>();
        for (int i = 0; i < Joints.Length; i++)
        {
            var (name, caption, axis, minus, plus) = Joints[i];
            var line = card.Panel(name, Layout.At(Anchor.Top, 0f, 12f + i * row, width, row));
            line.Label("Caption", caption, Layout.At(Anchor.Left, 12f, 0f, captionWidth, 30f), size: 20f, alignment: TextAlignment.Left, color: Palette.Accent);
            line.HoldButton(minus.Name, minus.Icon, Layout.At(Anchor.Right, 90f, -6f, 70f, 70f), axis, -1f, minus.Key);
            line.HoldButton(plus.Name, plus.Icon, Layout.At(Anchor.Right, 12f, -6f, 70f, 70f), axis, 1f, plus.Key);
            keys.Add((minus.Key, axis, -1f));
            keys.Add((plus.Key, axis, 1f));
        }
        card.With<AxisKeys>(k => k.keys = keys);
    }
}
