namespace Roadside.Game;

/// Shows a level's own HUD pieces when the level starts. The HUD is shared by every level, so a
/// level's pieces are built hidden and only the level being played shows its own.
public sealed class LevelHud : Component
{
    public List<SceneObject> pieces = [];

    protected override void onBegin()
    {
        foreach (var piece in pieces) piece.SetActive(true);
    }
}
