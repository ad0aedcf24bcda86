namespace Roadside.Game;

/// A drop target of the aquarium glass: it takes the selected icon when the icon's tag is its own.
public sealed class DropZone : Component
{
    /// A release was taken less than 0.1 s ago (the drag end of the same release reads it).
    public static bool dropped;

    protected override void onBegin() => dropped = false;

    protected override void onDropReceived(PointerEvent e)
    {
        var panel = e.Dragged?.GetComponent<Draggable>();
        var selection = Draggable.instance;
        if (panel == null || selection == null) return;
        int n = selection.spriteNum;
        if (!selection.IsIcon(n)) return;
        var icon = panel.sprite[n];
        if (Tag != icon.Tag) return;
        DragIcon.Accept(Object, icon);
        dropped = true;
        selection.EnableOriginal(n);
    }
}
