namespace Roadside.Game;

/// The ten levels, one <see cref="LevelRecord"/> each, in order (see there how a level plugs in).
/// The gameplay scene makes a level root for every record, the loading screen shows its tip and
/// the level selection its picture.
public static class LevelCatalog
{
    public static readonly IReadOnlyList<LevelRecord> Levels =
    [
        new(1, Mission.Mission1, SitePlan.PlotCenter, LevelPictures.Roller,
            "Tip: drive slowly over every earth pile; the bar fills as the ground gets flat.")
            { ProgressBar = true, Build = Level1Scene.Build, Autopilot = () => new Level1Autopilot() },
        new(2, Mission.Mission2, SitePlan.RestaurantCenter, LevelPictures.TowerCrane,
            "Tip: the crane's hook takes one part at a time. Lower it right onto the marked part.")
            { Build = Level2Scene.Build, Autopilot = () => new Level2Autopilot() },
        new(3, Mission.Mission3, SitePlan.AquariumCenter, LevelPictures.Excavator,
            "Tip: dig, then return the bucket. Three full buckets empty the aquarium pit."),
        new(4, Mission.Mission4, SitePlan.RestaurantParking, LevelPictures.FishTruck,
            "Tip: watch the clock in the corner. Park inside the bay before it runs out.")
            { Countdown = 180f },
        new(5, Mission.Mission7, SitePlan.AquariumCenter, LevelPictures.AquariumGlass,
            "Tip: drag each glass panel onto its glowing place. A wrong drop slides back.")
            { Build = Level5Scene.Build, Autopilot = () => new Level5Autopilot() },
        new(6, Mission.Mission5, SitePlan.RestaurantCenter, LevelPictures.FloorMachine,
            "Tip: paint the whole floor. Use the gear button to back out of corners.")
            { Countdown = 240f },
        new(7, Mission.Mission12, SitePlan.RestaurantCenter, LevelPictures.Helicopter,
            "Tip: fly gently. Hover over the marker and the helicopter sets the roof itself."),
        new(8, Mission.Mission7, SitePlan.RestaurantCenter, LevelPictures.ChairsAndTables,
            "Tip: every chair and table has its own place. Look for the outline.")
            { Build = Level8Scene.Build, Autopilot = () => new Level8Autopilot() },
        new(9, Mission.Mission6, SitePlan.RestaurantCenter, LevelPictures.Cake,
            "Tip: walk with the stick or W A S D. The customer waits at the far table."),
        new(10, Mission.Mission6, SitePlan.RoadsideTable, LevelPictures.RoastPig,
            "Tip: pick up the roast first, then serve it at the roadside table."),
    ];

    /// The record of a level, numbered from 1.
    public static LevelRecord For(int level) => Levels[level - 1];

    /// The levels whose content is built.
    public static IEnumerable<LevelRecord> Built => Levels.Where(l => l.Build != null);
}
