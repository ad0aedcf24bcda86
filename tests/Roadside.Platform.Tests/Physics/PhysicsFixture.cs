namespace Roadside.Platform.Tests.Physics;

/// Small scene pieces for the physics tests: a ground slab, boxes and a recorder of the events an
/// object hears.
internal static class PhysicsFixture
{
    /// A static slab whose top face is at height 0.
    public static SceneObject Ground(Scene scene, float size = 40f, Vector3? center = null)
    {
        var ground = scene.Add("Ground");
        ground.Transform.Position = (center ?? Vector3.Zero) - new Vector3(0, 0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return ground;
    }

    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3? size = null, bool trigger = false)
    {
        var box = scene.Add(name);
        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size ?? Vector3.One;
        collider.IsTrigger = trigger;
        return box;
    }

    /// Runs frames until the given number of fixed steps have passed.
    public static void Steps(GameHost host, int count)
    {
        long until = host.FixedSteps + count;
        while (host.FixedSteps < until) host.Frame();
    }

    public static Rigidbody Body(SceneObject o, bool kinematic = false)
    {
        var rb = o.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        return rb;
    }
}
