/*
 * Builds a small stack of boxes, lets the physics run, and writes the resulting poses as raw float
 * bits, so two runs can be compared exactly as text. The bodies list fixes the order of the
 * output: the pallets by rising x, then the plank.
 */
using System.Numerics;
using Roadside.Platform;

namespace Roadside.Tools.PhysicsSettle;

/// `PhysicsSettle`: three pallets (a load on three runners, one body each) set down on the ground
/// and a plank dropped across two of them, stepped for three seconds; prints each body's pose to
/// the last bit, one line each.
public static class Program
{
    public static int Main()
    {
        using var host = new GameHost();
        List<SceneObject> bodies = [];
        host.Scenes.LoadNow(scene =>
        {
            var ground = scene.Add("Ground");
            // Half the 1-unit thickness down, which puts the ground's top at y = 0.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            foreach (float x in new[] { -1.5f, 0f, 1.5f })
            {
                // The load spans y 0.15 to 0.85; the runners below reach from 0 to 0.13.
                var pallet = Box(scene, "Pallet", new Vector3(x, 0f, 0f), new Vector3(1f, 0.7f, 1.1f), new Vector3(0f, 0.5f, 0f));
                foreach (float runner in new[] { -0.5f, 0f, 0.5f })
                {
                    var part = new SceneObject("Runner", pallet.Transform);
                    part.Transform.LocalPosition = new Vector3(runner, 0.065f, 0f);
                    part.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.13f, 1.1f);
                }
                bodies.Add(pallet);
            }
            // Spans x -1.7 to 0.3, over the first two pallets but short of the third, which starts
            // near 1. Its underside begins at 2.35, 1.5 above the loads.
            bodies.Add(Box(scene, "Plank", new Vector3(-0.7f, 2.5f, 0.2f), new Vector3(2f, 0.3f, 0.8f), Vector3.Zero));
            // Runners are not in the list, so they get no Rigidbody of their own.
            foreach (var body in bodies) body.AddComponent<Rigidbody>();
        });
        host.Advance(3f);
        foreach (var body in bodies)
        {
            var (p, r) = (body.Transform.Position, body.Transform.Rotation);
            // Seven words of eight hex digits, position then rotation; 1.0 prints as 3f800000.
            Console.WriteLine(string.Join(' ', new[] { p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W }.Select(v => BitConverter.SingleToInt32Bits(v).ToString("x8"))));
        }
        return 0;
    }

    static SceneObject Box(Scene scene, string name, Vector3 at, Vector3 size, Vector3 center)
    {
        var box = scene.Add(name);
        box.Transform.Position = at;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = center;
        return box;
    }
}
