namespace Roadside.Desktop;

/// The text `--help` prints.
public static class CommandLineHelp
{
    public const string Text = """
        usage: roadside [options]

        Plays Roadside in a window. With no options the game starts at its main menu.

          --level N            start straight in level N (1 to 10), stored as a level button stores it
          --autoplay           the level's autopilot plays it through the same controls a player uses
                               (without --level it plays the stored level)
          --headless           no window: frames of 1/60 s run as fast as the machine allows
          --exit-on-complete   exit 0 when the level is completed, 1 when it fails or when --timeout passes first
          --timeout SECONDS    stop after this many seconds of play (exit 1 with --exit-on-complete, else 0)
          --screenshot PATH    save the window's picture as a PNG at the time --at gives, then exit 0
                               (needs the window, so not with --headless)
          --at SECONDS         seconds of play before the screenshot (default 3)
          --fps                at exit print "frame-ms p50=A p95=B p99=C" (wall-clock frame times; frames
                               are then not held to 60 per second, so the figures show what a frame costs)
          --data-dir DIR       where progress and the log file live (default $XDG_DATA_HOME/roadside)
          --print-progress     print "level=A levelUnlock=B score=C rateUs=D control=E" and exit
          --reset-progress     clear the stored progress and exit (with --print-progress, print it after)
          --size WxH           window size in pixels (default 1280x720); the window can also be resized
          --sample             show the sample scene (lit shapes and a HUD) instead of the game
          --help               show this text

        Seconds of play are frame times added up, whatever the game's time scale.
        Exit codes: 0 done, 1 level failed or timed out (or the screenshot could not be saved),
        2 bad command line.

        Keys: arrows or W A S D drive and walk; letters, digits and Space work the on-screen controls
        (each control shows its key); Esc goes back. The mouse is the finger: click, hold and drag.

        """;
}
