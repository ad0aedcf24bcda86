/*
 * Builds the main menu's how-to-play screen from a table, one row of badge, heading and text per
 * entry, and returns it hidden for Build to store in menu.helpScreen.
 */
namespace Roadside.Game;

public static partial class MainMenuSceneData
{
    /// <summary>
    /// The order here is the order on screen, top to bottom, and the table's length sets the number
    /// of rows.
    /// </summary>
    static readonly (IconShape Icon, string Title, string Text)[] HowToPlay =
    [
        (IconShape.SteeringWheel, "DRIVE",
            "Hold GAS (W) and BRAKE (S). Steer with the arrows (A / D), the wheel or by tilting: pick one with the settings button."),
        (IconShape.Hook, "WORK THE MACHINES",
            "Hold the buttons on a machine's panel, or their keys, to swing the crane, raise the boom and dig."),
        (IconShape.Hand, "PLACE THE PARTS",
            "Drag a part from the panel at the bottom onto its glowing place on the site."),
        (IconShape.Pause, "TAKE A BREAK",
            "Pause with the pause button or Esc. Finish a level to unlock the next one."),
    ];

    static SceneObject HelpScreen(SceneObject canvas, MainMenuUI menu)
    {
        var panel = canvas.Panel("HelpScreen", Layout.Fill);
        panel.Shade("Shade", 0.45f);
        var card = panel.Card("Card", Layout.Center(980f, 600f, 0f, -10f), opacity: 0.85f);
        card.Label("Title", "HOW TO PLAY", Layout.At(Anchor.Top, 0f, 26f, 900f, 56f), size: Hud.TitleType);
        for (int i = 0; i < HowToPlay.Length; i++)
        {
            var (icon, title, text) = HowToPlay[i];
            // Rows are 92 high on a step of 104, leaving 12 between them: the fourth starts at 100
            // + 3 * 104 = 412. A fifth would start at 516, where the BACK button stands, so a
            // longer table needs a taller card or tighter rows.
            var row = card.Panel("Row " + (i + 1), Layout.At(Anchor.Top, 0f, 100f + i * 104f, 900f, 92f));
            row.Box("Badge", Layout.At(Anchor.Left, 0f, 0f, 80f, 80f), Palette.Accent, 40f)
                .Icon("Icon", icon, Layout.Center(46f, 46f), Palette.AccentText);
            row.Label("Heading", title, Layout.At(Anchor.TopLeft, 104f, 4f, 790f, 32f), size: 24f, alignment: TextAlignment.Left, color: Palette.Accent);
            row.Label("Text", text, Layout.At(Anchor.TopLeft, 104f, 36f, 790f, 56f), size: 20f, bold: false, alignment: TextAlignment.TopLeft);
        }
        card.TextButton("Back", "BACK", IconShape.Back, Layout.At(Anchor.Bottom, 0f, 26f, 240f, 72f), menu.btn_help_Back, Key.Escape);
        return panel.Hidden();
    }
}
