namespace Roadside.Platform;

/// Every <see cref="ComponentRegistry{T}"/> in use, so that the frame's destruction step drops
/// what was destroyed from all of them at once: without a window nothing else reads them, and a
/// destroyed renderer held there would never be released.
internal static class ComponentRegistries
{
    static readonly List<Action> dropDestroyed = [];

    /// Counts every object or component marked destroyed, so that a registry read many times a
    /// frame looks for what to drop only when something was destroyed since it last looked.
    public static int Destructions { get; private set; }

    public static void NoteDestroyed() => Destructions++;

    public static void Register(Action drop) => dropDestroyed.Add(drop);

    public static void DropDestroyed()
    {
        foreach (var drop in dropDestroyed) drop();
    }
}
