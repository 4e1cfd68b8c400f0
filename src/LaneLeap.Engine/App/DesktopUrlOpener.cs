using System.Diagnostics;

namespace LaneLeap.Engine.App;

/// <summary>
/// Hands http(s) addresses to the platform's opener. The address goes as one argument, never
/// through a shell, and anything that is not an absolute http(s) address is refused.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly GameLog _log;

    public DesktopUrlOpener(GameLog log) => _log = log;

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            _log.Warning($"Not opening '{url}': only http and https addresses are opened.");
            return;
        }
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
            using var _ = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warning($"Could not open '{uri.AbsoluteUri}': {e.Message}");
        }
    }
}
