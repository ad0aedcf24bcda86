using System.Numerics;

namespace Roadside.Platform;

/// The sun: a directional light shining along its object's forward axis. The window lights the
/// scene with the first active one (<see cref="Main"/>) and <see cref="RenderSettings.AmbientColor"/>.
public sealed class Light : Component, IAttachable
{
    public Color Color { get; set; } = Color.FromHex("#FFF6E5");

    public float Intensity { get; set; } = 1f;

    public bool Shadows { get; set; } = true;

    /// The direction the light travels, in world space.
    public Vector3 Direction => Transform.Forward;

    public static Light? Main
    {
        get
        {
            foreach (var light in ComponentRegistry<Light>.Items)
                if (light.IsActiveAndEnabled) return light;
            return null;
        }
    }

    void IAttachable.Attached() => ComponentRegistry<Light>.Add(this);
}
