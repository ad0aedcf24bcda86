/*
 * Parses the arguments once, then hands control to help, the progress commands or the game
 * session; the result is the exit code.
 */
using Roadside.Desktop.Session;

namespace Roadside.Desktop;

/// The `roadside` program: reads the command line and plays (see <see cref="CommandLineHelp"/>).
public static class Program
{
    public const int BadCommandLine = 2;

    public static int Main(string[] args)
    {
        CommandLineOptions options;
        try { options = CommandLineOptions.Parse(args); }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"roadside: {e.Message} (see --help)");
            return BadCommandLine;
        }
        // Help is tested first, so it wins over a reset given with it and no progress is touched.
        if (options.Help)
        {
            Console.Write(CommandLineHelp.Text);
            return 0;
        }
        if (options.PrintProgress || options.ResetProgress || options.ResetSettings) return ProgressCommands.Run(options, Console.Out, Console.Error);
        return GameSession.Run(options);
    }
}
