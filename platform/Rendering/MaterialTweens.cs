using static Roadside.Platform.TweenState;

namespace Roadside.Platform;

public static class MaterialTweens
{
    /// Tweens the colour of a renderer's own material; the target is the material.
    public static Tween TweenColor(this MeshRenderer renderer, Color to, float duration) =>
        Tweens.Of(renderer.Material, renderer.Object, Animated.MaterialColor, End(to), duration);
}
