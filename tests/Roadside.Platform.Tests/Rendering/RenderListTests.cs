/*
 * Checks what RenderList gathers from a host's scenes, how it follows later changes, and how
 * Camera maps between world and screen. The list is refreshed only by Collect, so the tests call
 * it after a change and before reading Items or Layout. An item's Version tells whether its
 * renderer was read again, and Layout whether the arrangement of slots changed.
 */
namespace Roadside.Platform.Tests.Rendering;

public sealed class RenderListTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheListHoldsTheShownRenderersTheFirstCameraAndTheSun()
    {
        MeshRenderer crate = null!, hidden = null!, off = null!;
        host.Scenes.LoadNow(s =>
        {
            // Comes first but is switched off, so the list must pass over it and take the next
            // camera, not the third.
            s.Add("Unused camera").AddComponent<Camera>().Enabled = false;
            var cameraObject = s.Add("Camera");
            cameraObject.AddComponent<Camera>().FieldOfView = 50f;
            s.Add("Second camera").AddComponent<Camera>();
            // Shadows are turned off only to have a value to recognise this light by.
            s.Add("Sun").AddComponent<Light>().Shadows = false;
            crate = s.Add("Crate").AddComponent<MeshRenderer>();
            crate.Transform.Position = new Vector3(1, 2, 3);
            crate.Material = new Material(Color.FromHex("#F2B400")) { Transparent = true };
            hidden = s.Add("Hidden").AddComponent<MeshRenderer>();
            // Hidden through its object, while the next one is hidden through the component; both
            // must be left out.
            hidden.Object.SetActive(false);
            off = s.Add("Off").AddComponent<MeshRenderer>();
            off.Enabled = false;
        });
        var list = new RenderList();
        list.Collect(host);
        Assert.Equal("Camera", list.Camera!.Name);
        Assert.False(list.Light!.Shadows);
        Assert.Equal(1, list.Items.Length);
        var item = list.Items[0];
        Assert.Equal(crate, item.Source);
        Assert.Equal(new Vector3(1, 2, 3), item.World.Translation);
        Assert.True(item.Transparent);
        Assert.Equal(Color.FromHex("#F2B400"), item.Color);

        SceneObject.Destroy(crate.Object);
        // The frame lets the destruction take effect before the list is collected again.
        host.Frame();
        list.Collect(host);
        Assert.Equal(0, list.Items.Length);
    }

    /// The list reads a renderer again only when something it draws may have changed: every kind
    /// of change must reach it, the same frame, and a still renderer keeps its slot and version.
    [Fact]
    public void EveryChangeToWhatARendererDrawsReachesTheNextList()
    {
        MeshRenderer crate = null!, other = null!;
        SceneObject holder = null!;
        host.Scenes.LoadNow(s =>
        {
            holder = s.Add("Holder");
            crate = s.Add("Crate").AddComponent<MeshRenderer>();
            crate.Transform.SetParent(holder.Transform);
            other = s.Add("Other").AddComponent<MeshRenderer>();
        });
        var list = new RenderList();
        // Collects afresh on each call, then looks for the crate. When it is not listed the
        // default item comes back, whose Source is null; the checks for hiding rely on that.
        RenderItem Crate()
        {
            list.Collect(host);
            foreach (var item in list.Items)
                if (item.Source == crate) return item;
            return default;
        }
        var first = Crate();
        int layout = list.Layout;
        // Nothing changed between the two collections, so the version must stand still.
        Assert.Equal(first.Version, Crate().Version);

        // The changes run in this order and are not undone, so later checks build on earlier ones:
        // the parent's move expects x = 4 from the first entry, and the new material must also
        // clear the transparency set before.
        var changes = new (string What, Action Change, Func<RenderItem, bool> Seen)[]
        {
            ("moved", () => crate.Transform.LocalPosition = new Vector3(4, 0, 0), i => i.World.Translation.X == 4),
            ("moved with its parent", () => holder.Transform.Position = new Vector3(0, 2, 0), i => i.World.Translation == new Vector3(4, 2, 0)),
            ("recoloured", () => crate.Material.Color = Color.FromHex("#FF0000"), i => i.Color == Color.FromHex("#FF0000")),
            ("made see-through", () => crate.Material.Transparent = true, i => i.Transparent),
            ("given a glow", () => crate.Material.Emission = 0.5f, i => i.Emission == 0.5f),
            ("given a new material", () => crate.Material = new Material(Color.White), i => i.Color == Color.White && !i.Transparent),
            ("given a new mesh", () => crate.Mesh = Mesh.Sphere, i => i.Mesh == Mesh.Sphere),
            ("told not to cast shadows", () => crate.CastShadows = false, i => !i.CastShadows),
        };
        foreach (var (what, change, seen) in changes)
        {
            change();
            Assert.True(seen(Crate()), what);
        }
        // Changes to what is drawn must not move the slots.
        Assert.Equal(layout, list.Layout);

        crate.Enabled = false;
        Assert.Null(Crate().Source);
        crate.Enabled = true;
        Assert.NotNull(Crate().Source);
        holder.SetActive(false);
        Assert.Null(Crate().Source);
        holder.SetActive(true);
        Assert.NotNull(Crate().Source);
        // Hiding and showing the crate, by itself or through its parent, leaves the layout as it
        // was, though the item was missing in between.
        Assert.Equal(layout, list.Layout);

        // A copy is a renderer of its own: changing it leaves the original as it was.
        var copy = SceneObject.Instantiate(crate.Object).GetComponent<MeshRenderer>()!;
        copy.Material.Color = Color.FromHex("#00FF00");
        // This call also collects the list, so it has to come before the layout and count are
        // read.
        Assert.Equal(Color.White, Crate().Color);
        Assert.NotEqual(layout, list.Layout);
        // The crate, the other renderer and the copy.
        Assert.Equal(3, list.Items.Length);
    }

    [Fact]
    public void TheCameraProjectsWorldPointsAndCastsRaysThroughScreenPoints()
    {
        Camera camera = null!;
        host.Scenes.LoadNow(s =>
        {
            camera = s.Add("Camera").AddComponent<Camera>();
            camera.FieldOfView = 90f;
            camera.Transform.Position = new Vector3(0, 1, -10);
        });
        var screen = new Vector2(1280, 720);
        var centre = camera.WorldToScreenPoint(new Vector3(0, 1, 0), screen);
        // Straight ahead gives the middle of the screen; the third value is the distance ahead,
        // from z = -10 to 0.
        Assert.Equal(new Vector3(640, 360, 10), centre);
        // At 90 degrees a point as far up as it is ahead sits on the top edge; right is right.
        var corner = camera.WorldToScreenPoint(new Vector3(5, 11, 0), screen);
        // Ten units ahead, the half height of 360 pixels spans 10 units, so 36 pixels a unit. Five
        // to the right is 180 pixels, and ten up is 360, which reaches y = 0 at the top.
        Assert.Equal(640 + 180, corner.X, 3);
        Assert.Equal(0, corner.Y, 3);
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(640 + 180, 0), screen);
        Assert.Equal(new Vector3(0, 1, -10), origin);
        // Stretches the ray until it has gone 10 units along z, back to the plane of the point
        // projected above, so x and y must match it.
        var through = origin + direction * (10f / direction.Z);
        Assert.Equal(5f, through.X, 3);
        Assert.Equal(11f, through.Y, 3);
    }
}
