namespace Roadside.Desktop;

/// A command line the program cannot run: an unknown option, a missing or bad value.
public sealed class CommandLineException(string message) : Exception(message);
