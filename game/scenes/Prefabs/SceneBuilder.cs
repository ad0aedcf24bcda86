namespace Roadside.Game;

/// The small fluent builder that scene data and test fixtures use to put objects together:
/// <c>root.Child("Drum").At(0, 0.8f, 1.6f).Turned(0, 0, 90).Shape(Mesh.Cylinder, Palette.Steel, 1.6f, 2f, 1.6f)</c>.
/// A shape's size is its object's scale, so shapes are leaves and pivots are plain children.
public static class SceneBuilder
{
    public static SceneObject Child(this SceneObject parent, string name) => new(name, parent.Transform);

    public static SceneObject At(this SceneObject o, float x, float y, float z) => o.At(new Vector3(x, y, z));

    public static SceneObject At(this SceneObject o, Vector3 localPosition)
    {
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    public static SceneObject Turned(this SceneObject o, float x, float y, float z)
    {
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        return o;
    }

    public static SceneObject Scaled(this SceneObject o, float x, float y, float z)
    {
        o.Transform.LocalScale = new Vector3(x, y, z);
        return o;
    }

    public static SceneObject Tagged(this SceneObject o, string tag)
    {
        o.Tag = tag;
        return o;
    }

    public static SceneObject Inactive(this SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// Makes the object a visible primitive of the given size.
    public static SceneObject Shape(this SceneObject o, Mesh mesh, Color color, float x, float y, float z) =>
        o.Shape(mesh, color, new Vector3(x, y, z));

    public static SceneObject Shape(this SceneObject o, Mesh mesh, Color color, Vector3 size, float emission = 0f)
    {
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color) { Transparent = color.A < 1f, Emission = emission };
        o.Transform.LocalScale = size;
        return o;
    }

    /// A box collider in the object's own frame (before its scale).
    public static SceneObject Box(this SceneObject o, Vector3 size, Vector3 center = default, bool trigger = false)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = trigger;
        return o;
    }

    /// A trigger box: a volume that reports what enters it.
    public static SceneObject Volume(this SceneObject o, Vector3 size, Vector3 center = default) => o.Box(size, center, trigger: true);

    /// A body moved by code: it raises trigger events but no force moves it.
    public static SceneObject Kinematic(this SceneObject o)
    {
        var body = o.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return o;
    }

    /// Adds a component and lets the caller fill its scene data.
    public static SceneObject With<T>(this SceneObject o, Action<T> setUp) where T : Component, new()
    {
        setUp(o.AddComponent<T>());
        return o;
    }

    public static T Get<T>(this SceneObject o) where T : class =>
        o.GetComponent<T>() ?? throw new InvalidOperationException($"'{o.Name}' has no {typeof(T).Name}.");
}
