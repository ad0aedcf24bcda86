namespace Roadside.Game;

public static partial class YardJobs
{
    static readonly Vector3 KioskAt = new(70f, 0f, 8f);

    /// The kiosk crew: PLACE puts up the kiosk's next stage, part after part (floor, posts, walls,
    /// roof); the next stage's parts arrive a little after each stage, and the fourth does the job.
    /// The stages are counted for the whole run of the game. Beside it the kiosk's menu board, its
    /// picture made when the yard opens.
    static void KioskJob(YardContext yard)
    {
        var site = yard.Root;
        var view = site.Child("Kiosk Crew").At(KioskAt + new Vector3(0f, 1.5f, 0f));
        var panel = yard.ControlsPanel();
        // Left of the middle, clear of the kiosk and of the pallets beside it.
        var card = panel.ControlCard("Placing Controls", "KIOSK", CardSlot(2));
        // Under the button: what shows while a stage goes up.
        var placing = card.Label("Placing", "PLACING...", Layout.At(Anchor.Bottom, 0f, 40f, 260f, 60f), size: 26f, color: Palette.HudTextDim)
            .Get<Text>();
        List<PlacingObjects> stages = [];
        // The placer goes while its stage is placed; the stage shows it again when it is over.
        SceneObject place = null!;
        place = card.TextButton("Place", "PLACE", IconShape.Hand, Layout.At(Anchor.Bottom, 0f, 22f, 240f, 96f), () =>
        {
            var stage = stages.FirstOrDefault(s => s.Object.ActiveInHierarchy && s.count < s.placingObjects.Count);
            if (stage == null)
            {
                Toast.OfScene?.Show("The next stage's parts are on their way");
                return;
            }
            place.SetActive(false);
            stage.PlacingNow();
        }, Key.P, ButtonLook.Accent);
        stages = Prefabs.KioskStages(site, KioskAt, 0f, place);
        Prefabs.MenuBoard(site, KioskAt + new Vector3(5f, 0f, 2.5f), -30f);

        var job = yard.Job;
        job.machine = view;
        job.cameraDistance = 16f;
        job.cameraTurn = 20f;
        job.goal = () => null;
        job.seenDoneSeconds = 1.5f;
        // The placer never comes back after the roof.
        job.onDone = () => placing.Value = "KIOSK UP";
    }
}
