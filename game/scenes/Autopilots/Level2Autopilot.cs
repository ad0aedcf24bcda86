namespace Roadside.Game;

/// Plays level 2: drives the loader truck off the highway to the site gate, holds a thumb on the
/// scanner for the whole sweep, drives through the opened gate into the bay by the crane, then
/// works the crane: takes each marked panel from the truck and lowers it into its wall site.
public sealed class Level2Autopilot : Autopilot
{
    enum Stage { ToGate, Scan, ThroughGate, ToBay, Crane }

    /// Along the highway, then round a wide bend into the access road and up to the gate.
    static readonly Vector3[] ToGateRoute =
    [
        new(-33f, 0f, -28.6f), new(-26f, 0f, -28.4f), new(-21.5f, 0f, -26.6f), new(-18.3f, 0f, -23.4f), new(-16.4f, 0f, -19.5f), new(-16f, 0f, -13f),
    ];
    static readonly Vector3[] ToBayRoute = [new(SitePlan.AccessRoadX, 0f, -8f), Level2Scene.Bay + new Vector3(0f, 0f, 5f)];
    /// Seconds the thumb stays on the pad: the sweep takes three.
    const float ThumbSeconds = 3.6f;
    /// The hook carries its load this high between the truck and the walls.
    const float TravelHeight = 11f;
    /// A carried panel hangs this far below the hook's lifting point to the bottom of its panel.
    const float PanelDrop = 3.2f;

    readonly CraneOperator crane;
    readonly List<SceneObject> loads = [];
    Stage stage;
    int waypoint;
    bool scanned;

    public Level2Autopilot() => crane = new CraneOperator(Player);

    protected override void Think()
    {
        if (GameManager.instance is not { IsCompleted: false })
        {
            Drive.Release(Player);
            crane.Release();
            return;
        }
        var truck = SceneObject.FindWithTag("Player")?.GetComponent<VehicleController>();
        if (truck == null) return;
        switch (stage)
        {
            case Stage.ToGate:
                if (Showing("pnFingerScanner"))
                {
                    Drive.Stop(Player);
                    stage = Stage.Scan;
                }
                else FollowRoute(truck, ToGateRoute, cruise: waypoint == 0 ? 0.6f : 0.22f);
                break;
            case Stage.Scan:
                if (!Showing("pnFingerScanner"))
                {
                    stage = Stage.ThroughGate;
                    waypoint = 0;
                }
                // A denial means another go once it has cleared; otherwise one full sweep is enough.
                else if (Showing("_AccessDenied")) scanned = false;
                else if (!scanned && Showing("_Scanner"))
                {
                    Finger.Hold("_Scanner", ThumbSeconds);
                    scanned = true;
                }
                break;
            case Stage.ThroughGate:
                // Drive on once the arm is well up.
                if (SceneObject.Find("Barrier Arm") is { } arm && Angles.Signed(arm.Transform.LocalEulerAngles.Z) < -70f)
                {
                    Drive.Go(Player);
                    stage = Stage.ToBay;
                }
                break;
            case Stage.ToBay:
                if (Showing("TowerCraneControls"))
                {
                    Drive.Release(Player);
                    stage = Stage.Crane;
                }
                else FollowRoute(truck, ToBayRoute, cruise: waypoint < 1 ? 0.5f : 0.3f);
                break;
            case Stage.Crane:
                WorkTheCrane();
                break;
        }
    }

    void FollowRoute(VehicleController truck, Vector3[] route, float cruise)
    {
        if (waypoint >= route.Length) return;
        bool last = waypoint == route.Length - 1;
        if (Drive.Toward(Player, truck, route[waypoint], radius: last ? 0.5f : 3f, cruise) && !last)
        {
            waypoint++;
            Drive.Go(Player);
        }
    }

    /// Takes the marked panel from the truck, or brings the one on the hook down into the wall
    /// site that shows its outline.
    void WorkTheCrane()
    {
        var hook = SceneObject.FindWithTag("Hook");
        if (hook == null) return;
        SceneObject.FindAllWithTag("PickAble", loads);
        SceneObject? carried = null, marked = null;
        foreach (var load in loads)
        {
            if (carried == null && Vector3.Distance(load.Transform.Position, hook.Transform.Position) < 0.6f) carried = load;
            if (marked == null && load.Transform.ChildCount > 0 && load.Transform.GetChild(0).Object.ActiveSelf) marked = load;
        }
        if (carried != null)
        {
            var site = OutlinedSite();
            if (site != null)
            {
                crane.Bring(site.Transform.Position, site.Transform.Position.Y + PanelDrop + 1.2f, TravelHeight);
                return;
            }
        }
        if (marked != null && carried == null)
        {
            // Down to the lifting point, where the slings meet.
            crane.Bring(marked.Transform.Position, marked.Transform.Position.Y + 0.2f, TravelHeight);
            return;
        }
        var up = hook.Transform.Position;
        crane.Bring(up, TravelHeight, TravelHeight);
    }

    /// The wall site waiting for its panel: shown, with its outline still on.
    static SceneObject? OutlinedSite()
    {
        foreach (var name in WallSites)
            if (SceneObject.Find(name) is { } site && site.GetComponent<MeshRenderer>() is { Enabled: true })
                return site;
        return null;
    }

    static readonly string[] WallSites = ["part1", "part2", "part3"];

    static bool Showing(string name) => SceneObject.Find(name) != null;
}
