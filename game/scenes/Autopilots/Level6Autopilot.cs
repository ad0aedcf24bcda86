namespace Roadside.Game;

/// Plays level 6: drives the floor machine from patch to patch, to the unpainted one that is
/// cheapest to reach going forward (near, and ahead rather than to the side). When every patch
/// left lies inside its turning circles, or the machine has got nowhere for a while (against a
/// wall), it backs out as a player of this machine does: hand brake on until it stands, the gear button to
/// R, the pedal held while steering the other way, and the gear button back to D.
public sealed class Level6Autopilot : Autopilot
{
    enum Stage { Paint, Stop, Back, Forward }

    /// Metres added to the turning circle's radius: a patch inside it is out of forward reach.
    const float TurnMargin = 0.4f;
    /// Seconds without a newly painted patch, or standing against something, before the machine
    /// backs out anyway.
    const float StuckSeconds = 8f;
    const float BlockedSeconds = 1.2f;
    /// Metres a second for sharp turns.
    const float TurningSpeed = 1.2f;
    const float BackSeconds = 1.4f;

    Stage stage;
    SceneObject? target;
    float sinceProgress;
    float blocked;
    int patchesLeft = -1;
    float backSteer;
    readonly List<SceneObject> patches = [];

    protected override void Think()
    {
        var machine = SceneObject.FindWithTag("Player")?.GetComponent<VehicleController>();
        if (machine == null || GameManager.instance is not { IsCompleted: false, IsOver: false })
        {
            Drive.Release(Player);
            return;
        }
        SceneObject.FindAllWithTag("Floor", patches);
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
                blocked = -1f;
                stage = Stage.Paint;
                break;
        }
    }

    void Paint(VehicleController machine, IReadOnlyList<SceneObject> patches)
    {
        if (target == null || target.IsDestroyed || target.Tag != "Floor") target = Cheapest(machine, patches);
        if (sinceProgress > StuckSeconds || blocked > BlockedSeconds || (target == null && patches.Count > 0))
        {
            BackOut(machine, target ?? patches[0]);
            return;
        }
        if (target == null)
        {
            Drive.Release(Player);
            return;
        }
        float bearing = BearingOf(machine.Transform, target.Transform.Position);
        Player.SetAxis(VehicleController.SteeringAxis, Math.Clamp(bearing / 20f, -1f, 1f));
        // Slow for a sharp turn (the wheel locks further), and off the pedal to get there.
        float wanted = MathF.Abs(bearing) > 40f ? TurningSpeed : machine.TopSpeed;
        Player.SetAxis(VehicleController.ThrottleAxis, machine.Speed < wanted ? 1f : 0f);
        blocked = machine.Speed < 0.3f ? blocked + Time.DeltaTime : 0f;
    }

    /// Hand brake on; once the machine stands it backs with the wheel turned away from the patch,
    /// which swings its nose round towards it.
    void BackOut(VehicleController machine, SceneObject towards)
    {
        backSteer = BearingOf(machine.Transform, towards.Transform.Position) > 0f ? -1f : 1f;
        Drive.Stop(Player);
        stage = Stage.Stop;
        target = null;
        blocked = 0f;
    }

    static float BearingOf(Transform machine, Vector3 point)
    {
        var to = point - machine.Position;
        to.Y = 0f;
        return Angles.Delta(machine.EulerAngles.Y, Angles.ToEuler(Angles.LookRotation(to)).Y);
    }

    /// The unpainted patch nearest in driving, of those the machine reaches going forward (outside
    /// its turning circles): the distance, counted longer the further round the patch lies.
    static SceneObject? Cheapest(VehicleController machine, IReadOnlyList<SceneObject> patches)
    {
        var body = machine.Transform;
        // The lock at turning speed (the wheel turns less the faster the machine goes).
        float lockAngle = machine.MaxSteerAngle * (1f - (1f - machine.LockAtTopSpeed) * TurningSpeed / machine.TopSpeed);
        float radius = machine.Wheelbase / MathF.Tan(lockAngle * Angles.Deg2Rad) + TurnMargin;
        SceneObject? best = null;
        float bestCost = float.MaxValue;
        // By index: a foreach over the read-only list would box its enumerator, every look.
        for (int i = 0; i < patches.Count; i++)
        {
            var patch = patches[i];
            var local = body.InverseTransformPoint(patch.Transform.Position);
            var flat = new Vector2(local.X, local.Z);
            bool inside = Vector2.Distance(flat, new Vector2(radius, 0f)) < radius || Vector2.Distance(flat, new Vector2(-radius, 0f)) < radius;
            if (inside) continue;
            float cost = flat.Length() * (1f + MathF.Abs(BearingOf(body, patch.Transform.Position)) / 60f);
            if (cost < bestCost) (best, bestCost) = (patch, cost);
        }
        return best;
    }
}
