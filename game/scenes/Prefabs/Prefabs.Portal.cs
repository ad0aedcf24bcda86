namespace Roadside.Game;

public static partial class Prefabs
{
    const float PortalSpan = 8f;
    const float PierHeight = 5f;
    static readonly Vector3 PortalBeam = new(PortalSpan + 1.2f, 0.8f, 1f);

    /// The site's entrance portal: two concrete piers and, over them, the site where the crane sets
    /// the crossbeam (a volume around the beam's place, with the beam's glowing ghost as its own
    /// mesh, breathing). Child 0 is the beam's pose on the piers; child 1 the canopy over it and
    /// child 2 the site's sign under it, both switched off until they grow in turn.
    public static SceneObject PortalSite(SceneObject parent, Vector3 at, float heading)
    {
        var portal = parent.Child("Portal").At(at).Turned(0f, heading, 0f);
        foreach (float x in new[] { -PortalSpan / 2f, PortalSpan / 2f })
        {
            portal.Block("Pier", new Vector3(x, PierHeight / 2f, 0f), new Vector3(0.9f, PierHeight, 0.9f), Palette.Concrete).Collides(Vector3.One);
            portal.Block("Pier Cap", new Vector3(x, PierHeight - 0.1f, 0f), new Vector3(1.1f, 0.2f, 1.1f), Palette.ArmGrey);
        }

        float beamY = PierHeight + PortalBeam.Y / 2f;
        var site = portal.Child("Portal Site").At(0f, beamY, 0f).Volume(new Vector3(PortalBeam.X, 2.6f, 2.4f), new Vector3(0f, 0.6f, 0f));
        var ghost = site.AddComponent<MeshRenderer>();
        ghost.Mesh = new MeshBuilder().AddBox(Vector3.Zero, PortalBeam, Quaternion.Identity, Color.White).Build();
        ghost.Material = new Material(Palette.Ghost) { Transparent = true, Emission = 0.6f };
        ghost.CastShadows = false;
        site.With<Animator>(a => a.Poses = [new AnimatorPose().Swing("", 0.6f, scale: new Vector3(0.02f, 0.15f, 0.15f))]);

        site.Child("Beam Pose").Sized(PortalBeam);
        var canopy = site.Child("Canopy").At(0f, 0.55f, 0f).Sized(PortalSpan + 2.4f, 0.25f, 3.2f).Shape(Mesh.Box, Palette.SafetyOrange).Hidden();
        canopy.Child("Edge").At(0f, 0f, 0.52f).Sized(1.01f, 1.6f, 0.04f).Shape(Mesh.Box, Palette.ArmGrey);
        var sign = site.Child("Sign").At(0f, -1.15f, 0f).Sized(PortalSpan - 1.6f, 1.3f, 0.2f).Shape(Mesh.Box, Palette.MachineYellow).Hidden();
        sign.Child("Stripe").At(0f, 0f, -0.55f).Sized(0.9f, 0.22f, 0.2f).Shape(Mesh.Box, Palette.ArmGrey);
        sign.Child("Stripe").At(0f, 0f, 0.55f).Sized(0.9f, 0.22f, 0.2f).Shape(Mesh.Box, Palette.ArmGrey);
        site.With<ConnectingPartAnim>();
        return site;
    }

    /// The portal's crossbeam ready for the crane: a lifting frame tagged "PickAble" (its pick
    /// marker first, showing) that carries the yellow steel beam as its child 1, on slings under
    /// its lifting ring.
    public static SceneObject PortalBeamLoad(SceneObject parent, Vector3 at)
    {
        const float drop = 1.6f;
        float hang = drop + PortalBeam.Y;
        var load = parent.Child("Beam Load").At(at).Tagged("PickAble")
            .Volume(new Vector3(PortalBeam.X, hang, PortalBeam.Z + 0.2f), new Vector3(0f, -hang / 2f, 0f)).Kinematic();
        PickMarker(load).SetActive(true);
        load.Child("Beam").At(0f, -hang + PortalBeam.Y / 2f, 0f).Sized(PortalBeam).Shape(Mesh.Box, Palette.MachineYellow);
        Rigging(load, new Vector3(-PortalSpan / 2f + 0.5f, -drop, 0f), new Vector3(PortalSpan / 2f - 0.5f, -drop, 0f));
        return load;
    }

    /// Where the tower crane hangs the beam's ring over the portal's site for it to go in.
    public const float PortalBeamLoadOverSite = 1.6f + 0.8f;
}
