/*
 * Holds the fixed table that ties a level number to its mission, work area, picture, tip, optional
 * clock and the delegates that build and play it. The table is filled once, when the class is
 * initialised, but that builds no scene: Build is only a method reference and Autopilot a factory,
 * so the work happens when a caller invokes them. For finds a record by its position, while Built
 * walks the table lazily and skips records without a builder.
 */
namespace Roadside.Game;

/// The ten levels, one <see cref="LevelRecord"/> each, in order (see there how a level plugs in).
/// The gameplay scene makes a level root for every record, the loading screen shows its tip and
/// the level selection its picture.
public static class LevelCatalog
{
    /// <summary>
    /// Position and Number must agree, because For indexes the list and never looks at Number:
    /// For(4) reads index 3, the fish truck with its 180 seconds, while For(0) and For(11) throw.
    /// Inserting or reordering a record therefore means renumbering those after it. The mission
    /// doesn't identify a level: levels 5 and 8 both run Mission7, and 9 and 10 both run Mission6.
    /// Records that leave Countdown out keep it null and run without a clock. Each Autopilot call
    /// creates a new object, so no state carries over between runs.
    /// </summary>
    public static readonly IReadOnlyList<LevelRecord> Levels =
    [
        new(1, Mission.Mission1, SitePlan.PlotCenter, LevelPictures.Roller,
            "Tip: drive slowly over every earth pile; the bar fills as the ground gets flat.")
            { ProgressBar = true, Build = Level1Scene.Build, Autopilot = () => new Level1Autopilot() },
        new(2, Mission.Mission2, SitePlan.RestaurantCenter, LevelPictures.TowerCrane,
            "Tip: the crane's hook takes one part at a time. Lower it right onto the marked part.")
            { Build = Level2Scene.Build, Autopilot = () => new Level2Autopilot() },
        new(3, Mission.Mission3, SitePlan.AquariumCenter, LevelPictures.Excavator,
            "Tip: dig, then return the bucket. Three full buckets empty the aquarium pit.")
            { Build = Level3Scene.Build, Autopilot = () => new Level3Autopilot() },
        new(4, Mission.Mission4, SitePlan.RestaurantParking, LevelPictures.FishTruck,
            "Tip: watch the clock in the corner. Park inside the bay before it runs out.")
            { Countdown = 180f, Build = Level4Scene.Build, Autopilot = () => new Level4Autopilot() },
        new(5, Mission.Mission7, SitePlan.AquariumCenter, LevelPictures.AquariumGlass,
            "Tip: drag each glass panel onto its glowing place. A wrong drop slides back.")
            { Build = Level5Scene.Build, Autopilot = () => new Level5Autopilot() },
        new(6, Mission.Mission5, SitePlan.RestaurantCenter, LevelPictures.FloorMachine,
            "Tip: paint at least 70 % of the floor before the clock runs out. The gear button backs you out of corners.")
            { Countdown = 240f, Build = Level6Scene.Build, Autopilot = () => new Level6Autopilot() },
        new(7, Mission.Mission12, SitePlan.RestaurantCenter, LevelPictures.Helicopter,
            "Tip: hold + until the helicopter lifts, then fly into the column of light over the restaurant. The roof goes on by itself.")
            { Build = Level7Scene.Build, Autopilot = () => new Level7Autopilot() },
        new(8, Mission.Mission7, SitePlan.RestaurantCenter, LevelPictures.ChairsAndTables,
            "Tip: pick up a table or a chair and its place lights up in yellow. Let go on the ring there.")
            { Build = Level8Scene.Build, Autopilot = () => new Level8Autopilot() },
        new(9, Mission.Mission6, SitePlan.RestaurantCenter, LevelPictures.Cake,
            "Tip: walk with the stick, W A S D or the arrows. The marker shows where the customer waits.")
            { Build = Level9Scene.Build, Autopilot = () => new Level9Autopilot() },
        new(10, Mission.Mission6, SitePlan.RoadsideTable, LevelPictures.RoastPig,
            "Tip: pick up the roast from its spit first, then take it to the couple's table by the road.")
            { Build = Level10Scene.Build, Autopilot = () => new Level10Autopilot() },
    ];

    /// The record of a level, numbered from 1.
    public static LevelRecord For(int level) => Levels[level - 1];

    /// The levels whose content is built.
    public static IEnumerable<LevelRecord> Built => Levels.Where(l => l.Build != null);
}
