namespace LaneLeap.Engine.Hosting;

/// <summary>Shrinks a window that would not fit on its monitor, keeping its shape.</summary>
public static class WindowFit
{
    /// <summary>Room left for the title bar and a task bar or dock.</summary>
    public const int VerticalAllowance = 96;
    public const int HorizontalAllowance = 0;

    /// <summary>
    /// The largest size of the requested shape that fits the monitor with the allowances, never
    /// larger than asked; the request itself when it fits or the monitor's size is unknown.
    /// </summary>
    public static (int Width, int Height) Fit(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (width <= 0 || height <= 0 || monitorWidth <= 0 || monitorHeight <= 0) return (width, height);
        int roomWidth = Math.Max(1, monitorWidth - HorizontalAllowance);
        int roomHeight = Math.Max(1, monitorHeight - VerticalAllowance);
        if (width <= roomWidth && height <= roomHeight) return (width, height);
        double scale = Math.Min(roomWidth / (double)width, roomHeight / (double)height);
        return (Math.Max(1, (int)Math.Floor(width * scale)), Math.Max(1, (int)Math.Floor(height * scale)));
    }
}
