namespace Roadside.Game;

/// Moves an object along a path of world points at a steady speed, turning to face where it goes.
/// Traffic cars switch themselves off at the end of the road; switched on again, they start over.
public sealed class PathMover : Component
{
    /// World positions, first to last.
    public List<Vector3> path = [];
    /// Metres per second.
    public float speed = 12f;
    /// Degrees per second the heading may turn at a bend.
    public float turnRate = 90f;
    public bool switchOffAtEnd = true;

    int next;

    /// Whether the object is still on its way.
    public bool Moving => next < path.Count;

    protected override void onEnable()
    {
        if (path.Count == 0) return;
        Transform.Position = path[0];
        next = 1;
        if (path.Count > 1) Transform.Rotation = Angles.LookRotation(Flat(path[1] - path[0]));
    }

    protected override void onFrame()
    {
        if (!Moving) return;
        float step = speed * Time.DeltaTime;
        var position = Transform.Position;
        while (Moving && step > 0f)
        {
            var toNext = path[next] - position;
            float distance = toNext.Length();
            if (distance > step)
            {
                position += toNext / distance * step;
                break;
            }
            position = path[next];
            step -= distance;
            next++;
        }
        Transform.Position = position;
        if (Moving) Face(path[next] - position);
        else if (switchOffAtEnd) Object.SetActive(false);
    }

    void Face(Vector3 direction)
    {
        var flat = Flat(direction);
        if (flat.LengthSquared() < 1e-6f) return;
        var wanted = Angles.LookRotation(flat);
        float gap = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Transform.Rotation, wanted)), 0f, 1f)) * 2f * Angles.Rad2Deg;
        float share = gap <= 1e-3f ? 1f : Math.Min(1f, turnRate * Time.DeltaTime / gap);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, share);
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
