namespace Roadside.Game;

/// A failure volume: the level fails when the player's vehicle or character enters it.
public sealed class GameOver : Component
{
    static readonly string[] PlayerTags = ["Player", "MainPlayer", "vehicleBody"];

    protected override void onVolumeEnter(Collider other)
    {
        if (Array.IndexOf(PlayerTags, other.Tag) < 0) return;
        GameManager.instance?.GameOver();
    }
}
