namespace Roadside.Game;

/// Flies the helicopter with its eight flight keys as a pilot watching it does: power up until it
/// climbs, hold the climb to the height of the goal, turn the nose towards it, and push the stick
/// forward, easing off and pulling back as it comes near. The power is set by the engine gauge of
/// the instruments. Every autopilot that flies the helicopter uses it.
public sealed class HelicopterFlyer(ScriptedInput player)
{
    static readonly Key[] FlightKeys = [Key.Space, Key.C, Key.W, Key.S, Key.A, Key.D, Key.Q, Key.E];

    /// Climb rate per metre below the wanted height, and the fastest climb and sink.
    const float ClimbGain = 0.5f;
    const float MostClimb = 2.5f;
    /// Share of the engine gauge over the hover mark per metre a second of climb wanted, and how
    /// near the wanted power is near enough.
    const float PowerPerClimb = 0.04f;
    const float PowerTolerance = 0.008f;
    /// Forward speed per metre still to go, and the fastest.
    const float SpeedGain = 0.35f;
    const float MostSpeed = 8f;
    /// How near the wanted height the helicopter climbs before it sets off.
    const float ClimbBeforeSettingOff = 4f;

    Vector3 lastPosition;
    Vector3 velocity;
    float lastHeading;
    float yawRate;
    bool seen;

    /// Sets this frame's flight keys to bring the helicopter to the goal.
    public void Fly(Transform heli, Vector3 goal)
    {
        Watch(heli);
        HoldHeight(heli.Position.Y, goal.Y);
        // Off the pad first (the stick does nothing on the ground), and near the height before
        // setting off, so that what it carries clears the fences and the walls.
        bool airborne = heli.Position.Y > Prefabs.HelipadDeck + 2f;
        Steer(heli, goal, turn: airborne, fly: airborne && heli.Position.Y > goal.Y - ClimbBeforeSettingOff);
    }

    public void LetGo()
    {
        foreach (var key in FlightKeys) player.Release(key);
    }

    /// Speeds from what the pilot sees move between frames.
    void Watch(Transform heli)
    {
        float dt = Time.DeltaTime;
        var position = heli.Position;
        float heading = heli.EulerAngles.Y;
        if (seen && dt > 0f)
        {
            velocity = Vector3.Lerp(velocity, (position - lastPosition) / dt, 0.3f);
            yawRate = yawRate + (Angles.Delta(lastHeading, heading) / dt - yawRate) * 0.3f;
        }
        seen = true;
        lastPosition = position;
        lastHeading = heading;
    }

    /// Sets the power by the engine gauge, as a pilot does: at the hover mark for a steady height,
    /// above it to climb and below it to sink, by as much as the climb is off what the height asks for.
    void HoldHeight(float height, float wanted)
    {
        var gauge = SceneObject.Find("Engine Gauge")?.Transform;
        var fill = gauge?.Find("Fill")?.Object.GetComponent<Image>();
        var mark = gauge?.Find("Hover Mark")?.Object.GetComponent<RectTransform>();
        if (fill == null || mark == null) return;
        float wantedClimb = Math.Clamp((wanted - height) * ClimbGain, -MostClimb, MostClimb);
        float wantedPower = mark.AnchorMin.X + (wantedClimb - velocity.Y) * PowerPerClimb;
        Hold(Key.Space, fill.FillAmount < wantedPower - PowerTolerance);
        Hold(Key.C, fill.FillAmount > wantedPower + PowerTolerance);
    }

    /// Turn the nose towards the goal; fly at it when it is ahead, pull back when too fast.
    void Steer(Transform heli, Vector3 goal, bool turn, bool fly)
    {
        var to = goal - heli.Position;
        to.Y = 0f;
        float distance = to.Length();
        float heading = heli.EulerAngles.Y;
        float bearing = distance < 0.5f ? 0f : Angles.Delta(heading, MathF.Atan2(to.X, to.Z) * Angles.Rad2Deg);
        // The turn keys spin the helicopter up; they are let go early so that it stops on the line.
        float turning = bearing - yawRate * 0.9f;
        Hold(Key.E, turn && turning > 3f);
        Hold(Key.Q, turn && turning < -3f);

        var forward = heli.Forward with { Y = 0f };
        float speed = Vector3.Dot(velocity with { Y = 0f }, Vector3.Normalize(forward));
        float wantedSpeed = !fly || MathF.Abs(bearing) > 25f ? 0f : Math.Min(MostSpeed, distance * SpeedGain);
        Hold(Key.W, speed < wantedSpeed - 0.5f);
        Hold(Key.S, speed > wantedSpeed + 1f);
    }

    void Hold(Key key, bool held)
    {
        if (held) player.Hold(key);
        else player.Release(key);
    }
}
