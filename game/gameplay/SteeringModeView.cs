namespace Roadside.Game;

/// Shows, of its objects, only the one for the steering mode in use (index = mode: arrows, tilt,
/// wheel), so the driving panel and the steering choice always match the player's choice.
public sealed class SteeringModeView : Component
{
    public List<SceneObject> byMode = [];

    protected override void onEnable() => Show();

    protected override void onFrame() => Show();

    void Show()
    {
        int mode = (int)VehicleController.SteeringMode;
        for (int i = 0; i < byMode.Count; i++)
            if (byMode[i].ActiveSelf != (i == mode)) byMode[i].SetActive(i == mode);
    }
}
