namespace Roadside.Game;

/// Digit keys that change the game speed: stop, very slow, slow and normal.
public sealed class KeyPressPaused : Component
{
    public Key motionSlow0 = Key.Alpha7;
    public Key motionSlow1 = Key.Alpha8;
    public Key motionMedium = Key.Alpha9;
    public Key motionFast = Key.Alpha0;

    protected override void onFrame()
    {
        if (Input.GetKeyDown(motionSlow0)) Time.TimeScale = 0f;
        else if (Input.GetKeyDown(motionSlow1)) Time.TimeScale = 0.05f;
        else if (Input.GetKeyDown(motionMedium)) Time.TimeScale = 0.3f;
        else if (Input.GetKeyDown(motionFast)) Time.TimeScale = 1f;
    }
}
