namespace Roadside.Game;

/// The scene builder: small steps that read like a level designer's description of an object.
/// <c>root.Child("Roller").At(0, 0, 5).Tagged("Player").With&lt;VehicleController&gt;(v => v.TopSpeed = 4)</c>
public static class SceneBuilding
{
    /// A new object under this one, in the same scene.
    public static SceneObject Child(this SceneObject parent, string name) => parent.Scene.Add(name, parent);

    /// Local position.
    public static SceneObject At(this SceneObject o, float x, float y, float z) => o.At(new Vector3(x, y, z));

    public static SceneObject At(this SceneObject o, Vector3 position)
    {
        o.Transform.LocalPosition = position;
        return o;
    }

    /// Local rotation as Euler angles in degrees.
    public static SceneObject Turned(this SceneObject o, float x, float y, float z)
    {
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        return o;
    }

    /// Local scale.
    public static SceneObject Sized(this SceneObject o, float x, float y, float z)
    {
        o.Transform.LocalScale = new Vector3(x, y, z);
        return o;
    }

    public static SceneObject Sized(this SceneObject o, Vector3 size)
    {
        o.Transform.LocalScale = size;
        return o;
    }

    public static SceneObject Tagged(this SceneObject o, string tag)
    {
        o.Tag = tag;
        return o;
    }

    /// Starts inactive (a panel shown later, a level root activated by the level manager).
    public static SceneObject Hidden(this SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// Adds a component, setting its scene data.
    public static SceneObject With<T>(this SceneObject o, Action<T>? setup = null) where T : Component, new()
    {
        var component = o.AddComponent<T>();
        setup?.Invoke(component);
        return o;
    }

    /// Draws the object as a mesh of one colour.
    public static SceneObject Shape(this SceneObject o, Mesh mesh, Color color, bool castShadows = true)
    {
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color) { Transparent = color.A < 1f };
        renderer.CastShadows = castShadows;
        return o;
    }

    /// A visible part of a model: a child at a local position with a size, drawn as one mesh.
    public static SceneObject Piece(this SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 size, Color color) =>
        parent.Child(name).At(position).Sized(size).Shape(mesh, color);

    /// A box part of a model.
    public static SceneObject Block(this SceneObject parent, string name, Vector3 position, Vector3 size, Color color) =>
        parent.Piece(name, Mesh.Box, position, size, color);
}
