namespace Roadside.Platform;

/// Fades and switches off the pointer for a whole branch of widgets. Alphas of nested groups
/// multiply. A branch whose group alpha is 0 cannot be hit: what cannot be seen cannot be pressed.
public sealed class CanvasGroup : Component
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// Whether buttons and other controls in the branch react; they still catch the pointer.
    public bool Interactable { get; set; } = true;

    /// Whether the branch's widgets can be hit by the pointer.
    public bool BlocksRaycasts { get; set; } = true;
}
