namespace Roadside.Desktop.Rendering;

/// What a frame draws of the shadow maps: the kept map of what stands still, anew or not, and the
/// rectangles of the view's map made up again from the kept map with what moves drawn over them
/// (none: the view's map stays as it is). The list is the planner's, good until its next plan but
/// one: a frame's copy may come after the next frame is planned.
internal readonly record struct ShadowWork(bool DrawStanding, IReadOnlyList<TexelRect> Touched)
{
    public bool DrawsAnything => DrawStanding || Touched.Count > 0;

    /// The smallest rectangle holding every touched one.
    public TexelRect Bounds
    {
        get
        {
            var bounds = TexelRect.Empty;
            for (int i = 0; i < Touched.Count; i++) bounds = bounds.Union(Touched[i]);
            return bounds;
        }
    }
}
