using System.Numerics;

namespace Roadside.Platform;

public sealed partial class SceneObject
{
    /// The first live, active object with exactly this name (read from the scenes' indexes).
    public static SceneObject? Find(string name)
    {
        var scenes = GameHost.Current!.Scenes;
        return FirstActive(scenes.ActiveScene.Index.Named(name)) ?? FirstActive(scenes.Survivors.Index.Named(name));
    }

    public static SceneObject? FindWithTag(string tag)
    {
        var scenes = GameHost.Current!.Scenes;
        return FirstActive(scenes.ActiveScene.Index.Tagged(tag)) ?? FirstActive(scenes.Survivors.Index.Tagged(tag));
    }

    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        FindAllWithTag(tag, list);
        return list;
    }

    /// Fills the list (cleared first) with every live, active object with the tag: a lookup that
    /// allocates nothing, for a component that looks every frame.
    public static void FindAllWithTag(string tag, List<SceneObject> into)
    {
        into.Clear();
        var scenes = GameHost.Current!.Scenes;
        AddActive(scenes.ActiveScene.Index.Tagged(tag), into);
        AddActive(scenes.Survivors.Index.Tagged(tag), into);
    }

    /// Of the live, active objects with the tag, the nearest to the point; null when there is none.
    public static SceneObject? FindNearestWithTag(string tag, Vector3 point)
    {
        var scenes = GameHost.Current!.Scenes;
        SceneObject? nearest = null;
        float best = float.PositiveInfinity;
        Nearest(scenes.ActiveScene.Index.Tagged(tag), point, ref nearest, ref best);
        Nearest(scenes.Survivors.Index.Tagged(tag), point, ref nearest, ref best);
        return nearest;
    }

    static void Nearest(IReadOnlyList<SceneObject> objects, Vector3 point, ref SceneObject? nearest, ref float best)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy) continue;
            float d = Vector3.DistanceSquared(o.Transform.Position, point);
            if (d < best)
            {
                best = d;
                nearest = o;
            }
        }
    }

    static SceneObject? FirstActive(IReadOnlyList<SceneObject> objects)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy) return objects[i];
        return null;
    }

    static void AddActive(IReadOnlyList<SceneObject> objects, List<SceneObject> into)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy) into.Add(objects[i]);
    }

    /// The first component of the type on an active object of the loaded scenes (read from the
    /// scenes' indexes).
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var scenes = GameHost.Current!.Scenes;
        return FirstOfType<T>(scenes.ActiveScene, includeInactive) ?? FirstOfType<T>(scenes.Survivors, includeInactive);
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        var scenes = GameHost.Current!.Scenes;
        AddOfType(scenes.ActiveScene, includeInactive, list);
        AddOfType(scenes.Survivors, includeInactive, list);
        return list;
    }

    static T? FirstOfType<T>(Scene scene, bool includeInactive) where T : class
    {
        var objects = scene.Index.WithComponent(typeof(T), scene.Objects);
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            if (o.GetComponent<T>() is { } c) return c;
        }
        return null;
    }

    static void AddOfType<T>(Scene scene, bool includeInactive, List<T> into) where T : class
    {
        var objects = scene.Index.WithComponent(typeof(T), scene.Objects);
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            into.AddRange(o.GetComponents<T>());
        }
    }

    /// Destroys the object and its descendants at the end of the frame; lookups stop seeing them at once.
    public static void Destroy(SceneObject? target)
    {
        if (target == null || target.IsDestroyed) return;
        GameHost.Current!.Lifecycle.Destroy(target);
    }

    /// Removes one component at the end of the frame; it gets no more hooks from now on.
    public static void Destroy(Component? component)
    {
        if (component == null || component.Destroyed) return;
        GameHost.Current!.Lifecycle.Destroy(component);
    }

    /// Copies an object tree: components and their public scene data are copied; references that
    /// point inside the copied tree are remapped to the copy. The copy has the template's name.
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null,
        Vector3? position = null, Quaternion? rotation = null)
        => ObjectCopier.Copy(template, parent, position, rotation);
}
