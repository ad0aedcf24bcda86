using System.Reflection;

namespace Roadside.Platform;

/// A behaviour attached to a scene object. The host calls the hooks the concrete type overrides;
/// public fields are scene data, private fields are run-time state. A component's life, in order:
/// 1. onCreate, then onEnable, when its object is first active in the hierarchy (the components of
///    a scene being loaded all get onCreate before any of them begins).
/// 2. onBegin once, in creation order, before its first physics step or frame.
/// 3. Every frame: onPhysicsStep in each fixed step, onFrame, then onLateFrame (the whole frame
///    order is on <see cref="GameHost"/>). Volume, contact and pointer hooks come as they happen.
/// 4. onDisable and onEnable as it or its object is switched off and on; while off it gets no
///    hooks, and switching its object off stops its routines.
/// 5. onDisable, then onDestroy at the end of the frame it was destroyed in.
/// A hook that throws is logged with the object's name, and the frame goes on.
public abstract partial class Component
{
    bool enabled = true;

    internal bool Created;
    internal bool Begun;
    internal bool Destroyed;
    /// Increasing number given when the component was added: hooks run in this order.
    internal long Order;

    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;

    public string Name => Object.Name;

    public string Tag
    {
        get => Object.Tag;
        set => Object.Tag = value;
    }

    public bool CompareTag(string tag) => Object.CompareTag(tag);

    /// A disabled component gets no frame or physics hooks; its routines keep running.
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Created && Object.ActiveInHierarchy && !Destroyed)
                Invoke(value ? static c => c.onEnable() : static c => c.onDisable(), value ? "onEnable" : "onDisable");
        }
    }

    /// Enabled, on an object active in the whole hierarchy, and not destroyed.
    public bool IsActiveAndEnabled => enabled && !Destroyed && Object.ActiveInHierarchy;

    public bool IsDestroyed => Destroyed;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Object.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    // Hooks. The names are the game's own; the host dispatches each only to types that override it.
    protected virtual void onCreate() { }
    protected virtual void onBegin() { }
    protected virtual void onFrame() { }
    protected virtual void onPhysicsStep() { }
    /// After every frame hook and timer: camera rigs follow what moved this frame.
    protected virtual void onLateFrame() { }
    protected virtual void onEnable() { }
    protected virtual void onDisable() { }
    protected virtual void onDestroy() { }
    protected virtual void onVolumeEnter(Collider other) { }
    protected virtual void onVolumeStay(Collider other) { }
    protected virtual void onVolumeExit(Collider other) { }
    protected virtual void onContact(Contact contact) { }
    protected virtual void onContactEnd(Contact contact) { }
    protected virtual void onParticleContact(SceneObject other) { }
    protected virtual void onPointerEnter(PointerEvent e) { }
    protected virtual void onPointerExit(PointerEvent e) { }
    protected virtual void onPointerDown(PointerEvent e) { }
    protected virtual void onPointerUp(PointerEvent e) { }
    protected virtual void onPointerClick(PointerEvent e) { }
    protected virtual void onDragBegin(PointerEvent e) { }
    protected virtual void onDragMove(PointerEvent e) { }
    protected virtual void onDragEnd(PointerEvent e) { }
    protected virtual void onDropReceived(PointerEvent e) { }

    // Entry points for the engine, which cannot reach protected hooks from outside this class.
    internal void CallCreate() => onCreate();
    internal void CallBegin() => onBegin();
    internal void CallFrame() => onFrame();
    internal void CallPhysicsStep() => onPhysicsStep();
    internal void CallLateFrame() => onLateFrame();
    internal void CallEnable() => onEnable();
    internal void CallDisable() => onDisable();
    internal void CallDestroy() => onDestroy();
    internal void CallVolumeEnter(Collider other) => onVolumeEnter(other);
    internal void CallVolumeStay(Collider other) => onVolumeStay(other);
    internal void CallVolumeExit(Collider other) => onVolumeExit(other);
    internal void CallContact(Contact contact) => onContact(contact);
    internal void CallContactEnd(Contact contact) => onContactEnd(contact);
    internal void CallParticleContact(SceneObject other) => onParticleContact(other);
    internal void CallPointerEnter(PointerEvent e) => onPointerEnter(e);
    internal void CallPointerExit(PointerEvent e) => onPointerExit(e);
    internal void CallPointerDown(PointerEvent e) => onPointerDown(e);
    internal void CallPointerUp(PointerEvent e) => onPointerUp(e);
    internal void CallPointerClick(PointerEvent e) => onPointerClick(e);
    internal void CallDragBegin(PointerEvent e) => onDragBegin(e);
    internal void CallDragMove(PointerEvent e) => onDragMove(e);
    internal void CallDragEnd(PointerEvent e) => onDragEnd(e);
    internal void CallDropReceived(PointerEvent e) => onDropReceived(e);
    internal void CallCopyTo(Component copy, Func<object?, object?> remap) => CopyTo(copy, remap);

    /// Runs a hook, logging an exception with the object's name instead of letting it stop the frame.
    internal void Invoke(Action<Component> hook, string hookName)
    {
        using var tally = AllocationTally.Measure(GetType(), hookName);
        try
        {
            hook(this);
        }
        catch (Exception e)
        {
            LogFailure(hookName, e);
        }
    }

    /// Runs a hook that takes an argument (a collider, a contact, a pointer event) without
    /// allocating a closure; failures are logged as for <see cref="Invoke(Action{Component}, string)"/>.
    internal void Invoke<TArg>(Action<Component, TArg> hook, TArg argument, string hookName)
    {
        using var tally = AllocationTally.Measure(GetType(), hookName);
        try
        {
            hook(this, argument);
        }
        catch (Exception e)
        {
            LogFailure(hookName, e);
        }
    }

    void LogFailure(string hookName, Exception e)
    {
        // Members called by name arrive wrapped by reflection; the inner exception is the story.
        var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
        Log.Error($"{hookName} of {GetType().Name} on '{Object.Name}' failed: {cause.GetType().Name}: {cause.Message}\n{cause.StackTrace}");
    }

    /// Copies this component's scene data onto a fresh component of the same type; references into
    /// the copied tree are remapped through <paramref name="remap"/>.
    protected virtual void CopyTo(Component copy, Func<object?, object?> remap)
    {
        for (var type = GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly) continue;
                field.SetValue(copy, remap(field.GetValue(this)));
            }
            foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (property.GetIndexParameters().Length > 0 || property.GetSetMethod() == null || property.GetGetMethod() == null) continue;
                if (property.IsDefined(typeof(NotCopiedAttribute))) continue;
                property.SetValue(copy, remap(property.GetValue(this)));
            }
        }
        copy.enabled = enabled;
    }

    public override string ToString() => $"{GetType().Name} on '{Object?.Name}'";
}
