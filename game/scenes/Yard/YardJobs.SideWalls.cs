namespace Roadside.Game;

public static partial class YardJobs
{
    /// The wall truck's lane along the south of the structure yard, and its loading bay.
    static readonly Vector3 WallTruckAt = new(72f, 0f, -16f);
    static readonly Vector3 SideWallBayAt = new(52f, 0f, -16f);
    const float WallTruckHeading = -90f;

    /// A loader truck with a wall rack on its bed: driven into the bay by the stacked side walls,
    /// the walls fly onto the rack one after another, and the job is done five seconds later.
    static void WallTruckJob(YardContext yard)
    {
        var site = yard.Root;
        var truck = Prefabs.LoaderTruck(site, WallTruckAt, WallTruckHeading);
        truck.Name = "Wall Truck";
        var rack = Prefabs.WallRack(truck);
        var walls = Prefabs.SideWallBay(site, SideWallBayAt, WallTruckHeading, rack.Transform.ChildCount);
        var mark = ViewMark(walls.Transform.Parent!.Object, "Loading View", new Vector3(2f, 0.5f, 0f), new Vector3(20f, 180f + 55f, 0f));

        var job = yard.Job;
        job.machine = truck;
        job.cameraDistance = 13f;
        job.cameraHeight = 4f;
        job.watch = () => walls.Transform.ChildCount == 0 && !job.IsDone ? mark : null;
        job.goal = () => walls.Transform.ChildCount > 0 ? walls : null;
    }
}
