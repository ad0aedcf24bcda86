namespace Roadside.Game;

public static partial class Hud
{
    /// A large round control that holds a key while the finger is on it; the key shows in its badge.
    public static SceneObject HoldButton(this SceneObject parent, string name, IconShape icon, Layout layout, Key key,
        ButtonLook look = ButtonLook.Dark, bool round = true) =>
        parent.HoldControl(name, icon, layout, key, axis: null, axisValue: 0f, look, round);

    /// A large round control that moves an axis to a value (−1 to 1) and holds its key while the
    /// finger is on it; it lights up while the keyboard holds the key or moves the axis.
    public static SceneObject HoldButton(this SceneObject parent, string name, IconShape icon, Layout layout, string axis,
        float axisValue, Key key, ButtonLook look = ButtonLook.Dark, bool round = true) =>
        parent.HoldControl(name, icon, layout, key, axis, axisValue, look, round);

    static SceneObject HoldControl(this SceneObject parent, string name, IconShape icon, Layout layout, Key key,
        string? axis, float axisValue, ButtonLook look, bool round)
    {
        float side = Math.Min(layout.Size.X, layout.Size.Y);
        var o = parent.Box(name, layout, BackgroundOf(look), round ? side / 2f : side * 0.24f);
        o.With<HoldButton>(h =>
        {
            h.Key = key;
            h.Axis = axis ?? "";
            h.AxisValue = axisValue;
            h.KeyLabel = key == Key.None ? "" : KeyLabels.Of(key);
            h.TargetGraphic = o.GetComponent<Image>();
        });
        o.Icon("Icon", icon, Layout.Center(side * 0.56f, side * 0.56f), ForegroundOf(look));
        o.Badge(key);
        return o;
    }
}

public static partial class Hud
{
    /// Side of the two buttons on a control card.
    public const float PairButton = 112f;

    /// A machine control that moves an axis while held, by the finger or by its key on the keyboard
    /// (the keyboard feeds no machine axes of its own).
    public static SceneObject AxisButton(this SceneObject parent, string name, IconShape icon, Layout layout, string axis,
        float value, Key key) =>
        parent.HoldButton(name, icon, layout, axis, value, key).With<AxisKeys>(k => k.keys = [(key, axis, value)]);

    /// A round hold area: what the scene binds to its press runs when the finger or the key goes
    /// down on it, and what it binds to its release when they come up; it darkens while held.
    public static SceneObject HoldArea(this SceneObject parent, string name, IconShape icon, Layout layout, Key key,
        Action down, Action up)
    {
        float side = Math.Min(layout.Size.X, layout.Size.Y);
        var o = parent.Box(name, layout, BackgroundOf(ButtonLook.Dark), side / 2f);
        o.With<TouchArea>(t =>
        {
            t.pointerDown = down;
            t.pointerUp = up;
            t.key = key;
            t.look = o.GetComponent<Image>();
        });
        o.Icon("Icon", icon, Layout.Center(side * 0.56f, side * 0.56f), ForegroundOf(ButtonLook.Dark));
        o.Badge(key);
        return o;
    }

    /// A see-through card with a yellow caption that holds two controls side by side, placed with
    /// <see cref="PairSlot"/>.
    public static SceneObject ControlCard(this SceneObject parent, string name, string caption, Layout layout)
    {
        var card = parent.Card(name, layout, opacity: 0.85f);
        card.Label("Caption", caption, Layout.At(Anchor.Top, 0f, 6f, layout.Size.X - 20f, 30f), size: 22f, color: Palette.Accent);
        return card;
    }

    /// Where the first (left) or the second (right) control of a card goes.
    public static Layout PairSlot(bool second, float side = PairButton) =>
        Layout.At(second ? Anchor.BottomRight : Anchor.BottomLeft, 20f, 14f, side, side);
}
