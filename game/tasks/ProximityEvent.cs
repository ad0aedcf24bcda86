namespace Roadside.Game;

/// A scene event: the first time this object and another come within a distance of each other,
/// the named messages go to the receiver, in order (two characters meet, a machine reaches a spot).
public sealed class ProximityEvent : Component
{
    public Transform other = null!;
    public float distance = 3.5f;
    public SceneObject receiver = null!;
    public List<string> messages = [];

    bool raised;

    protected override void onFrame()
    {
        if (raised || Vector3.Distance(Transform.Position, other.Position) > distance) return;
        raised = true;
        foreach (var message in messages) receiver.SendMessage(message);
    }
}
