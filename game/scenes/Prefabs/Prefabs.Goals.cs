namespace Roadside.Game;

public static partial class Prefabs
{
    /// A marker that hovers over a goal: a glowing arrow pointing down and a ring, turning slowly,
    /// so that it reads from every side and from afar.
    public static SceneObject GoalMarker(SceneObject parent, string name, Vector3 at)
    {
        var marker = parent.Child(name).At(at).With<WheelMover>(w => { w.Y = true; w.turnSpeed = 3f; });
        marker.Child("Arrow").Turned(180, 0, 0).Sized(new Vector3(0.9f, 1.1f, 0.9f)).Shape(Mesh.Cone, Palette.Success).Glowing(0.4f);
        marker.Child("Ring").At(0, 0.75f, 0).Sized(new Vector3(1.1f, 0.08f, 1.1f)).Shape(Mesh.Cylinder, Palette.Success).Glowing(0.4f);
        return marker;
    }

    /// A place the player walks to: a glowing ring on the ground (the spot's own drawing) with the
    /// goal marker bobbing over it as the spot's first child. The caller adds the volume that
    /// notices the arrival and what happens then; the spot's own scale stays one, so its volume
    /// keeps the size it is given.
    public static SceneObject GoalSpot(SceneObject parent, string name, Vector3 at, float radius)
    {
        var spot = parent.Child(name).At(at);
        var ring = spot.AddComponent<MeshRenderer>();
        ring.Mesh = new MeshBuilder().AddCylinder(new Vector3(0f, 0.08f, 0f), radius, 0.03f, 40, Quaternion.Identity, Color.White).Build();
        ring.Material = new Material(Palette.Success.WithAlpha(0.55f)) { Transparent = true, Emission = 0.6f };
        ring.CastShadows = false;
        GoalMarker(spot, "Marker", new Vector3(0f, 2.6f, 0f));
        spot.With<Animator>(a => a.Poses = [new AnimatorPose().Swing("Marker", 0.6f, position: new Vector3(0f, 0.18f, 0f))]);
        return spot;
    }
}
