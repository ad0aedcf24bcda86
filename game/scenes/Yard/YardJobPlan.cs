namespace Roadside.Game;

/// One job of the yard: the machine and what the player does with it (in a few words for the job
/// list, and how, for the card over the view), the level it is set up as (0 for none of the ten),
/// the machine's picture for its tile, the scene data that builds the job's area and controls, and
/// the tour's way of doing it through the player's inputs. A job plugs in with its plan in
/// <see cref="YardJobs.All"/>.
public sealed record YardJobPlan(string Machine, string Task, string Hint, int Level, Action<PixelPainter> Picture, Action<YardContext> Build)
{
    /// Does the job as a player would, for the yard's tour.
    public Func<YardJobPilot>? Pilot { get; init; }

    /// The tile's line under the machine's name where the name alone does not tell the jobs apart
    /// (the tower crane's three builds); without it the tile says the level the job is set up as.
    public string? Caption { get; init; }
}
