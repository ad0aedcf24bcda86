namespace Roadside.Game;

/// Greys out a picture while its button cannot be pressed (a locked level).
public sealed class LockedLook : Component
{
    static readonly Color Locked = new(0.45f, 0.47f, 0.5f);

    public Button button = null!;
    public Graphic picture = null!;

    protected override void onFrame() => picture.Color = button.Interactable ? Color.White : Locked;
}
