namespace Roadside.Game;

/// Builder steps for machines and props beside the scene builder's: colliders, trigger volumes,
/// bodies moved by code, lamps that glow.
public static class PrefabBuilding
{
    /// A solid box collider in the object's own frame (before its scale).
    public static SceneObject Collides(this SceneObject o, Vector3 size, Vector3 center = default) => o.BoxCollider(size, center, false);

    /// A trigger box: a volume that reports what enters it.
    public static SceneObject Volume(this SceneObject o, Vector3 size, Vector3 center = default) => o.BoxCollider(size, center, true);

    static SceneObject BoxCollider(this SceneObject o, Vector3 size, Vector3 center, bool trigger)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = trigger;
        return o;
    }

    /// A body moved by code: it raises trigger events, and no force or gravity moves it.
    public static SceneObject Kinematic(this SceneObject o) =>
        o.With<Rigidbody>(body => { body.IsKinematic = true; body.UseGravity = false; });

    /// The drawn surface gives off light of its own (lamps, beacons, markers).
    public static SceneObject Glowing(this SceneObject o, float emission)
    {
        o.Get<MeshRenderer>().Material.Emission = emission;
        return o;
    }

    public static T Get<T>(this SceneObject o) where T : class =>
        o.GetComponent<T>() ?? throw new InvalidOperationException($"'{o.Name}' has no {typeof(T).Name}.");
}
