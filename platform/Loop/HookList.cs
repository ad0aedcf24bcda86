namespace Roadside.Platform;

/// The components that override one per-frame hook, in creation order. A pass walks the list as it
/// stood when the pass began: a component that arrives during it (an object a hook wakes, which may
/// sit anywhere in the order) joins when the pass ends. Destroyed entries are dropped at the end of
/// the frame.
internal sealed class HookList
{
    readonly List<Component> items = new(Lifecycle.ReadyComponents);
    readonly List<Component> arrivals = [];
    bool dispatching;

    public void Add(Component c)
    {
        if (dispatching) arrivals.Add(c);
        else Insert(c);
    }

    void Insert(Component c)
    {
        // Components are created in increasing order almost always; keep the list sorted.
        if (items.Count == 0 || items[^1].Order < c.Order) items.Add(c);
        else
        {
            int i = 0;
            while (i < items.Count && items[i].Order <= c.Order) i++;
            items.Insert(i, c);
        }
    }

    public void Compact() => items.RemoveAll(c => c.Destroyed);

    public void Dispatch(Action<Component> hook, string name)
    {
        dispatching = true;
        try
        {
            for (int i = 0; i < items.Count; i++)
            {
                var c = items[i];
                if (c.Begun && c.IsActiveAndEnabled) c.Invoke(hook, name);
            }
        }
        finally
        {
            dispatching = false;
            foreach (var c in arrivals) Insert(c);
            arrivals.Clear();
        }
    }
}
