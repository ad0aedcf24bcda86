namespace Roadside.Game;

/// Keeps its object alive across scene loads. The first object carrying it lives for the rest of the
/// process; every later one (a scene holding it loaded again) is destroyed at once.
public sealed class DontDestroyOnLoad : Component
{
    static bool created;

    protected override void onCreate()
    {
        Log.Info("Dont destroy : " + Object.Name);
        if (!created)
        {
            Object.DontDestroyOnLoad();
            created = true;
        }
        else SceneObject.Destroy(Object);
    }

    /// A new host is a new run of the game: no survivor exists yet.
    internal static void ForgetSurvivor() => created = false;
}
