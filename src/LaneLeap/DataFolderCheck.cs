namespace LaneLeap;

/// <summary>Whether a folder can hold the game's files, checked before anything runs so no progress is played away.</summary>
internal static class DataFolderCheck
{
    private const string ProbeName = ".lane-leap-probe";

    /// <returns>Why the folder is unusable, in words for one line, or <see langword="null"/> when it is usable (it exists afterwards).</returns>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder)) return "it is a file";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (IOException)
        {
            return "it cannot be created (a part of its path is a file)";
        }
        catch (UnauthorizedAccessException)
        {
            return "it cannot be created (permission denied)";
        }
        string probe = Path.Combine(folder, ProbeName);
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nothing can be written in it ({e.Message})";
        }
    }
}
