namespace Roadside.Game;

/// Plays level 6: drives the floor machine from patch to patch, to the unpainted one that is
/// cheapest to reach (near, and ahead rather than to the side). When that patch lies too far round
/// for the machine's turning circle, or the machine has got nowhere for a while (against a wall),
/// it backs out as a player of this machine does: hand brake on until it stands, the gear button to
/// R, the pedal held while steering the other way, and the gear button back to D.
public sealed class Level6Autopilot : Autopilot
{
    enum Stage { Paint, Stop, Back, Forward }

    /// Beyond this bearing a patch nearer than the turning reach is left until the machine has
    /// backed round.
    const float TooFarRound = 75f;
    const float TurningReach = 3.5f;
    /// Seconds without a newly painted patch before the machine backs out anyway.
    const float StuckSeconds = 6f;
    const float BackSeconds = 1.4f;

    Stage stage;
    SceneObject? target;
    float sinceProgress;
    int patchesLeft = -1;
    float backSteer;

    protected override void Think()
    {
        var machine = SceneObject.FindWithTag("Player")?.GetComponent<VehicleController>();
        if (machine == null || GameManager.instance is not { IsCompleted: false, IsOver: false })
        {
            Drive.Release(Player);
            return;
        }
        var patches = SceneObject.FindAllWithTag("Floor");
        if (patches.Count != patchesLeft)
        {
            patchesLeft = patches.Count;
            sinceProgress = 0f;
        }
        sinceProgress += Time.DeltaTime;

        switch (stage)
        {
            case Stage.Paint:
                Paint(machine, patches);
                break;
            case Stage.Stop:
                // The hand brake holds until the machine stands; then into reverse.
                if (MathF.Abs(machine.Speed) < 0.15f)
                {
                    Player.Release(VehicleController.HandBrakeKey);
                    Finger.Tap("Gear");
                    stage = Stage.Back;
                }
                break;
            case Stage.Back:
                Player.SetAxis(VehicleController.SteeringAxis, backSteer);
                Finger.Hold("Gas", BackSeconds);
                stage = Stage.Forward;
                break;
            case Stage.Forward:
                Finger.Tap("Gear");
                sinceProgress = 0f;
                stage = Stage.Paint;
                break;
        }
    }

    void Paint(VehicleController machine, IReadOnlyList<SceneObject> patches)
    {
        if (target == null || target.IsDestroyed || target.Tag != "Floor") target = Cheapest(machine.Transform, patches);
        if (target == null)
        {
            Drive.Release(Player);
            return;
        }
        var body = machine.Transform;
        var toTarget = target.Transform.Position - body.Position;
        toTarget.Y = 0f;
        float bearing = Angles.Delta(body.EulerAngles.Y, Angles.ToEuler(Angles.LookRotation(toTarget)).Y);
        bool outOfReach = MathF.Abs(bearing) > TooFarRound && toTarget.Length() < TurningReach;
        if (outOfReach || sinceProgress > StuckSeconds)
        {
            // Backing with the wheel the other way swings the nose round towards the patch.
            backSteer = bearing > 0f ? -1f : 1f;
            Drive.Stop(Player);
            stage = Stage.Stop;
            target = null;
            return;
        }
        Player.SetAxis(VehicleController.SteeringAxis, Math.Clamp(bearing / 20f, -1f, 1f));
        Player.SetAxis(VehicleController.ThrottleAxis, MathF.Abs(bearing) > 40f ? 0.5f : 1f);
    }

    /// The unpainted patch nearest in driving: the distance, counted longer the further round the
    /// patch lies from the machine's heading.
    static SceneObject? Cheapest(Transform machine, IReadOnlyList<SceneObject> patches) =>
        patches.MinBy(patch =>
        {
            var to = patch.Transform.Position - machine.Position;
            to.Y = 0f;
            float round = MathF.Abs(Angles.Delta(machine.EulerAngles.Y, Angles.ToEuler(Angles.LookRotation(to)).Y));
            return to.Length() * (1f + round / 60f);
        });
}
