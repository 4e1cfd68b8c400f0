namespace LaneLeap.Engine.Files;

/// <summary>What <see cref="DataFiles.TryRead"/> found at a path.</summary>
public enum DataFileStatus
{
    /// <summary>A regular file within the bound: its bytes were read.</summary>
    Read,

    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>A link, a FIFO, a device or a folder: refused without reading.</summary>
    NotRegular,

    /// <summary>A regular file larger than the bound: refused without reading.</summary>
    TooLarge,

    /// <summary>Something is there but could not be read (no permission, the disk failed, the folder is gone).</summary>
    Unreadable,
}
