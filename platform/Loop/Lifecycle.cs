namespace Roadside.Platform;

/// Creation, activation, beginning and destruction of components.
/// - Components of a scene being loaded (or of a copied tree) get onCreate together when the
///   batch ends: every onCreate of the batch runs before any onBegin.
/// - A component added to, or activated on, a live object outside a batch gets onCreate at once.
/// - onBegin runs once, in creation order, before the component's first frame or physics step.
/// - Destroyed objects leave lookups at once and are removed at the end of the frame.
internal sealed class Lifecycle
{
    /// Components a level wakes in play (a machine's parts, a card's widgets): room for so many is
    /// made with the host, so that waking them does not grow these lists.
    internal const int ReadyComponents = 1024;

    readonly GameHost host;
    readonly List<Component> awaitingCreate = new(ReadyComponents);
    readonly List<Component> awaitingBegin = new(ReadyComponents);
    readonly List<Component> beginning = new(ReadyComponents);
    // What was destroyed this frame, and the lists it is removed from (swapped at the frame's end:
    // what an onDestroy destroys waits for the next frame's end).
    List<SceneObject> destroyedObjects = [], removedObjects = [];
    List<Component> destroyedComponents = [], removedComponents = [];
    int batchDepth;

    readonly Lender<Component> componentLists = new();
    readonly Lender<Transform> childLists = new();

    internal readonly HookList FrameHooks = new();
    internal readonly HookList PhysicsHooks = new();
    internal readonly HookList LateHooks = new();

    public Lifecycle(GameHost host) => this.host = host;

    public BatchScope Batch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Components created while the batch ran: onCreate for all, in creation order, then onEnable.
        while (awaitingCreate.Count > 0)
        {
            // Lists borrowed for the round: an onCreate may start a batch of its own.
            var list = componentLists.Copy(awaitingCreate);
            awaitingCreate.Clear();
            list.Sort(InCreationOrder);
            var created = componentLists.Empty();
            try
            {
                foreach (var c in list)
                    if (!c.Created && !c.Destroyed && c.Object.ActiveInHierarchy) { Create(c); created.Add(c); }
                foreach (var c in created)
                    if (c.Enabled && c.Object.ActiveInHierarchy && !c.Destroyed) c.Invoke(static x => x.CallEnable(), "onEnable");
            }
            finally
            {
                componentLists.GiveBack(list);
                componentLists.GiveBack(created);
            }
        }
    }

    // A comparison, not a comparer: sorting with a comparer makes a delegate of it each time.
    static readonly Comparison<Component> InCreationOrder = static (a, b) => a.Order.CompareTo(b.Order);

    public void ComponentAdded(Component c)
    {
        // Its hooks and its methods by name are found now, as its scene is built, not the first
        // time it wakes or is called during play.
        HookTable.Learn(c.GetType());
        NamedMethods.Learn(c.GetType());
        if (!c.Object.ActiveInHierarchy) return;
        BringToLife(c);
    }

    void BringToLife(Component c)
    {
        if (c.Created) return;
        if (batchDepth > 0)
        {
            awaitingCreate.Add(c);
            return;
        }
        Create(c);
        if (c.Enabled && c.Object.ActiveInHierarchy && !c.Destroyed) c.Invoke(static x => x.CallEnable(), "onEnable");
    }

    void Create(Component c)
    {
        c.Created = true;
        if (HookTable.Handles(c, Hook.Frame)) FrameHooks.Add(c);
        if (HookTable.Handles(c, Hook.PhysicsStep)) PhysicsHooks.Add(c);
        if (HookTable.Handles(c, Hook.LateFrame)) LateHooks.Add(c);
        awaitingBegin.Add(c);
        c.Invoke(static x => x.CallCreate(), "onCreate");
    }

    /// An object became active or inactive in the hierarchy: its subtree follows.
    public void ActivityChanged(SceneObject root, bool active)
    {
        if (active)
        {
            using (Batch()) Walk(root, this, static (self, c) =>
            {
                if (!c.Created) self.BringToLife(c);
                else if (c.Enabled) c.Invoke(static x => x.CallEnable(), "onEnable");
            });
        }
        else
        {
            Walk(root, this, static (self, c) =>
            {
                if (!c.Created) return;
                self.host.Timers.StopRoutinesOf(c);
                if (c.Enabled) c.Invoke(static x => x.CallDisable(), "onDisable");
            });
        }
    }

    /// Visits the components of an object and of its descendants that share its new state
    /// (a child switched off on its own keeps its state). Each level is walked as it stood when the
    /// walk reached it, from lists borrowed for the walk.
    static void Walk(SceneObject o, Lifecycle self, Action<Lifecycle, Component> visit)
    {
        var components = self.componentLists.Copy(o.Components);
        try
        {
            foreach (var c in components)
                if (!c.Destroyed) visit(self, c);
        }
        finally
        {
            self.componentLists.GiveBack(components);
        }
        var children = self.childLists.Copy(o.Transform.Children);
        try
        {
            foreach (var child in children)
                if (child.Object.ActiveSelf) Walk(child.Object, self, visit);
        }
        finally
        {
            self.childLists.GiveBack(children);
        }
    }

    /// Lists lent for a walk or a round and kept for the next one; walks nest (an onEnable may wake
    /// more objects), so there are as many as the deepest walk needed. Unlike arrays from the shared
    /// pool they are never given up while the game runs, so waking objects in play makes nothing.
    sealed class Lender<T>
    {
        const int FirstRoom = 64;
        readonly Stack<List<T>> spare = new();

        public List<T> Empty() => spare.Count > 0 ? spare.Pop() : new List<T>(FirstRoom);

        public List<T> Copy(IReadOnlyList<T> items)
        {
            var list = Empty();
            for (int i = 0; i < items.Count; i++) list.Add(items[i]);
            return list;
        }

        public void GiveBack(List<T> list)
        {
            list.Clear();
            spare.Push(list);
        }
    }

    /// onBegin for every created component that is due (enabled, on an active object), in creation
    /// order. Called several times a frame, so it allocates nothing when nobody is waiting.
    public void FlushBegins()
    {
        // An onBegin may create components that are due at once: they begin in this call too.
        for (int round = 0; round < 16 && awaitingBegin.Count > 0; round++)
        {
            beginning.Clear();
            int kept = 0;
            for (int i = 0; i < awaitingBegin.Count; i++)
            {
                var c = awaitingBegin[i];
                if (c.Destroyed || c.Begun) continue;
                if (c.IsActiveAndEnabled) beginning.Add(c);
                else awaitingBegin[kept++] = c;
            }
            awaitingBegin.RemoveRange(kept, awaitingBegin.Count - kept);
            if (beginning.Count == 0) return;
            beginning.Sort(InCreationOrder);
            foreach (var c in beginning)
            {
                if (c.Destroyed || c.Begun) continue;
                c.Begun = true;
                c.Invoke(static x => x.CallBegin(), "onBegin");
            }
            beginning.Clear();
        }
    }

    public void Destroy(SceneObject o)
    {
        bool wasActive = o.ActiveInHierarchy;
        if (wasActive)
            Walk(o, this, static (_, c) =>
            {
                if (c.Created && c.Enabled) c.Invoke(static x => x.CallDisable(), "onDisable");
            });
        MarkTree(o);
        destroyedObjects.Add(o);
    }

    static void MarkTree(SceneObject o)
    {
        o.MarkDestroyed();
        // By index, here and below: a foreach over a read-only list boxes its enumerator.
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) MarkTree(children[i].Object);
    }

    public void Destroy(Component c)
    {
        if (c.Created && c.IsActiveAndEnabled) c.Invoke(static x => x.CallDisable(), "onDisable");
        c.Destroyed = true;
        ComponentRegistries.NoteDestroyed();
        destroyedComponents.Add(c);
    }

    /// Frame step 7: what was destroyed this frame leaves its scene.
    public void RemoveDestroyed()
    {
        if (destroyedObjects.Count == 0 && destroyedComponents.Count == 0) return;
        (destroyedComponents, removedComponents) = (removedComponents, destroyedComponents);
        foreach (var c in removedComponents)
        {
            if (c.Created) c.Invoke(static x => x.CallDestroy(), "onDestroy");
            c.Object.RemoveComponent(c);
        }
        removedComponents.Clear();
        (destroyedObjects, removedObjects) = (removedObjects, destroyedObjects);
        foreach (var o in removedObjects) Remove(o);
        removedObjects.Clear();
        CompactHooks();
        ComponentRegistries.DropDestroyed();
    }

    void Remove(SceneObject o)
    {
        var children = childLists.Copy(o.Transform.Children);
        try
        {
            foreach (var child in children) Remove(child.Object);
        }
        finally
        {
            childLists.GiveBack(children);
        }
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].Created) components[i].Invoke(static x => x.CallDestroy(), "onDestroy");
        o.Transform.DetachFromParentForDestroy();
        o.Scene.Unregister(o);
    }

    /// A scene is being replaced: every object in it is disabled and destroyed now.
    public void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
            if (!root.IsDestroyed) Destroy(root);
        RemoveDestroyed();
        awaitingBegin.RemoveAll(c => c.Destroyed);
        awaitingCreate.RemoveAll(c => c.Destroyed);
    }

    void CompactHooks()
    {
        FrameHooks.Compact();
        PhysicsHooks.Compact();
        LateHooks.Compact();
        awaitingBegin.RemoveAll(c => c.Destroyed);
    }

    /// Ends the batch when disposed (once: a scope is used by one using statement).
    internal readonly struct BatchScope(Lifecycle owner) : IDisposable
    {
        public void Dispose() => owner.EndBatch();
    }
}
