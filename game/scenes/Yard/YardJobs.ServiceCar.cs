namespace Roadside.Game;

public static partial class YardJobs
{
    /// Lift height at which the car counts as raised, in the lift's own units (it tops out at 10.84).
    const float RaisedOnLift = 10.8f;

    /// A car by the service lift: driven onto the platform (front and back on the deck) it is held
    /// and raised; the lift's buttons raise and lower it as well. Raising the car does the job.
    static void ServiceCarJob(YardContext yard)
    {
        var site = yard.Root;
        var car = Prefabs.ServiceCar(site, new Vector3(18f, 0f, -8f), 0f, Color.FromHex("#2F6FD1"));
        var driving = car.Get<VehicleController>();
        var sensor = car.Transform.Find("Front Sensor")!.Object;
        CarLifter lifter = null!;

        var panel = yard.ControlsPanel();
        var card = panel.ControlCard("LIFT Controls", "LIFT", CardSlot(0));
        // The buttons hold the car as the lift does, then send the platform up or down.
        var up = card.RoundButton("Lift Up", IconShape.ArrowUp, Hud.PairSlot(second: false), () =>
        {
            driving.PlayerControl = false;
            lifter.LiftUp(sensor);
        }, Key.R);
        var down = card.RoundButton("Lift Down", IconShape.ArrowDown, Hud.PairSlot(second: true), () =>
        {
            driving.PlayerControl = false;
            lifter.LiftDown(sensor);
        }, Key.F).Hidden();
        var lift = Prefabs.CarLift(site, new Vector3(18f, 0f, 0f), 0f, up.Get<Button>(), down.Get<Button>());
        lifter = lift.GetComponentInChildren<CarLifter>(includeInactive: true)!;

        var job = yard.Job;
        job.machine = car;
        job.cameraDistance = 10f;
        job.cameraHeight = 3.5f;
        job.doneWhen = () => lifter.Transform.LocalPosition.Y >= RaisedOnLift;
        job.goal = () => lift;
    }
}
