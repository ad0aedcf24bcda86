namespace Roadside.Game;

/// The start-up scene: the game's title card while the busy indicator spins, then the main menu.
public static class StartupSceneData
{
    public static void Build(Scene scene)
    {
        ZenthoSdkPrefab.Add(scene);
        scene.Add("Screen Keeper").With<StayAwake>();
        BackgroundMusic.Add(scene);
        scene.Add("Splash").With<SplashScene>();

        var canvas = Hud.Canvas(scene, "Title Card", 0);
        MenuBackdrop.Add(canvas);
        TitleCard.Add(canvas, 60f);
    }
}
