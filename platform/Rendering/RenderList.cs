using System.Runtime.InteropServices;

namespace Roadside.Platform;

/// What the 3D view shows this frame: the camera, the sun, the ambient light, every enabled mesh
/// renderer on an active object and every particle system with live particles. Keep one list and
/// collect into it every frame; it reuses its storage.
public sealed class RenderList
{
    readonly List<RenderItem> items = [];
    readonly List<ParticleSystem> particleSystems = [];

    /// The camera to draw from (none: draw the background only).
    public Camera? Camera { get; private set; }

    public Light? Light { get; private set; }

    public Color Ambient { get; private set; }

    public ReadOnlySpan<RenderItem> Items => CollectionsMarshal.AsSpan(items);

    /// Systems with particles to draw; read each one's <see cref="ParticleSystem.Particles"/>.
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public void Collect(GameHost host)
    {
        items.Clear();
        particleSystems.Clear();
        Camera = null;
        Light = null;
        Ambient = RenderSettings.AmbientColor;
        if (host != GameHost.Current) return;
        Camera = Camera.Main;
        Light = Light.Main;
        foreach (var renderer in ComponentRegistry<MeshRenderer>.Items)
        {
            if (!renderer.IsActiveAndEnabled) continue;
            var material = renderer.Material;
            items.Add(new RenderItem
            {
                Mesh = renderer.Mesh,
                World = renderer.Transform.LocalToWorld,
                Color = material.Color,
                Texture = material.MainTexture,
                Transparent = material.Transparent,
                Emission = material.Emission,
                CastShadows = renderer.CastShadows,
                Source = renderer,
            });
        }
        foreach (var system in ComponentRegistry<ParticleSystem>.Items)
            if (system.ParticleCount > 0 && system.Object.ActiveInHierarchy) particleSystems.Add(system);
    }
}
