namespace Roadside.Platform;

/// Where progress and logs live: $XDG_DATA_HOME/roadside (or ~/.local/share/roadside), unless the
/// command line names another folder.
public static class DataFolder
{
    public static string Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "roadside");
    }
}
