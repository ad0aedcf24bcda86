using System.Numerics;

namespace Roadside.Platform;

public sealed partial class SceneObject
{
    /// The first live, active object with exactly this name.
    public static SceneObject? Find(string name)
    {
        foreach (var o in GameHost.Current!.Scenes.LiveObjects())
            if (o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var o in GameHost.Current!.Scenes.LiveObjects())
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in GameHost.Current!.Scenes.LiveObjects())
            if (o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    /// The first component of the type on an active object of the loaded scenes.
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in GameHost.Current!.Scenes.LiveObjects())
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in GameHost.Current!.Scenes.LiveObjects())
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            list.AddRange(o.GetComponents<T>());
        }
        return list;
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
