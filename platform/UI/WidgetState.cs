namespace Roadside.Platform;

/// What a widget inherits from the canvas and the branches above it, and its own rectangle.
internal readonly struct WidgetState
{
    public WidgetState(WidgetSpace space, float alpha, bool interactable, bool blocksRaycasts, Rect? clip, Rect? childClip)
    {
        Space = space;
        Alpha = alpha;
        Interactable = interactable;
        BlocksRaycasts = blocksRaycasts;
        Clip = clip;
        ChildClip = childClip;
    }

    public WidgetSpace Space { get; }

    /// Product of the canvas group alphas on the way down, this object's included.
    public float Alpha { get; }

    /// Every canvas group on the way down lets controls interact.
    public bool Interactable { get; }

    /// Every canvas group on the way down lets the pointer hit.
    public bool BlocksRaycasts { get; }

    /// Screen rectangle this object's own graphics are clipped to, if any.
    public Rect? Clip { get; }

    /// Screen rectangle this object's children are clipped to (its own mask included).
    public Rect? ChildClip { get; }
}
