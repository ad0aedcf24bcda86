namespace Roadside.Game;

/// What both drag panels do alike with an icon and its model. An icon's position is where its
/// pivot is on the screen (pixels, the pointer's space) with its depth as z; its local position is
/// its anchored place in the panel (canvas units) with the same depth.
static class DragIcon
{
    const float GrownScale = 1.5f;
    const float GrowSeconds = 0.1f;
    const float HomeSeconds = 0.5f;

    /// The log line of a drag with no icon selected.
    public const string NoSelectionLine = "...Exception Handeled...";

    public static Vector3 PositionOf(SceneObject icon) => new(icon.Get<RectTransform>().Position, icon.Transform.LocalPosition.Z);

    public static void MoveTo(SceneObject icon, Vector3 position)
    {
        icon.Get<RectTransform>().Position = new Vector2(position.X, position.Y);
        icon.Transform.LocalPosition = icon.Transform.LocalPosition with { Z = position.Z };
    }

    public static Vector3 LocalPositionOf(SceneObject icon) => new(icon.Get<RectTransform>().AnchoredPosition, icon.Transform.LocalPosition.Z);

    /// The pointer of an event, as a position with no depth.
    public static Vector3 PointerOf(PointerEvent e) => new(e.Position, 0f);

    /// The share of the way to the finger a dragged icon closes this frame.
    public static float Closing(float speed) => Math.Clamp(Time.DeltaTime * speed, 0f, 1f);

    public static void Grow(SceneObject icon) => icon.Transform.TweenScale(GrownScale, GrowSeconds).SetEase(Ease.InOutSine);

    /// Slides the icon back to its place on the panel and shrinks it to its own size.
    public static void SendHome(SceneObject icon, Vector3 home)
    {
        icon.Get<RectTransform>().TweenAnchoredPosition(new Vector2(home.X, home.Y), HomeSeconds).SetEase(Ease.InOutSine);
        icon.Transform.TweenScale(1f, GrowSeconds).SetEase(Ease.InOutSine);
    }

    public static void ShowModel(SceneObject model, bool shown) => model.Get<MeshRenderer>().Enabled = shown;

    /// A target takes the dropped icon: the icon goes, and the target hears no more pointers.
    public static void Accept(SceneObject target, SceneObject icon)
    {
        icon.SetActive(false);
        target.Get<Image>().RaycastTarget = false;
    }
}
