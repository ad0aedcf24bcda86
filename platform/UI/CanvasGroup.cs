namespace Roadside.Platform;

/// Fades and switches off the pointer for a whole branch of widgets.
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    /// Whether the branch's widgets can be hit by the pointer.
    public bool BlocksRaycasts { get; set; } = true;
}
