namespace LaneLeap.Engine.Raylib;

/// <summary>
/// On Linux, asking the audio stack for a device when there is none fills the console with
/// ALSA errors, so a machine with no sound server and no sound card is recognised up front.
/// </summary>
internal static class SoundDeviceProbe
{
    public static bool SurelyAbsent()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return false;
        string? runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return false;
        if (File.Exists("/run/pulse/native")) return false;
        return !HasAlsaCard();
    }

    private static bool HasAlsaCard()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/asound/cards"))
                if (line.Length > 0 && !line.TrimStart().StartsWith("---", StringComparison.Ordinal)) return true;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
