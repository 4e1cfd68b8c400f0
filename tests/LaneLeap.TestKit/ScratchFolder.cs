namespace LaneLeap.TestKit;

/// <summary>
/// A folder of one test in the temporary folder, removed with all it holds when it is disposed, so a
/// failed test leaves nothing behind either. Left unmade unless asked: a game makes its own.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    /// <param name="create">Makes the folder at once, for tests that write into it before any game does.</param>
    public ScratchFolder(bool create = false)
    {
        if (create) Directory.CreateDirectory(Path);
    }

    public string Path { get; } = TestGame.NewDataFolder();

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The names of what the folder holds, in ordinal order.</summary>
    public string[] Names() =>
        [.. Directory.EnumerateFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose()
    {
        // A folder the test removed, or one another process still holds, is no failure of the test.
        try { Directory.Delete(Path, recursive: true); } catch (DirectoryNotFoundException) { } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    public static implicit operator string(ScratchFolder folder) => folder.Path;
}
