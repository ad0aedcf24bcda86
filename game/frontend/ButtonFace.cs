namespace Roadside.Game;

/// The face of a button (its icon, caption and key badge) shows only while the button's own image
/// does, so a script that hides a button by switching off its image hides all of it.
public sealed class ButtonFace : Component
{
    public Image look = null!;

    readonly List<Graphic> face = [];

    protected override void onBegin()
    {
        foreach (var graphic in Object.GetComponentsInChildren<Graphic>(includeInactive: true))
            if (graphic != look) face.Add(graphic);
    }

    protected override void onLateFrame()
    {
        foreach (var graphic in face) graphic.Enabled = look.Enabled;
    }
}
