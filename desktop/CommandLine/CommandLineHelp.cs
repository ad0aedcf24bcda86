/*
 * Builds the help text once, when the class is first used, by walking the option table between a
 * fixed head and foot, so a new table entry is listed without a change here.
 */
namespace Roadside.Desktop;

/// The text `--help` prints: every option of <see cref="CommandLineOptions.All"/> with what it does.
public static class CommandLineHelp
{
    /// Where the descriptions begin on each line.
    const int DescriptionColumn = 23;

    public static readonly string Text = Build();

    static string Build()
    {
        var text = new System.Text.StringBuilder();
        text.Append("""
            usage: roadside [options]

            Plays Roadside in a window. With no options the game starts at its main menu.


            """);
        foreach (var option in CommandLineOptions.All)
        {
            var lines = option.Help.Split('\n');
            // Padding to 22 characters plus one space starts the description after 23: "  --level
            // N" has 11 characters and gets 11 more. PadRight never cuts, so a usage over 20
            // characters would push its own description right.
            text.Append(("  " + option.Usage).PadRight(DescriptionColumn - 1)).Append(' ').Append(lines[0]).Append('\n');
            foreach (var more in lines[1..]) text.Append(new string(' ', DescriptionColumn)).Append(more).Append('\n');
        }
        text.Append("""

            Seconds of play are frame times added up, whatever the game's time scale.
            Exit codes: 0 done, 1 level failed or timed out (or the screenshot could not be saved, the
            progress could not be cleared, or the game already runs with that data folder), 2 bad command line.

            Keys: arrows or W A S D drive and walk; letters, digits and Space work the on-screen controls
            (each control shows its key); Esc goes back. The mouse is the finger: click, hold and drag.


            """);
        return text.ToString();
    }
}
