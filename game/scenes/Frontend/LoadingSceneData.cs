/*
 * Assembles the loading screen on one canvas and wires its parts together: the drawn bar supplies
 * the Image and Text, and the Slider added to it is what Loading and SliderPercent are given.
 */
namespace Roadside.Game;

/// "LoadingScene": the level's heading, the progress slider and a tip for the level, while the
/// gameplay scene is built behind it.
public static class LoadingSceneData
{
    const float BarWidth = 760f;
    const float BarHeight = 40f;

    public static void Build(Scene scene)
    {
        var canvas = Hud.Canvas(scene, "Loading Canvas", 0);
        MenuBackdrop.Add(canvas);
        var card = canvas.Card("Card", Layout.Center(900f, 330f, 0f, -90f), opacity: 0.82f);
        card.Label("Level", "LEVEL 1", Layout.At(Anchor.Top, 0f, 30f, 800f, 60f), size: 48f).NamesCurrentLevel("LEVEL {0}");
        card.Label("Loading", "LOADING THE SITE", Layout.At(Anchor.Top, 0f, 92f, 800f, 36f), size: 24f, color: Palette.Accent);

        var bar = card.ProgressBar("Progress", Layout.At(Anchor.Top, 0f, 150f, BarWidth, BarHeight), "0%");
        // Added before the two With calls below because both take this slider. The "Fill" and
        // "Value" lookups go by child name, so those names must match what ProgressBar creates.
        var slider = bar.AddComponent<Slider>();
        slider.FillImage = bar.Transform.Find("Fill")!.Object.GetComponent<Image>();
        bar.With<SliderPercent>(s => { s.slider = slider; s.label = bar.Transform.Find("Value")!.Object.GetComponent<Text>()!; });
        bar.With<Loading>(l => l.sd = slider);

        var tip = card.Label("Tip", "", Layout.At(Anchor.Top, 0f, 220f, 800f, 80f), size: 24f, bold: false);
        tip.With<LoadingTip>(t => t.tip = tip.GetComponent<Text>()!);
    }
}
