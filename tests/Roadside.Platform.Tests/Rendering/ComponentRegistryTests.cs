using System.Runtime.CompilerServices;

namespace Roadside.Platform.Tests.Rendering;

/// Without a window nothing reads the lists of renderers, cameras, lights, particle systems and
/// canvases; what is destroyed must still leave them.
public sealed class ComponentRegistryTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// Adds one of each listed kind to the object; weak references to them.
    static IEnumerable<WeakReference> DrawnThings(SceneObject o) =>
    [
        new(o.AddComponent<MeshRenderer>()), new(o.AddComponent<Camera>()), new(o.AddComponent<Light>()),
        new(o.AddComponent<ParticleSystem>()), new(o.AddComponent<Canvas>()),
    ];

    [MethodImpl(MethodImplOptions.NoInlining)]
    List<WeakReference> DestroyedOneByOne()
    {
        var made = new List<WeakReference>();
        host.Scenes.LoadNow(s => { });
        for (int i = 0; i < 20; i++)
        {
            var crate = new SceneObject($"Crate {i}");
            made.AddRange(DrawnThings(crate));
            if (i % 2 == 0) SceneObject.Destroy(crate);
            else foreach (var c in crate.Components.ToArray()) SceneObject.Destroy(c);
        }
        return made;
    }

    /// A scene whose objects were never active (a level root that was not played), then another.
    [MethodImpl(MethodImplOptions.NoInlining)]
    List<WeakReference> LeftWithTheirScene()
    {
        var made = new List<WeakReference>();
        host.Scenes.LoadNow(s =>
        {
            var level = s.Add("Level 3");
            level.SetActive(false);
            for (int i = 0; i < 20; i++) made.AddRange(DrawnThings(s.Add($"Wall {i}", level)));
            made.AddRange(DrawnThings(s.Add("Site")));
        });
        host.Frame();
        host.Scenes.LoadNow(s => s.Add("Menu"));
        return made;
    }

    public static TheoryData<string> Ways => ["destroyed one by one", "left with their scene"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void WhatIsDestroyedIsReleasedThoughNoWindowReadsTheLists(string way)
    {
        var made = way == "destroyed one by one" ? DestroyedOneByOne() : LeftWithTheirScene();
        host.Frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Empty(made.Where(w => w.IsAlive).Select(w => w.Target!.ToString()));
    }
}
