using System.Numerics;

namespace Roadside.Platform;

/// Position, rotation and scale of a scene object relative to its parent, with the world pose
/// derived on demand and cached until this transform or an ancestor changes.
public sealed class Transform
{
    readonly List<Transform> children = [];
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    // The Euler angles last written, so that reading them back returns what was written rather
    // than a re-derived value with rounding noise (joint limits compare against them exactly).
    Vector3? localEulerHint;

    bool worldDirty = true;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    /// Grows every time the world pose of this transform changes (physics uses it to see moves).
    public int Version { get; private set; }

    /// Grows whenever the pose of a transform the physics world placed a collider or body by
    /// changes: the physics world skips its look over every collider for moves when this has not
    /// grown since. Cameras, widgets and the moving parts of models leave it alone.
    internal static long PoseChanges { get; private set; }

    /// The renderers drawing this transform's object, told when its world pose changes (the
    /// first; each names the next).
    internal MeshRenderer? Renderers { get; set; }

    /// A collider or a body of the physics world stands on this transform.
    internal bool PlacesPhysics { get; set; }

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public Transform GetChild(int index) => children[index];

    /// The direct child with this exact name, or a path of names separated by '/'.
    public Transform? Find(string name)
    {
        Transform? at = this;
        var rest = name.AsSpan();
        while (at != null)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            at = at.ChildNamed(part);
            if (slash < 0) return at;
            rest = rest[(slash + 1)..];
        }
        return null;
    }

    Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
            if (name.SequenceEqual(child.Object.Name)) return child;
        return null;
    }

    public int SiblingIndex => parent?.children.IndexOf(this) ?? Object.Scene?.IndexOfRoot(Object) ?? 0;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Invalidate(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); localEulerHint = null; Invalidate(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEulerHint ?? Angles.ToEuler(localRotation);
        set
        {
            localRotation = Angles.FromEuler(value);
            localEulerHint = Angles.Normalize360(value);
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Invalidate(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => parent == null ? LocalEulerAngles : Angles.ToEuler(Rotation);
        set
        {
            if (parent == null) LocalEulerAngles = value;
            else Rotation = Angles.FromEuler(value);
        }
    }

    /// The scale in world space, ignoring any skew a rotated parent may add.
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return localToWorld; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Without skew the inverse is exact: undo translation, rotation, then scale.
        var s = LossyScale;
        var p = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Divide(p.X, s.X), Divide(p.Y, s.Y), Divide(p.Z, s.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// Turns about the object's own axes (self) or the world axes by Euler angles in degrees.
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Angles.FromEuler(eulerDegrees);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    /// Moves along the object's own axes (self) or along the world axes.
    public void Translate(Vector3 offset, bool worldSpace = false) =>
        Position += worldSpace ? offset : TransformDirection(offset);

    public void LookAt(Vector3 worldTarget) => Rotation = Angles.LookRotation(worldTarget - Position);

    /// Moves this transform under a new parent (or to the scene root), keeping its world pose
    /// unless told otherwise. It goes last among the new parent's children.
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot become a child of its own descendant.");

        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        if (keepWorldPose)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        bool wasActive = Object.ActiveInHierarchy;
        if (parent != null) parent.children.Remove(this);
        else Object.Scene?.RemoveRoot(Object);
        parent = newParent;
        SceneObject.HierarchyChanged();
        if (parent != null)
        {
            parent.children.Add(this);
            if (parent.Object.Scene != Object.Scene) Object.MoveToScene(parent.Object.Scene);
        }
        else Object.Scene?.AddRoot(Object);

        if (keepWorldPose)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            localRotation = parent == null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            localEulerHint = null;
            localPosition = parent == null ? worldPos : parent.InverseTransformPoint(worldPos);
        }
        Invalidate();
        Object.OnHierarchyChanged(wasActive);
    }

    /// Moves this transform to a position among its siblings.
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// Takes another transform's local pose as it stands, Euler angles as last written included.
    internal void CopyLocalPose(Transform from)
    {
        localPosition = from.localPosition;
        localRotation = from.localRotation;
        localEulerHint = from.localEulerHint;
        localScale = from.localScale;
        Invalidate();
    }

    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
        SceneObject.HierarchyChanged();
    }

    void Invalidate()
    {
        if (PlacesPhysics) PoseChanges++;
        for (var renderer = Renderers; renderer != null; renderer = renderer.NextOnTransform) renderer.Changed();
        if (worldDirty)
        {
            Version++;
            return;
        }
        worldDirty = true;
        Version++;
        foreach (var child in children) child.Invalidate();
    }

    void Refresh()
    {
        if (!worldDirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        worldDirty = false;
    }

    static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;

    public override string ToString() => $"{Object.Name} @ {Position}";
}
