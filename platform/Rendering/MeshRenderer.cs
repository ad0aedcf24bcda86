namespace Roadside.Platform;

/// Draws a mesh with a material. The material is this renderer's own instance, so changing its
/// colour changes this object only.
public sealed class MeshRenderer : Component, IAttachable
{
    Material material = new(Color.White);

    public Mesh Mesh { get; set; } = Mesh.Box;

    public Material Material
    {
        get => material;
        set => material = value.Clone();
    }

    public bool CastShadows { get; set; } = true;

    void IAttachable.Attached() => ComponentRegistry<MeshRenderer>.Add(this);

    protected override void CopyTo(Component copy, Func<object?, object?> remap)
    {
        base.CopyTo(copy, remap);
        ((MeshRenderer)copy).material = material.Clone();
    }
}
