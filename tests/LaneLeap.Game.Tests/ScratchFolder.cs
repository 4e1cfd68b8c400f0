namespace LaneLeap.Game.Tests;

/// <summary>A data folder shared by several games in one test, removed at the end.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = TestGame.NewDataFolder();

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (DirectoryNotFoundException) { } catch (IOException) { }
    }

    public static implicit operator string(ScratchFolder folder) => folder.Path;
}
