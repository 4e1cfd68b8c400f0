namespace LaneLeap.Engine.App;

/// <summary>Application-level services: screen, frame rate, network, web addresses, screenshots, quitting.</summary>
public sealed class ApplicationServices
{
    private readonly Queue<string> _screenshotRequests = new();

    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;
    public int TargetFrameRate { get; set; } = -1;
    /// <summary>-1: never sleep.</summary>
    public int SleepTimeout { get; set; } = -2;
    public bool InternetReachable { get; set; } = true;
    public bool QuitRequested { get; private set; }
    /// <summary>The window covers its monitor. The game may set it; a window host follows it, and sets it itself for its own fullscreen key.</summary>
    public bool Fullscreen { get; set; }
    public IUrlOpener? UrlOpener { get; set; }
    public string Version { get; set; } = "0.0.0";
    public string ProductName { get; set; } = "Game";
    /// <summary>The device's local date and time; game logic reads the date only through this, so tests can fix it.</summary>
    public Func<DateTime> LocalNow { get; set; } = static () => DateTime.Now;

    public void OpenUrl(string url) => UrlOpener?.Open(url);

    public void Quit() => QuitRequested = true;

    /// <summary>Asks the host to save the next drawn frame as an image file.</summary>
    public void CaptureScreenshot(string path) => _screenshotRequests.Enqueue(path);

    public bool ScreenshotRequested => _screenshotRequests.Count > 0;

    public bool TryTakeScreenshotRequest(out string path) => _screenshotRequests.TryDequeue(out path!);
}
