namespace Roadside.Game;

/// Sits on a crane's hook. The hook takes one load at a time: the first object with a listed tag
/// that it touches follows the hook from then on, and the mission hears that a step is done.
/// Whoever receives the load frees the hook again (picked false, once true).
public sealed class HookPick : Component
{
    /// True while no load hangs on the hook. Shared by every hook.
    public static bool once = true;

    /// A load has been taken and not yet released. Shared by every hook.
    public static bool picked;

    /// The last hook created.
    public static HookPick? instance;

    /// Tags of the objects the hook may take, in priority order.
    public List<string> tagsToBePicked = [];

    /// The load on the hook.
    public SceneObject? temp;

    /// Clanks as the hook takes a load.
    public AudioSource? latch;

    /// Frees the hook so that it can take the next part: the mission runs this before it makes
    /// the next part takeable.
    public static void Rearm()
    {
        once = true;
        picked = false;
        if (instance != null) instance.temp = null;
    }

    protected override void onCreate() => instance = this;

    protected override void onBegin()
    {
        once = true;
        picked = false;
    }

    protected override void onVolumeEnter(Collider other)
    {
        if (picked || !tagsToBePicked.Contains(other.Tag)) return;
        once = false;
        picked = true;
        temp = other.Object;
        latch?.Play();
        LevelAround.Of(this).MissionDone();
        // The pick marker the mission showed on the part has done its job.
        if (other.Transform.ChildCount > 0) other.Transform.GetChild(0).Object.SetActive(false);
    }

    protected override void onPhysicsStep()
    {
        // Only the position is carried; the load keeps its own rotation.
        if (!once && temp != null) temp.Transform.Position = Transform.Position;
    }
}
