using Roadside.Game;

namespace Roadside.Desktop.Session;

/// Decides after each frame whether the run is over and with which exit code: `--exit-on-complete`
/// ends on the level's outcome, `--timeout` after so many seconds of play.
public sealed class ExitWatch(CommandLineOptions options)
{
    public const int Completed = 0;
    public const int FailedOrTimedOut = 1;

    /// The exit code if the run ends now, else null.
    public int? Check(double playedSeconds, LevelOutcome outcome)
    {
        if (options.ExitOnComplete)
        {
            if (outcome == LevelOutcome.Completed)
            {
                Log.Info($"Level completed after {playedSeconds:0.0} s of play");
                return Completed;
            }
            if (outcome == LevelOutcome.Failed)
            {
                Log.Info($"Level failed after {playedSeconds:0.0} s of play");
                return FailedOrTimedOut;
            }
        }
        if (options.TimeoutSeconds is double limit && playedSeconds + 1e-6 >= limit)
        {
            if (!options.ExitOnComplete) return Completed;
            Log.Info($"Timed out: the level was not completed in {limit:0.#} s of play");
            return FailedOrTimedOut;
        }
        return null;
    }
}
