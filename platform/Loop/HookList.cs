namespace Roadside.Platform;

/// The components that override one per-frame hook, in creation order. Dispatch walks the list as
/// it stood when the pass began; destroyed entries are dropped at the end of the frame.
internal sealed class HookList
{
    readonly List<Component> items = [];

    public int Count => items.Count;

    public void Add(Component c)
    {
        // Components are created in increasing order almost always; keep the list sorted.
        if (items.Count == 0 || items[^1].Order < c.Order) items.Add(c);
        else
        {
            int i = items.FindIndex(x => x.Order > c.Order);
            items.Insert(i < 0 ? items.Count : i, c);
        }
    }

    public void Compact() => items.RemoveAll(c => c.Destroyed);

    public void Dispatch(Action<Component> hook, string name)
    {
        int count = items.Count;
        for (int i = 0; i < count && i < items.Count; i++)
        {
            var c = items[i];
            if (c.Begun && c.IsActiveAndEnabled) c.Invoke(hook, name);
        }
    }
}
