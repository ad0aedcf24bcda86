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
