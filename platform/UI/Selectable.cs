namespace Roadside.Platform;

/// An element that pressing selects (see <see cref="EventSystem.Selected"/>). On its own it is a
/// marker for plain widgets, such as icons on a drag panel; buttons are selectable too. A control that
/// is not interactable, or sits in a non-interactable canvas group, is not selected and does not react.
public class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    /// Interactable, and every canvas group above it lets it interact.
    public bool IsInteractable() => Interactable && UILayout.GroupsAllowInteraction(Object);

    /// Pressing a selectable selects it, so it takes the press even without a reaction of its own.
    protected override void onPointerDown(PointerEvent e) { }
}
