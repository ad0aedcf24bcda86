namespace Roadside.Game;

/// The sound of a visit around the play: the music steps back while the briefing or an end panel
/// is up, so the words and the outcome stand out, and a stinger marks the outcome — a fanfare at
/// completion (it rings over the pause of all sound that completion brings), a drooping phrase at
/// failure.
public sealed class LevelSounds : Component
{
    /// The music's share while it is ducked, and the seconds it takes to step back or return.
    const float DuckedMusic = 0.35f;
    const float DuckSeconds = 0.4f;

    public GameManager manager = null!;
    /// Plays the stingers; it ignores the listener's pause.
    public AudioSource stinger = null!;
    public AudioClip completed = null!;
    public AudioClip failed = null!;

    LevelOutcome heard = LevelOutcome.Playing;

    protected override void onFrame()
    {
        bool duck = manager.msnBriefing.ActiveInHierarchy || manager.pnLevelComplete.ActiveInHierarchy || manager.pnGameOver.ActiveInHierarchy;
        float step = Time.UnscaledDeltaTime * (1f - DuckedMusic) / DuckSeconds;
        float target = duck ? DuckedMusic : 1f;
        float now = AudioListener.MusicDuck;
        AudioListener.MusicDuck = Math.Abs(target - now) <= step ? target : now + MathF.Sign(target - now) * step;

        if (manager.Outcome == heard) return;
        heard = manager.Outcome;
        stinger.Clip = heard == LevelOutcome.Completed ? completed : failed;
        stinger.Play();
    }

    /// The music comes back at its full volume wherever the game goes next.
    protected override void onDestroy() => AudioListener.MusicDuck = 1f;
}
