namespace Roadside.Game;

/// How a level shows the player the way and gets a stuck vehicle going again, each in a line of
/// the level's scene data:
///
/// <code>
/// level.PointTo(roller.NearestWithTagHeld("Pile", ahead: 6f), groundRing: 2.2f); // asked every frame; null: nothing to show
/// level.Route(truck, new(-56f, 0f, -28.6f), new(-16f, 0f, -28.6f), new(-16f, 0f, 3f));
/// </code>
///
/// The pointer (a marker over the goal, an arrow at the screen's edge while the goal is out of
/// view, both with the distance) follows whatever the function returns, so a level of several
/// stages returns the goal of the stage it is in. The route is the line on the ground the vehicle
/// should keep to, from where it starts towards its goal: key R or the HUD's BACK ON ROAD button
/// (UNSTICK where the route lies all on the plot) puts the vehicle down at rest at the nearest spot of it where it stands clear of everything,
/// facing along it. Any vehicle with a <see cref="VehicleController"/> can have a route.
public static class LevelGuidance
{
    /// The pointer shows the way to the goal this returns; given a radius, it also lays a ring that
    /// wide on the ground round the goal (for goals that lie on the ground).
    public static void PointTo(this LevelContext level, Func<SceneObject?> currentGoal, float groundRing = 0f) =>
        level.Root.With<ObjectivePointer>(p =>
        {
            p.goal = currentGoal;
            p.widgets = level.Shared.Objective;
            p.rig = level.Shared.ChaseCamera.Get<CameraRig>();
            if (groundRing > 0f) p.groundMark = Prefabs.GroundRing(level.Root, groundRing).Transform;
        });

    /// The vehicle can be put back on this route (points on the ground, in order).
    public static void Route(this LevelContext level, SceneObject vehicle, params Vector3[] route) =>
        level.Root.With<RouteRecovery>(r =>
        {
            r.vehicle = vehicle.Get<VehicleController>();
            r.route = [.. route];
            r.button = level.Shared.BackOnRoadButton;
            r.withinFence = SitePlan.WithinTheFence;
        });

    /// A goal on the plot, by way of the site gate while the vehicle is still outside the fence (the
    /// gate is the only way in).
    public static SceneObject ThroughTheGate(this SceneObject vehicle, SiteGateRig gate, SceneObject goal) =>
        SitePlan.WithinTheFence(vehicle.Transform.Position) ? goal : gate.Approach;

    /// Of the objects with this tag, the nearest to this one; null when none is left.
    public static SceneObject? NearestWithTag(this SceneObject from, string tag) =>
        SceneObject.FindNearestWithTag(tag, from.Transform.Position);

    /// Of the objects with this tag, the nearest to a spot this far ahead of this one (0: to this
    /// one), held as the goal while it keeps its tag until another is clearly nearer (by this share
    /// of the distance), so that the pointer does not flick to and fro between two about equally
    /// near; null when none is left. Measured from ahead, a goal the vehicle would have to turn
    /// round for counts as further off than one a little further on its way.
    public static Func<SceneObject?> NearestWithTagHeld(this SceneObject from, string tag, float ahead = 0f, float clearlyNearer = 0.25f)
    {
        SceneObject? held = null;
        return () =>
        {
            var facing = from.Transform.Forward with { Y = 0f };
            var at = from.Transform.Position + (facing.LengthSquared() > 0f ? Vector3.Normalize(facing) * ahead : Vector3.Zero);
            var nearest = SceneObject.FindNearestWithTag(tag, at);
            if (held == null || held.IsDestroyed || !held.CompareTag(tag) || nearest == null
                || Vector3.Distance(nearest.Transform.Position, at) < (1f - clearlyNearer) * Vector3.Distance(held.Transform.Position, at))
                held = nearest;
            return held;
        };
    }
}
