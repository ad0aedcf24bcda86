namespace Roadside.Game;

/// Everything the game knows about one level: the mission the director runs, the progress bar and
/// the clock, the loading screen's tip, the picture on the level button, where on the site the
/// work takes place, and, once the level is built, the scene data that fills its root and the
/// autopilot that plays it. A level plugs in with a scene file, an autopilot and its record in
/// <see cref="LevelCatalog"/>:
/// <code>
/// new(4, Mission.Mission4, SitePlan.RestaurantParking, LevelPictures.FishTruck,
///     "Tip: watch the clock in the corner. Park inside the bay before it runs out.")
///     { Countdown = 180f, Build = Level4Scene.Build, Autopilot = () => new Level4Autopilot() },
/// </code>
/// The scene file fills the <see cref="LevelContext"/> it is given. A level without a builder keeps
/// a marked plot at its work area, runs no clock and cannot be completed.
public sealed record LevelRecord(int Number, Mission Mission, Vector3 WorkArea, Action<PixelPainter> Picture, string Tip)
{
    /// The gameplay manager shows the mission's progress bar.
    public bool ProgressBar { get; init; }

    /// Seconds on the level's clock from its start (at zero the level fails); null for no clock.
    public float? Countdown { get; init; }

    /// The scene data that fills the level's root; null while the level is not built yet.
    public Action<LevelContext>? Build { get; init; }

    /// Plays the level through the player's own input (for --autoplay and the playthrough tests).
    public Func<Autopilot>? Autopilot { get; init; }
}
