using System.Runtime.InteropServices;

namespace Roadside.Platform;

/// What the 3D view shows this frame: the camera, the sun, the ambient light, every enabled mesh
/// renderer on an active object and every particle system with live particles. Keep one list and
/// collect into it every frame; it reuses its storage.
///
/// Most renderers keep still from one frame to the next, many more sit on inactive objects than
/// show, and reading one (its object, transform and material, scattered over memory) costs far
/// more than copying what was read. So the list keeps what it read of every renderer and looks
/// each frame only at those on active objects, reading one again only when its
/// <see cref="MeshRenderer.DrawVersion"/> grew or it was turned on or off. Which objects are
/// active it looks up again only when that may have changed, and it reads every renderer again
/// when renderers come or go.
public sealed class RenderList
{
    readonly List<RenderItem> items = [];
    readonly List<ParticleSystem> particleSystems = [];
    // One per renderer of the registry, in its order, shown or not.
    readonly List<Kept> kept = [];
    // The slots of those on objects active in the hierarchy, in the same order.
    readonly List<int> onActive = [];
    int registryChanges = -1;
    int hierarchyVersion = -1;

    struct Kept
    {
        public RenderItem Item;
        // Enabled and not destroyed, as last read: the renderer's own part of being shown.
        public bool Live;
    }

    /// The camera to draw from (none: draw the background only).
    public Camera? Camera { get; private set; }

    public Light? Light { get; private set; }

    public Color Ambient { get; private set; }

    public ReadOnlySpan<RenderItem> Items => CollectionsMarshal.AsSpan(items);

    /// Grows whenever the items' slots are given out anew (see <see cref="RenderItem.Slot"/>).
    public int Layout { get; private set; }

    /// How many slots there are: every item's is below this.
    public int Slots => kept.Count;

    /// The renderer in a slot, shown or not, as last read (one on an inactive object is read
    /// again once it shows): for making room ahead of what may come into view.
    public RenderItem InSlot(int slot) => kept[slot].Item;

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
        var renderers = ComponentRegistry<MeshRenderer>.Items;
        if (registryChanges != ComponentRegistry<MeshRenderer>.Changes) ReadAll(renderers);
        if (hierarchyVersion != SceneObject.HierarchyVersion) FindActive();
        var all = CollectionsMarshal.AsSpan(kept);
        foreach (int slot in onActive)
        {
            ref var entry = ref all[slot];
            var renderer = entry.Item.Source;
            if (renderer.DrawVersion != entry.Item.Version || IsLive(renderer) != entry.Live) entry = Read(renderer, slot);
            if (entry.Live) items.Add(entry.Item);
        }
        foreach (var system in ComponentRegistry<ParticleSystem>.Items)
            if (system.ParticleCount > 0 && system.Object.ActiveInHierarchy) particleSystems.Add(system);
    }

    void ReadAll(List<MeshRenderer> renderers)
    {
        registryChanges = ComponentRegistry<MeshRenderer>.Changes;
        hierarchyVersion = SceneObject.HierarchyVersion;
        Layout++;
        kept.Clear();
        kept.EnsureCapacity(renderers.Count);
        items.EnsureCapacity(renderers.Count);
        onActive.EnsureCapacity(renderers.Count);
        for (int i = 0; i < renderers.Count; i++) kept.Add(Read(renderers[i], i));
        FindActive();
    }

    void FindActive()
    {
        hierarchyVersion = SceneObject.HierarchyVersion;
        onActive.Clear();
        var all = CollectionsMarshal.AsSpan(kept);
        for (int slot = 0; slot < all.Length; slot++)
            if (all[slot].Item.Source.Object.ActiveInHierarchy) onActive.Add(slot);
    }

    static bool IsLive(MeshRenderer renderer) => renderer.Enabled && !renderer.IsDestroyed;

    static Kept Read(MeshRenderer renderer, int slot)
    {
        var material = renderer.Material;
        return new Kept
        {
            Item = new RenderItem
            {
                Mesh = renderer.Mesh,
                World = renderer.Transform.LocalToWorld,
                Color = material.Color,
                Texture = material.MainTexture,
                Transparent = material.Transparent,
                Emission = material.Emission,
                CastShadows = renderer.CastShadows,
                Source = renderer,
                Slot = slot,
                Version = renderer.DrawVersion,
            },
            Live = IsLive(renderer),
        };
    }
}
