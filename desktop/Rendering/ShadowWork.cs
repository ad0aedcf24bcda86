namespace Roadside.Desktop.Rendering;

/// What a frame draws of the shadow maps: the kept map of what stands still, anew or not, and the
/// texels of the map the view reads that are made up again from the kept map and what moves.
internal readonly record struct ShadowWork(bool DrawStanding, TexelRect Moving);
