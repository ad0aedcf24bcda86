namespace Roadside.Game;

/// Works the wheel loader: curls the bucket ready (Q), drives it into the pile, raises the arms (R)
/// while backing out, drives up to the hopper and tips the bucket over it (E), then backs round
/// towards the pile with the bucket curled and the arms down (F); twice. Then it waits for the
/// plant to carry the heap up and presses LOAD MIXTURE.
public sealed class WheelLoaderPilot : YardJobPilot
{
    enum Stage { Ready, ToPile, BackOut, ToHopper, Tip, BackRound, Mixture }

    const float ArmsRaised = 50f;
    const float BucketTipped = -90f;
    /// How far from the hopper's middle the machine stops: the bucket then hangs over it.
    const float HopperReach = 4.2f;

    Stage stage;
    int loads;
    bool mixing;

    public override void Think(ScriptedInput player, Finger finger, YardJob job)
    {
        var task = job.machine.Get<ExcavatorControl1>();
        var driving = job.Driving!;
        var machine = driving.Transform;
        var pile = Part(job, "Sand Pile")!.Transform.Position;
        var plant = Part(job, "Mixing Plant")!.Transform;
        var approach = plant.Position - plant.Forward * HopperReach;
        float arms = Angles.Signed(task.lBow.Transform.LocalEulerAngles.Z);
        float bucket = Angles.Signed(task.hand.Transform.LocalEulerAngles.Z);
        player.SetAxis(ExcavatorControl1.BoomAxis, 0f);
        player.Release(Key.Q);
        player.Release(Key.E);
        switch (stage)
        {
            case Stage.Ready:
                Drive.Stop(player);
                // Curled up to level, the bucket is ready to take a load.
                if (bucket < 2f) player.Hold(Key.Q);
                else stage = Stage.ToPile;
                break;
            case Stage.ToPile:
                if (arms > 0.5f) player.SetAxis(ExcavatorControl1.BoomAxis, -1f);
                if (task.sandInhand.ActiveSelf) stage = Stage.BackOut;
                else
                {
                    Drive.Go(player);
                    Drive.Toward(player, driving, pile, 2.6f, 0.3f);
                }
                break;
            case Stage.BackOut:
                // Backing with the wheel over swings the front round to face along the hopper's line.
                if (arms < ArmsRaised) player.SetAxis(ExcavatorControl1.BoomAxis, 1f);
                if (BackTurning(player, driving, plant.EulerAngles.Y, 15f)) stage = Stage.ToHopper;
                break;
            case Stage.ToHopper:
                if (arms < ArmsRaised) player.SetAxis(ExcavatorControl1.BoomAxis, 1f);
                // On along the hopper's line until the front is at its wall.
                bool there = Vector3.Dot(machine.Position - approach, plant.Forward) > -0.2f;
                if (there) Drive.Stop(player);
                else
                {
                    Drive.Go(player);
                    Drive.Toward(player, driving, approach + plant.Forward * 3f, 0.1f, 0.18f);
                }
                if (there && arms >= ArmsRaised) stage = Stage.Tip;
                break;
            case Stage.Tip:
                Drive.Stop(player);
                if (bucket > BucketTipped) player.Hold(Key.E);
                else
                {
                    loads++;
                    stage = Stage.BackRound;
                }
                break;
            case Stage.BackRound:
                if (bucket < 2f) player.Hold(Key.Q);
                if (arms > 0.5f) player.SetAxis(ExcavatorControl1.BoomAxis, -1f);
                var toPile = pile - machine.Position;
                bool facing = BackTurning(player, driving, MathF.Atan2(toPile.X, toPile.Z) * Angles.Rad2Deg, 12f);
                if (facing && bucket >= 2f && arms <= 0.5f) stage = loads < 2 ? Stage.ToPile : Stage.Mixture;
                break;
            case Stage.Mixture:
                Drive.Stop(player);
                if (!mixing && SceneObject.Find("Load Mixture") != null)
                {
                    finger.Tap("Load Mixture");
                    mixing = true;
                }
                break;
        }
    }

    /// Backs up with the wheel over so that the front swings round to the heading; true once it
    /// is within the tolerance (the machine then brakes).
    static bool BackTurning(ScriptedInput player, VehicleController driving, float heading, float tolerance)
    {
        float turn = Angles.Delta(driving.Transform.EulerAngles.Y, heading);
        if (MathF.Abs(turn) < tolerance)
        {
            Drive.Stop(player);
            return true;
        }
        Drive.Go(player);
        player.SetAxis(VehicleController.SteeringAxis, turn < 0f ? 1f : -1f);
        player.SetAxis(VehicleController.ThrottleAxis, driving.Speed < -1.2f ? 0f : -0.6f);
        return false;
    }
}
