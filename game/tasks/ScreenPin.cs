namespace Roadside.Game;

/// Keeps a widget over a point of the scene as the view shows it (a drop target over the place
/// where its part belongs), whatever the window's size and wherever the camera is.
public sealed class ScreenPin : Component
{
    /// The point of the scene, world metres.
    public Vector3 point;

    protected override void onBegin() => Pin();

    protected override void onLateFrame() => Pin();

    void Pin()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var seen = camera.WorldToScreenPoint(point, GameHost.Current!.Input.ScreenSize);
        Object.Get<RectTransform>().Position = new Vector2(seen.X, seen.Y);
    }
}
