namespace Roadside.Game;

/// One crawler track of a tracked machine: the shoes run round the loop over the sprocket and the
/// idler as fast as the ground passes under that side of the machine, so a track that drives, turns
/// or stands still looks it. The loop lies in the object's y-z plane: two wheels of the given radius
/// whose centres are <see cref="span"/> apart along z, with the object's origin midway between them.
public sealed class TrackBelt : Component
{
    /// The machine's body, whose motion the track follows.
    public Rigidbody machine = null!;
    /// The shoes, spaced evenly round the loop in order.
    public List<Transform> shoes = [];
    /// The wheels the track runs round (sprocket, idler, rollers), turned with it.
    public List<Transform> wheels = [];
    public float span = 3.5f;
    public float radius = 0.42f;

    float travelled;

    float Loop => 2f * span + 2f * MathF.PI * radius;

    protected override void onBegin() => Place();

    protected override void onFrame()
    {
        float speed = Vector3.Dot(machine.GetPointVelocity(Transform.Position), Transform.Forward);
        float step = speed * Time.DeltaTime;
        if (step == 0f) return;
        travelled = (travelled + step) % Loop;
        foreach (var wheel in wheels) wheel.Rotate(new Vector3(step / radius * Angles.Rad2Deg, 0f, 0f));
        Place();
    }

    /// Each shoe where the loop has carried it: along the bottom run towards the back (the ground
    /// holds the bottom still while the machine rolls forward over it), round the sprocket, forward
    /// along the top and round the idler.
    void Place()
    {
        float loop = Loop;
        for (int i = 0; i < shoes.Count; i++)
        {
            float s = ((i * loop / shoes.Count + travelled) % loop + loop) % loop;
            var (at, tilt) = PointOnLoop(s);
            shoes[i].LocalPosition = at;
            shoes[i].LocalEulerAngles = new Vector3(tilt, 0f, 0f);
        }
    }

    /// The point at distance s along the loop, and the shoe's tilt there (degrees about x), starting
    /// from the front of the bottom run.
    (Vector3 At, float Tilt) PointOnLoop(float s)
    {
        float half = span / 2f, arc = MathF.PI * radius;
        if (s < span) return (new Vector3(0f, -radius, half - s), 0f);
        s -= span;
        if (s < arc)
        {
            float a = s / radius;
            return (new Vector3(0f, -radius * MathF.Cos(a), -half - radius * MathF.Sin(a)), a * Angles.Rad2Deg);
        }
        s -= arc;
        if (s < span) return (new Vector3(0f, radius, -half + s), 180f);
        s -= span;
        float b = s / radius;
        return (new Vector3(0f, radius * MathF.Cos(b), half + radius * MathF.Sin(b)), 180f + b * Angles.Rad2Deg);
    }
}
