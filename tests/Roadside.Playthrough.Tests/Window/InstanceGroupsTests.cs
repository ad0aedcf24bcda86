using Roadside.Desktop.Rendering;

namespace Roadside.Playthrough.Tests.Window;

/// Groups with room made for the scene's renderers fill without allocating, however many of a
/// mesh come into view at once, and keep their room while their mesh is out of view.
public sealed class InstanceGroupsTests
{
    const int Renderers = 500;

    static MeshKey Built() => new(new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Quaternion.Identity, Color.White).Build(), 0);

    [Fact]
    public void ReservedGroupsFillWithoutAllocatingAndKeepTheirRoomOutOfView()
    {
        var groups = new InstanceGroups();
        var box = new MeshKey(Mesh.Box, 0);
        var built = Built();
        groups.BeginReserving();
        groups.Reserve(built, Renderers);
        groups.Reserve(box, Renderers);

        // Out of view for longer than an unreserved built mesh's group is kept; then another
        // built mesh shows, which would take a group let go.
        for (int frame = 0; frame < 1000; frame++) groups.Clear();
        var other = Built();
        groups.Add(other, Matrix4x4.Identity, 1f);
        groups.Add(other, Matrix4x4.Identity, 0f);
        // Sorting's first use makes its helpers.
        groups.NearFirst();

        long before = GC.GetAllocatedBytesForCurrentThread();
        groups.Clear();
        for (int i = 0; i < Renderers; i++)
        {
            groups.Add(built, Matrix4x4.CreateTranslation(i, 0, 0), i);
            groups.Add(box, Matrix4x4.CreateTranslation(0, i, 0), -i);
        }
        groups.NearFirst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([Renderers, Renderers], groups.All.Select(g => g.Count));
    }
}
