/*
 * Makes a unique path under the temp directory but does not create the folder; disposing deletes
 * whatever was put there and tolerates a missing or undeletable folder.
 */
namespace LaneLeap.Process.Tests;

/// <summary>A data folder of one test, removed at the end.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lane-leap-process-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (DirectoryNotFoundException) { } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    public static implicit operator string(ScratchFolder folder) => folder.Path;
}
