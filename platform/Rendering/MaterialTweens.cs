namespace Roadside.Platform;

public static class MaterialTweens
{
    /// Tweens the colour of a renderer's own material; the target is the material.
    public static Tween TweenColor(this MeshRenderer renderer, Color to, float duration)
    {
        var material = renderer.Material;
        return Tweens.To(material, renderer.Object, duration, () =>
        {
            var from = material.Color;
            return t => material.Color = t >= 1f ? to : Color.Lerp(from, to, t);
        });
    }
}
