namespace Roadside.Game;

/// Binds the button on this object to a member of a component by name. Unlike a handler added in
/// code, the binding is scene data: a copy of a template binds to its own copy of the target.
public sealed class ButtonBinding : Component
{
    public Component? target;
    public string method = "";

    protected override void onCreate() => GetComponent<Button>()?.AddClickHandler(Click);

    void Click()
    {
        if (target is { IsDestroyed: false }) target.Object.SendMessage(method);
    }
}
