namespace LaneLeap.Engine;

/// <summary>Where the game keeps its files: the platform's per-user data folder unless overridden.</summary>
public static class DataFolder
{
    public static string Default(string appFolderName)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appFolderName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", appFolderName);
        // XDG: an unset or relative XDG_DATA_HOME must be ignored.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, appFolderName);
    }
}
