namespace Roadside.Game;

public sealed partial class GameManager
{
    const float WarningSeconds = 20f;

    /// The countdown is running. The parking bays clear it while a parking fill runs.
    public bool timer;
    /// Background of the countdown display; its first child carries the time.
    public Image timerBG = null!;

    bool timerRotate = true;
    float m_leftTime;
    float Minutes;
    float Seconds;
    Text? m_text;

    /// Starts a countdown of the given seconds; at zero the level fails.
    public void Timer(float laptime)
    {
        m_leftTime = laptime;
        m_text = timerBG.Transform.GetChild(0).Object.GetComponent<Text>();
        timer = true;
    }

    public float GetLeftMinutes() => MathF.Floor(m_leftTime / 60f);

    public float GetLeftSeconds() => MathF.Floor(m_leftTime % 60f);

    public float GetInitialTime() => Minutes * 60f + Seconds;

    protected override void onFrame()
    {
        if (!timer || m_leftTime <= 0f) return;
        m_leftTime -= Time.DeltaTime;
        Minutes = GetLeftMinutes();
        Seconds = GetLeftSeconds();
        if (m_leftTime <= 0f)
        {
            m_text?.Value = " 0:00";
            GameOver();
            timer = false;
            return;
        }
        if (m_leftTime < WarningSeconds && timerRotate)
        {
            timerRotate = false;
            ShakeTimer();
        }
        m_text?.Value = CountdownLabels[(int)(Minutes * 60f + Seconds)];
    }

    // Up to twenty minutes.
    static readonly NumberLabels CountdownLabels = new(seconds => $" {seconds / 60:0}:{seconds % 60:00}", 0, 1200);

    /// One long shake of the countdown display when time runs short.
    void ShakeTimer() =>
        timerBG.GetComponent<RectTransform>()!.ShakePosition(duration: 20f, strength: 50f, vibrato: 10, randomness: 90f,
            snapping: false, fadeOut: true);
}
