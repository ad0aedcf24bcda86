namespace Roadside.Game;

/// How a drop target shows itself: a ring that lights up and grows while a dragged icon's finger
/// is over it, if the icon is the one this target takes (tagged like it), and turns red under any
/// other icon; once the target has taken its icon (it no longer catches the pointer), it turns
/// green and fades away.
public sealed class DropTargetLook : Component
{
    const float LitScale = 1.2f;
    const float FadeSeconds = 0.6f;

    public Image ring = null!;
    public Color idle = Color.White.WithAlpha(0.85f);
    public Color lit = Palette.Accent;
    public Color refusing = Palette.Danger;

    Image area = null!;
    RectTransform rect = null!;
    bool done;

    protected override void onBegin()
    {
        area = Object.Get<Image>();
        rect = Object.Get<RectTransform>();
    }

    protected override void onFrame()
    {
        if (done) return;
        if (!area.RaycastTarget)
        {
            done = true;
            ring.Color = Palette.Success;
            ring.TweenAlpha(0f, FadeSeconds).SetDelay(0.3f);
            area.TweenAlpha(0f, FadeSeconds).SetDelay(0.3f);
            Transform.TweenScale(1f, 0.15f);
            return;
        }
        var host = GameHost.Current!;
        var pointer = host.Input.Pointer;
        // An icon is being dragged (a press on the panel's background selects nothing).
        var icon = host.Events.IsDragging ? host.Events.Selected : null;
        bool over = icon != null && pointer.Present && rect.ContainsScreenPoint(pointer.Position);
        bool takes = over && icon!.Tag == Tag;
        ring.Color = takes ? lit : over ? refusing : idle;
        Transform.LocalScale = new Vector3(takes ? LitScale : 1f);
    }
}
