namespace LaneLeap.Game.Services;

/// <summary>Files of the data folder are ours only while they are plain files: a link would send the writes elsewhere.</summary>
public static class PlainFile
{
    /// <summary>Throws an <see cref="IOException"/> when <paramref name="path"/> exists as a link.</summary>
    public static void RefuseLink(string path)
    {
        var info = new FileInfo(path);
        if (info.Exists && (info.LinkTarget is not null || (info.Attributes & FileAttributes.ReparsePoint) != 0))
            throw new IOException("it is a link, not a plain file");
    }
}
