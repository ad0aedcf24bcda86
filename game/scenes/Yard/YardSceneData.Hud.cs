namespace Roadside.Game;

/// The yard's HUD: the card naming the machine and its job, the job list, the machine panel's,
/// reset, service and pause buttons, the pointer and the driving controls; over it the machine
/// panel, the done panel, the pause panel, the service panel, the messages and the please-wait
/// cover.
public static partial class YardSceneData
{
    const float Margin = 24f;
    const float CornerButton = 84f;
    const float RowHeight = 32f;
    const float ListTop = 230f;
    const float ListWidth = 470f;
    const int TileColumns = 5;
    const float TileWidth = 220f;
    /// Low enough for three rows of tiles on the screen.
    const float TileHeight = 158f;
    const float TileGap = 12f;
    /// Seconds between the letters the card types.
    const float LetterPause = 0.025f;

    sealed record HudParts(SceneObject inGame, SceneObject jobList);

    static HudParts Hud(Scene scene, YardDirector director)
    {
        var hud = Game.Hud.Canvas(scene, "HUD", 10);
        var inGame = director.inGame = hud.Panel("YardPanel", Layout.Fill);
        // First, so that every control draws over the pointer.
        director.pointer = director.Object.With<ObjectivePointer>(p =>
        {
            p.widgets = inGame.ObjectivePointer();
            p.rig = director.rig;
        }).Get<ObjectivePointer>();
        director.drivingControls = inGame.Panel("Driving Controls", Layout.Fill).Hidden();
        GamePlaySceneData.DrivingControls(director.drivingControls);

        var card = inGame.Card("Machine Card", Layout.At(Anchor.TopLeft, Margin, Margin, 620f, 118f), opacity: 0.82f);
        director.machineLabel = card.Label("Machine", "THE YARD", Layout.At(Anchor.TopLeft, 24f, 10f, 580f, 28f), size: 20f,
            alignment: TextAlignment.Left, color: Palette.Accent).Get<Text>();
        director.taskLabel = card.Label("Task", "", Layout.At(Anchor.TopLeft, 24f, 38f, 580f, 36f), size: 28f,
            alignment: TextAlignment.Left).Get<Text>();
        director.hintLabel = card.Label("Hint", "", Layout.At(Anchor.TopLeft, 24f, 78f, 580f, 30f), size: 18f, bold: false,
            alignment: TextAlignment.Left, color: Palette.HudTextDim).Get<Text>();
        director.typewriter = card.With<ZenthoAutoType>(t => t.letterPause = LetterPause).Get<ZenthoAutoType>();

        inGame.RoundButton("Pause", IconShape.Pause, Layout.At(Anchor.TopRight, Margin, Margin, CornerButton, CornerButton),
            director.btn_pause, Key.Escape);
        inGame.TextButton("Machines", "MACHINES", IconShape.Games, Layout.At(Anchor.TopRight, Margin * 2 + CornerButton, Margin + 6f, 250f, 72f),
            director.btn_Machines, Key.M, ButtonLook.Accent);
        inGame.TextButton("Reset", "RESET", IconShape.Replay, Layout.At(Anchor.TopRight, Margin * 3 + CornerButton + 250f, Margin + 10f, 200f, 64f),
            director.btn_Reset, Key.Backspace);
        // Wide enough for "JOBS 14/14".
        var jobs = inGame.TextButton("Jobs", "JOBS", IconShape.Check, Layout.At(Anchor.TopLeft, Margin, Margin * 2 + 118f, 230f, 52f),
            director.btn_Jobs, Key.Tab);
        inGame.TextButton("Service", "SERVICE", IconShape.Settings, Layout.At(Anchor.TopLeft, Margin * 2 + 230f, Margin * 2 + 118f, 200f, 52f),
            director.btn_Service, Key.F1);
        director.jobsCount = jobs.Transform.Find("Caption")!.Object.Get<Text>();
        // A step or a job done pops its "+1" beside the count of jobs, clear of the card above it
        // and of the job list under it.
        var cueSpot = inGame.Panel("Step Cue Spot", Layout.At(Anchor.TopLeft, Margin + ListWidth + 100f, Margin * 2 + 118f, 52f, 52f));
        GamePlaySceneData.StepCue(scene, hud, cueSpot);

        // Folded away until asked for: the machines' controls keep the view clear.
        var jobList = director.jobList = inGame.Card("Job List", Layout.At(Anchor.TopLeft, Margin, ListTop, ListWidth, 16f + RowHeight * YardJobs.All.Count), opacity: 0.8f);
        jobList.Hidden();
        return new HudParts(inGame, jobList);
    }

    /// One row per job: a box that shows a tick once the job is done, the machine and its job, and
    /// the mission steps done.
    static void JobList(SceneObject list, YardDirector director)
    {
        for (int i = 0; i < director.jobs.Count; i++)
        {
            var job = director.jobs[i];
            var row = list.Panel("Job " + (i + 1), Layout.At(Anchor.TopLeft, 14f, 8f + i * RowHeight, 442f, RowHeight));
            row.Box("Box", Layout.At(Anchor.Left, 0f, 0f, 24f, 24f), Palette.Track.WithAlpha(0.9f), 6f).Get<Image>().RaycastTarget = false;
            var tick = row.Box("Tick", Layout.At(Anchor.Left, 0f, 0f, 24f, 24f), Palette.Success, 6f);
            tick.Get<Image>().RaycastTarget = false;
            tick.Icon("Icon", IconShape.Check, Layout.Center(18f, 18f));
            tick.Hidden();
            row.Label("Task", $"{job.machineName} · {job.task}", Layout.At(Anchor.Left, 34f, 0f, 360f, RowHeight), size: 18f, bold: false,
                alignment: TextAlignment.Left);
            row.Label("Steps", "", Layout.At(Anchor.Right, 0f, 0f, 48f, RowHeight), size: 18f, alignment: TextAlignment.Right,
                color: Palette.Accent);
            director.jobRows.Add(row);
        }
    }

    static void Panels(Scene scene, YardDirector director)
    {
        var panels = Game.Hud.Canvas(scene, "Panels", 20);
        director.machinePanel = MachinePanel(panels, director);
        director.donePanel = DonePanel(panels, director);
        director.pausePanel = PausePanel(panels, director);
        director.servicePanel = ServicePanel(panels, director);
        Game.Hud.Toast(scene, 25);
        var cover = Game.Hud.Canvas(scene, "PleaseWait", 30);
        cover.Gradient("Backdrop", Layout.Fill, Palette.Card, Color.FromHex("#2A3138"));
        cover.Label("Title", "THE YARD", Layout.Center(800f, 70f, 0f, -40f), size: 52f);
        cover.Label("Text", "PLEASE WAIT...", Layout.Center(800f, 44f, 0f, 30f), size: 28f, color: Palette.Accent);
        director.pleaseWait = cover;
    }

    static SceneObject MachinePanel(SceneObject canvas, YardDirector director)
    {
        int rows = (YardJobs.All.Count + TileColumns - 1) / TileColumns;
        float width = TileColumns * TileWidth + (TileColumns - 1) * TileGap + 60f;
        float height = rows * TileHeight + (rows - 1) * TileGap + 190f;
        var panel = canvas.Dialog("MachinePanel", "PICK A MACHINE", width, height, out var card);
        card.Panel("Tiles", Layout.At(Anchor.Top, 0f, 100f, width - 60f, rows * (TileHeight + TileGap)));
        card.TextButton("Close", "BACK TO WORK", IconShape.Close, Layout.At(Anchor.Bottom, 0f, 22f, 320f, 64f), director.btn_CloseMachines, Key.Escape);
        return panel;
    }

    /// One tile per job's machine: its picture, its name and job, its key, and a tick once done.
    static void MachineTiles(YardDirector director)
    {
        var tiles = director.machinePanel.Transform.Find("Card/Tiles")!.Object;
        for (int i = 0; i < director.jobs.Count; i++)
        {
            var job = director.jobs[i];
            int index = i;
            float x = i % TileColumns * (TileWidth + TileGap), y = i / TileColumns * (TileHeight + TileGap);
            var key = TileKey(i);
            var tile = tiles.SquareButton("Machine " + (i + 1), IconShape.None, Layout.At(Anchor.TopLeft, x, y, TileWidth, TileHeight),
                () => director.btnTakeMachine(index), key);
            tile.Get<Image>().CornerRadius = Game.Hud.CardRadius;
            // The picture takes what the name and the level leave of the tile's height.
            float pictureHeight = TileHeight - 10f - 68f;
            tile.Picture("Picture", job.picture!, Layout.At(Anchor.Top, 0f, 10f, pictureHeight * MachinePictures.Width / MachinePictures.Height, pictureHeight));
            tile.Label("Name", job.machineName.ToUpperInvariant(), Layout.At(Anchor.Bottom, 0f, 36f, TileWidth - 12f, 28f), size: 18f);
            tile.Label("Level", job.tileLine, Layout.At(Anchor.Bottom, 0f, 10f, TileWidth - 12f, 24f),
                size: 18f, bold: false, color: Palette.HudTextDim);
            var done = tile.Box("Done", Layout.At(Anchor.TopLeft, 14f, 16f, 36f, 36f), Palette.Success, 18f);
            done.Get<Image>().RaycastTarget = false;
            done.Icon("Icon", IconShape.Check, Layout.Center(24f, 24f));
            done.Hidden();
            director.machineTiles.Add(tile);
        }
    }

    /// The tiles' keys: the digits for the first ten, then letters no machine of the yard uses.
    static Key TileKey(int tile) => tile switch
    {
        < 9 => Key.Alpha1 + tile,
        9 => Key.Alpha0,
        _ => tile - 10 < LaterTileKeys.Length ? LaterTileKeys[tile - 10] : Key.None,
    };

    static readonly Key[] LaterTileKeys = [Key.B, Key.K, Key.N, Key.V];

    static SceneObject DonePanel(SceneObject canvas, YardDirector director)
    {
        // Compact and lightly shaded: the director moves the card up or down the screen, clear of
        // the machine the player is in, which stays in view behind it.
        var panel = canvas.Dialog("JobDone", "JOB DONE", 720f, 330f, out var card, shade: 0.3f);
        director.doneTitle = card.Transform.Find("Title")!.Object.Get<Text>();
        director.doneCard = card.Get<RectTransform>();
        card.Icon("Check", IconShape.Check, Layout.At(Anchor.Top, 0f, 88f, 52f, 52f), Palette.Success);
        director.doneText = card.Label("Job", "", Layout.At(Anchor.Top, 0f, 146f, 640f, 56f), size: 24f, bold: false).Get<Text>();
        card.TextButton("KeepGoing", "KEEP GOING", IconShape.Play, Layout.At(Anchor.Bottom, -170f, 28f, 300f, 76f), director.btn_Continue, Key.Enter, ButtonLook.Accent);
        card.TextButton("NextMachine", "MACHINES", IconShape.Games, Layout.At(Anchor.Bottom, 170f, 28f, 300f, 76f),
            () => { director.btn_Continue(); director.btn_Machines(); }, Key.M);
        return panel;
    }

    /// The service panel: the promotion test's two buttons, and how the promotions stand.
    static SceneObject ServicePanel(SceneObject canvas, YardDirector director)
    {
        var panel = canvas.Dialog("ServicePanel", "SERVICE", 720f, 400f, out var card);
        card.Label("Title Line", "Promotion test", Layout.At(Anchor.Top, 0f, 92f, 660f, 32f), size: 24f, color: Palette.Accent);
        director.serviceStatus = card.Label("Status", "", Layout.At(Anchor.Top, 0f, 128f, 660f, 60f), size: 20f, bold: false,
            color: Palette.HudTextDim).Get<Text>();
        var promo = card.With<TestPromo>().Get<TestPromo>();
        card.TextButton("ShowPromo", "SHOW PROMO", IconShape.Play, Layout.At(Anchor.Bottom, -166f, 112f, 316f, 68f), promo.btnZenthoShowAds,
            Key.Enter, ButtonLook.Accent);
        card.TextButton("NextPromo", "NEXT PROMO", IconShape.Next, Layout.At(Anchor.Bottom, 166f, 112f, 316f, 68f), promo.btnZenthoRequestAds, Key.N);
        card.TextButton("CloseService", "CLOSE", IconShape.Close, Layout.At(Anchor.Bottom, 0f, 26f, 240f, 64f), director.btn_CloseService, Key.Escape);
        return panel;
    }

    static SceneObject PausePanel(SceneObject canvas, YardDirector director)
    {
        var panel = canvas.Dialog("PausePanel", "PAUSED", 520f, 340f, out var card);
        card.TextButton("Resume", "RESUME", IconShape.Play, Layout.At(Anchor.Top, 0f, 112f, 360f, 84f), director.btn_resume, Key.Escape, ButtonLook.Accent);
        card.TextButton("MainMenu", "MAIN MENU", IconShape.Home, Layout.At(Anchor.Top, 0f, 214f, 360f, 76f), director.btn_MainMenu, Key.M);
        return panel;
    }
}
