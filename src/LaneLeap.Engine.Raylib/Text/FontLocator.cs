/*
 * Picks a font file path for regular or bold text, or null when none is found. Find first runs
 * fc-match through AskFontconfig, which turns a missing tool, a timeout or an unsuitable answer
 * into null. Find then takes the first existing file from the platform's list, which is empty
 * outside Windows and macOS.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace LaneLeap.Engine.Raylib;

/// <summary>Finds a TrueType file for the interface: fontconfig first, then the usual places per platform.</summary>
internal static class FontLocator
{
    private const string RegularPattern = "DejaVu Sans";
    private const string BoldPattern = "DejaVu Sans:bold";
    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(5);

    private static readonly string[] WindowsRegular = [@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\arial.ttf"];
    private static readonly string[] WindowsBold = [@"C:\Windows\Fonts\segoeuib.ttf", @"C:\Windows\Fonts\arialbd.ttf"];
    private static readonly string[] MacRegular = ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf"];
    private static readonly string[] MacBold = ["/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf"];

    public static string? Find(bool bold)
    {
        var fromFontconfig = AskFontconfig(bold ? BoldPattern : RegularPattern);
        if (fromFontconfig is not null) return fromFontconfig;
        var candidates = OperatingSystem.IsWindows() ? (bold ? WindowsBold : WindowsRegular)
            : OperatingSystem.IsMacOS() ? (bold ? MacBold : MacRegular)
            : [];
        foreach (var path in candidates)
            if (File.Exists(path)) return path;
        return null;
    }

    /// <summary>fc-match always answers with its best match; only TrueType and OpenType files are taken.</summary>
    private static string? AskFontconfig(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
            ArgumentList = { "-f", "%{file}", pattern },
        };
        // Start throws Win32Exception when fc-match isn't installed; the catch turns that into
        // null, so Find goes on to its own list.
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // Both pipes are drained while the process runs: a full pipe would block fc-match, and
            // the wait below would then last until the timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(LookupTimeout))
            {
                process.Kill();
                return null;
            }
            string path = output.Result.Trim();
            // The best match may be in another format, such as a .pcf bitmap font, or the output
            // may be empty; either counts as no answer.
            return IsFontFile(path) ? path : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return null;
        }
    }

    private static bool IsFontFile(string path) =>
        path.Length > 0
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(path);
}
