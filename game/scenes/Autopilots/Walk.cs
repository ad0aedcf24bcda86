namespace Roadside.Game;

/// Walks a character on foot to a point as a player would. It first finds a way round what stands
/// in between — a plan over a half-metre grid whose steps are tested with rays at knee and hip
/// height, as wide as the walker — then turns towards the next corner of the way and walks on,
/// slower into sharp turns. It answers the stick's two values (forward, turn); the autopilot sends
/// them on the keys' axes (<see cref="OnKeys"/>) or with a finger on the walking stick
/// (<see cref="OnStick"/>). A walker that stops getting anywhere has its way planned again.
public sealed class Walk
{
    const float Cell = 0.5f;
    /// Metres of ground round the start and the goal that the plan may use.
    const float Room = 10f;
    const int MaxCells = 140;
    /// Space kept between the walker's side and what it passes.
    const float SideGap = 0.12f;
    static readonly float[] RayHeights = [0.35f, 0.7f];

    readonly List<Vector3> route = [];
    int next;
    Vector3 plannedFor;
    Vector3 lastPlace;
    float stillSeconds;

    /// The corners of the way now planned (the goal last).
    public IReadOnlyList<Vector3> Route => route;

    /// The stick to move this frame to walk the walker to the goal: forward −1…1 and turn −1…1.
    /// Zero once within the radius.
    public (float Forward, float Turn) Toward(WalkingCharacter walker, Vector3 goal, float radius)
    {
        var at = walker.Transform.Position;
        if (Flat(goal - at).Length() <= radius) return (0f, 0f);
        if (route.Count == 0 || Flat(goal - plannedFor).Length() > Cell || Stuck(at)) Plan(walker, at, goal);

        // Corners already reached, or that can be cut now that the walker is past them, are left out.
        while (next < route.Count - 1 && (Flat(route[next] - at).Length() < 0.45f || Clear(walker, at, route[next + 1])))
            next++;
        var toCorner = Flat(route[next] - at);
        float bearing = Angles.Delta(walker.Transform.EulerAngles.Y, Angles.ToEuler(Angles.LookRotation(toCorner)).Y);
        float turn = Math.Clamp(bearing / 35f, -1f, 1f);
        float sharp = MathF.Abs(bearing);
        float forward = sharp > 70f ? 0f : sharp > 30f ? 0.4f : 1f;
        if (next == route.Count - 1 && toCorner.Length() < 1.5f) forward = MathF.Min(forward, 0.5f);
        return (forward, turn);
    }

    /// The keys' axes, as the arrows and W A S D move them.
    public static void OnKeys(ScriptedInput player, (float Forward, float Turn) stick)
    {
        player.SetAxis(WalkingCharacter.ForwardAxis, stick.Forward);
        player.SetAxis(WalkingCharacter.TurnAxis, stick.Turn);
    }

    /// A finger on the walking stick, pushed so far from its centre; lifted when the stick is to
    /// rest or the stick is not showing.
    public static void OnStick(ScriptedInput player, SceneObject? walkingStick, (float Forward, float Turn) push)
    {
        var rect = walkingStick?.GetComponent<RectTransform>();
        var stick = walkingStick?.GetComponent<WalkingStick>();
        if (rect == null || stick == null || !walkingStick!.ActiveInHierarchy || push == (0f, 0f))
        {
            if (player.Pointer.Pressed) player.ReleasePointer();
            return;
        }
        var screen = rect.ScreenRect;
        float perUnit = screen.Width / rect.Size.X;
        var point = screen.Center + new Vector2(push.Turn, -push.Forward) * (stick.Radius * 0.95f * perUnit);
        if (player.Pointer.Pressed) player.MovePointer(point);
        else player.PressPointer(point);
    }

    bool Stuck(Vector3 at)
    {
        if (Flat(at - lastPlace).Length() > 0.3f)
        {
            lastPlace = at;
            stillSeconds = 0f;
            return false;
        }
        stillSeconds += Time.DeltaTime;
        if (stillSeconds < 1.5f) return false;
        stillSeconds = 0f;
        return true;
    }

    /// A* over the grid round the start and the goal; the way is the cells' centres, the goal
    /// last. Without a way, straight at the goal.
    void Plan(WalkingCharacter walker, Vector3 from, Vector3 goal)
    {
        route.Clear();
        next = 0;
        plannedFor = goal;
        lastPlace = from;
        var min = Vector3.Min(from, goal) - new Vector3(Room, 0f, Room);
        int width = Math.Min(MaxCells, (int)MathF.Ceiling((MathF.Abs(goal.X - from.X) + 2 * Room) / Cell));
        int depth = Math.Min(MaxCells, (int)MathF.Ceiling((MathF.Abs(goal.Z - from.Z) + 2 * Room) / Cell));
        Vector3 Centre(int cell) => new(min.X + (cell % width + 0.5f) * Cell, from.Y, min.Z + (cell / width + 0.5f) * Cell);
        int CellOf(Vector3 p) =>
            Math.Clamp((int)((p.Z - min.Z) / Cell), 0, depth - 1) * width + Math.Clamp((int)((p.X - min.X) / Cell), 0, width - 1);

        int start = CellOf(from), end = CellOf(goal);
        var cost = new Dictionary<int, float> { [start] = 0f };
        var cameFrom = new Dictionary<int, int>();
        var open = new PriorityQueue<int, float>();
        open.Enqueue(start, 0f);
        var closed = new HashSet<int>();
        while (open.TryDequeue(out int cell, out _))
        {
            if (cell == end) break;
            if (!closed.Add(cell)) continue;
            int cx = cell % width, cz = cell / width;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int x = cx + dx, z = cz + dz;
                    if ((dx == 0 && dz == 0) || x < 0 || z < 0 || x >= width || z >= depth) continue;
                    int neighbour = z * width + x;
                    if (closed.Contains(neighbour)) continue;
                    float through = cost[cell] + (dx != 0 && dz != 0 ? 1.414f : 1f) * Cell;
                    if (cost.TryGetValue(neighbour, out float known) && known <= through) continue;
                    var a = cell == start ? from : Centre(cell);
                    var b = neighbour == end ? goal : Centre(neighbour);
                    if (!Clear(walker, a, b)) continue;
                    cost[neighbour] = through;
                    cameFrom[neighbour] = cell;
                    open.Enqueue(neighbour, through + Flat(goal - b).Length());
                }
        }

        route.Add(goal);
        if (!cameFrom.ContainsKey(end)) return;
        for (int cell = cameFrom[end]; cell != start; cell = cameFrom[cell]) route.Insert(0, Centre(cell));
    }

    /// Whether the walker fits along the way from one point to the other (and a little past it):
    /// rays down its middle and along both sides, at knee and hip height, meet nothing solid but
    /// the walker itself.
    static bool Clear(WalkingCharacter walker, Vector3 origin, Vector3 to)
    {
        var along = Flat(to - origin);
        float length = along.Length();
        if (length < 1e-4f) return true;
        var direction = along / length;
        var side = new Vector3(direction.Z, 0f, -direction.X);
        float half = walker.GetComponent<CharacterController>()!.Radius + SideGap;
        ReadOnlySpan<float> offsets = [0f, -half, half];
        foreach (float height in RayHeights)
            foreach (float offset in offsets)
            {
                var start = origin with { Y = origin.Y + height } + side * offset;
                var end = start + direction * (length + half);
                if (Blocked(walker, start, end)) return false;
            }
        return true;
    }

    /// A ray that starts inside the walker's own body goes on from beyond it.
    static bool Blocked(WalkingCharacter walker, Vector3 start, Vector3 end)
    {
        for (int tries = 0; tries < 3; tries++)
        {
            if (!Physics.Linecast(start, end, out var hit)) return false;
            if (hit.Collider.Object != walker.Object) return true;
            var direction = Vector3.Normalize(end - start);
            start = hit.Point + direction * (2f * walker.GetComponent<CharacterController>()!.Radius + 0.05f);
            if (Vector3.Dot(end - start, direction) <= 0f) return false;
        }
        return false;
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
