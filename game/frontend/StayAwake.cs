namespace Roadside.Game;

/// Keeps the screen from dimming while the game runs; its object survives scene loads, once.
public sealed class StayAwake : Component
{
    static bool created;

    protected override void onCreate()
    {
        if (created) SceneObject.Destroy(Object);
        else
        {
            Object.DontDestroyOnLoad();
            created = true;
        }
        App.KeepScreenAwake = true;
    }

    /// A new host is a new run of the game: no survivor exists yet.
    internal static void ForgetSurvivor() => created = false;
}
