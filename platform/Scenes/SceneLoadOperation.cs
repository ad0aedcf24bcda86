namespace Roadside.Platform;

/// A scene being built in the background. Progress is real (the share of build slices done) and
/// stops at 0.9 while activation is held back; allowing activation finishes the load at the next frame.
public sealed class SceneLoadOperation : IAwaitable
{
    internal SceneLoadOperation(string sceneName, Scene scene, IEnumerator<float> slices)
    {
        SceneName = sceneName;
        Scene = scene;
        Slices = slices;
    }

    public string SceneName { get; }

    internal Scene Scene { get; }

    internal IEnumerator<float> Slices { get; }

    internal bool Built { get; set; }

    internal float BuiltShare { get; set; }

    /// While false the scene is built but not shown.
    public bool AllowSceneActivation { get; set; } = true;

    public float Progress => IsDone ? 1f : 0.9f * BuiltShare;

    public bool IsDone { get; internal set; }

    internal bool Cancelled { get; set; }

    public bool IsDoneAwaiting => IsDone || Cancelled;

    bool IAwaitable.IsDone => IsDoneAwaiting;
}
