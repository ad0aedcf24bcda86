namespace Roadside.Game;

/// A bay the vehicle must stand wholly inside: its four sensors (front, back, left, right) must
/// all be in the bay's volume. A check every two seconds starts a three-second fill of the bar;
/// the fill completes the level unless a sensor leaves, which drains the bar and resumes polling.
public sealed class Parking : Component
{
    public Slider parkingFill = null!;

    bool carFront;
    bool carBack;
    bool carLeft;
    bool carRight;

    bool AllIn => carFront && carBack && carLeft && carRight;

    protected override void onBegin()
    {
        carFront = carBack = carLeft = carRight = false;
        parkingFill.Object.SetActive(false);
        invokeLater(nameof(CheckColliders), 2f);
    }

    protected override void onVolumeEnter(Collider other) => Mark(other, true);

    protected override void onVolumeExit(Collider other) => Mark(other, false);

    void Mark(Collider sensor, bool inside)
    {
        if (sensor.CompareTag("CarFront")) carFront = inside;
        else if (sensor.CompareTag("CarBack")) carBack = inside;
        else if (sensor.CompareTag("CarLeft")) carLeft = inside;
        else if (sensor.CompareTag("CarRight")) carRight = inside;
    }

    public void CheckColliders()
    {
        if (!AllIn)
        {
            Log.Info("Not Parked Yet");
            invokeLater(nameof(CheckColliders), 2f);
            return;
        }
        SetCountdown(false);
        Log.Info("Parking Started");
        parkingFill.Object.SetActive(true);
        parkingFill.TweenValue(1f, 3f)
            .OnUpdate(() =>
            {
                // The fill keeps running; every step with a sensor outside starts another drain.
                if (!AllIn) parkingFill.TweenValue(0f, 0.5f).OnComplete(Drained);
            })
            .OnComplete(() => LevelAround.Of(this).LevelComplete());
    }

    /// The first drain to finish abandons the fill and goes back to polling.
    void Drained()
    {
        SetCountdown(true);
        parkingFill.Object.SetActive(false);
        invokeLater(nameof(CheckColliders), 1f);
        Tweens.Kill(parkingFill);
    }

    void SetCountdown(bool running) => LevelAround.Of(this).SetCountdown(running);
}
