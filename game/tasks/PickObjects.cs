namespace Roadside.Game;

/// A contact sensor for checking a site: it writes to the log whether what touched it is the loader.
public sealed class PickObjects : Component
{
    protected override void onContact(Contact collision) =>
        Log.Info(collision.OtherObject.CompareTag("Loader") ? "Mission Done" : "Mission Failed");
}
