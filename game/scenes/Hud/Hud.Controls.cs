namespace Roadside.Game;

public static partial class Hud
{
    /// A large round control that holds a key while the finger is on it; the key shows in its badge.
    public static SceneObject HoldButton(this SceneObject parent, string name, IconShape icon, Layout layout, Key key,
        ButtonLook look = ButtonLook.Dark, bool round = true) =>
        parent.HoldControl(name, icon, layout, key, axis: null, axisValue: 0f, look, round);

    /// A large round control that moves an axis to a value (−1 to 1) while the finger is on it, or
    /// while its key is held.
    public static SceneObject HoldButton(this SceneObject parent, string name, IconShape icon, Layout layout, string axis,
        float axisValue, Key key, ButtonLook look = ButtonLook.Dark, bool round = true) =>
        parent.HoldControl(name, icon, layout, key, axis, axisValue, look, round);

    static SceneObject HoldControl(this SceneObject parent, string name, IconShape icon, Layout layout, Key key,
        string? axis, float axisValue, ButtonLook look, bool round)
    {
        float side = Math.Min(layout.Size.X, layout.Size.Y);
        var o = parent.Box(name, layout, BackgroundOf(look), round ? side / 2f : side * 0.24f);
        o.With<HoldInput>(h =>
        {
            h.key = key;
            h.axis = axis;
            h.axisValue = axisValue;
            h.look = o.GetComponent<Image>();
        });
        o.Icon("Icon", icon, Layout.Center(side * 0.56f, side * 0.56f), ForegroundOf(look));
        o.KeyBadge(key);
        return o;
    }
}
