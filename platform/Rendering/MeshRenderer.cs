namespace Roadside.Platform;

/// Draws a mesh with a material. The material is this renderer's own instance, so changing its
/// colour changes this object only.
public sealed class MeshRenderer : Component, IAttachable
{
    Material material;
    Mesh mesh = Mesh.Box;
    bool castShadows = true;

    public MeshRenderer() => material = Own(new Material(Color.White));

    public Mesh Mesh
    {
        get => mesh;
        set { mesh = value; Changed(); }
    }

    /// The renderer's own material. Setting it gives the own material the look of the one given,
    /// so a look shared by many pieces is put on and taken off without a copy each time.
    public Material Material
    {
        get => material;
        set => material.CopyLook(value);
    }

    public bool CastShadows
    {
        get => castShadows;
        set { castShadows = value; Changed(); }
    }

    /// Grows whenever what this renderer draws may have changed: its mesh, its material, whether
    /// it casts shadows, or the pose of its object (moved itself or with a parent). The render
    /// list reads a renderer again only when this has grown, so most still objects cost it
    /// nothing but this look.
    internal int DrawVersion { get; private set; }

    /// The next renderer on the same transform (see <see cref="Transform.Renderers"/>).
    internal MeshRenderer? NextOnTransform { get; private set; }

    internal void Changed() => DrawVersion++;

    Material Own(Material own)
    {
        own.Owner = this;
        return own;
    }

    void IAttachable.Attached()
    {
        ComponentRegistry<MeshRenderer>.Add(this);
        NextOnTransform = Transform.Renderers;
        Transform.Renderers = this;
    }

    // Its object may live on: the transform lets go of it.
    void IAttachable.Detached()
    {
        var transform = Transform;
        if (transform.Renderers == this) transform.Renderers = NextOnTransform;
        else
            for (var r = transform.Renderers; r != null; r = r.NextOnTransform)
                if (r.NextOnTransform == this)
                {
                    r.NextOnTransform = NextOnTransform;
                    break;
                }
    }

    protected override void CopyTo(Component copy, Func<object?, object?> remap)
    {
        base.CopyTo(copy, remap);
        var renderer = (MeshRenderer)copy;
        renderer.material = renderer.Own(material.Clone());
    }
}
