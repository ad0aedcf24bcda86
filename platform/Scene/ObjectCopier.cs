/*
 * Clones a tree in two passes inside one lifecycle batch. CopyObject first builds the objects and
 * bare components depth first, recording each original and its twin in a map shared by the whole
 * copy. Only then does Copy pass component data across, with RemapValue swapping references
 * through that map, since a component may refer to an object built after it.
 */
using System.Collections;
using System.Numerics;

namespace Roadside.Platform;

/// Copies object trees for <see cref="SceneObject.Instantiate"/>.
internal static class ObjectCopier
{
    public static SceneObject Copy(SceneObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var host = GameHost.Current!;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>();
        SceneObject root;
        using (host.Lifecycle.Batch())
        {
            root = CopyObject(template, parent, map, pairs, isRoot: true);
            // Set after the whole tree is built, so the children move with the root; both values
            // are world space.
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
            object? Remap(object? value) => RemapValue(value, map);
            foreach (var (from, to) in pairs) from.CallCopyTo(to, Remap);
        }
        return root;
    }

    static SceneObject CopyObject(SceneObject source, Transform? parent, Dictionary<object, object> map,
        List<(Component, Component)> pairs, bool isRoot)
    {
        var copy = new SceneObject(source.Name, parent) { Tag = source.Tag, Layer = source.Layer };
        // The root keeps its local pose relative to the new parent; children copy theirs exactly.
        copy.Transform.CopyLocalPose(source.Transform);
        // Without a parent the copied local pose would lose the old parent's offset: local (1,0,0)
        // under an unrotated, unscaled parent at (10,0,0) must land at (11,0,0). Scale stays
        // local.
        if (isRoot && parent == null && source.Transform.Parent != null)
        {
            copy.Transform.Position = source.Transform.Position;
            copy.Transform.Rotation = source.Transform.Rotation;
        }
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            // A skipped component gets no map entry, so references to it keep pointing at the
            // original.
            if (component.Destroyed) continue;
            var twin = copy.AddComponent(component.GetType());
            map[component] = twin;
            pairs.Add((component, twin));
        }
        foreach (var child in source.Transform.Children)
            CopyObject(child.Object, copy.Transform, map, pairs, isRoot: false);
        return copy;
    }

    static object? RemapValue(object? value, Dictionary<object, object> map)
    {
        if (value == null) return null;
        if (map.TryGetValue(value, out var mapped)) return mapped;
        if (value is IList list && value.GetType().IsGenericType && !value.GetType().IsArray)
        {
            var element = value.GetType().GetGenericArguments()[0];
            // Even plain elements get a new list, so later additions to one do not show in the
            // other.
            if (!IsSceneReference(element)) return CopyList(list, v => v);
            return CopyList(list, v => RemapValue(v, map));
        }
        if (value is Array array && IsSceneReference(array.GetType().GetElementType()!))
        {
            var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(RemapValue(array.GetValue(i), map), i);
            return copy;
        }
        // References outside the tree and arrays of other element types come back as the same
        // instance.
        return value;
    }

    static IList CopyList(IList list, Func<object?, object?> convert)
    {
        // The list type needs a public parameterless constructor.
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var v in list) copy.Add(convert(v));
        return copy;
    }

    /// <summary>
    /// Plain object counts because such an element may hold a scene reference.
    /// </summary>
    static bool IsSceneReference(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) ||
        typeof(Component).IsAssignableFrom(t) || t == typeof(object);
}
