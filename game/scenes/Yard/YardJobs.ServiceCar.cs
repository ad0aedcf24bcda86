namespace Roadside.Game;

public static partial class YardJobs
{
    /// Lift height at which the car counts as raised, in the lifter's own units (it tops out at 10.84).
    const float RaisedOnLift = 10.8f;

    /// A car by the service bay: driven onto the lift's deck (front and back on it) it is held and
    /// raised; in the bay the lift's buttons raise and lower it too. Raising the car does the job.
    static void ServiceCarJob(YardContext yard)
    {
        var site = yard.Root;
        var car = Prefabs.ServiceCar(site, new Vector3(18f, 0f, -6.8f), 0f, Color.FromHex("#2F6FD1"));
        var (lifter, bay) = Prefabs.ServiceBay(site, new Vector3(18f, 0f, 1.5f), 0f);
        var panel = yard.ControlsPanel();
        bay.With<WorkSpot>(w => w.controls = Level4Hud.LiftControls(panel, lifter, car));

        var job = yard.Job;
        job.machine = car;
        job.cameraDistance = 10f;
        job.cameraHeight = 3.5f;
        job.doneWhen = () => lifter.Transform.LocalPosition.Y >= RaisedOnLift;
        job.goal = () => bay;
    }
}
