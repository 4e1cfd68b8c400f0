using System.Globalization;
using System.Net.NetworkInformation;
using LaneLeap.Engine;

namespace LaneLeap.Game.Services;

/// <summary>
/// Whether the machine has a way out to a network, judged locally (a default route in the kernel's
/// routing table) so asking never sends anything off the machine. Offline forces "no network".
/// </summary>
public sealed class NetworkReachability
{
    public const string RouteTable = "/proc/net/route";
    public const string Ipv6RouteTable = "/proc/net/ipv6_route";
    private const int RouteUp = 0x1;
    // The routing tables are a few lines; what lies past this is not read.
    private const int MaxRouteTableChars = 64 * 1024;

    private readonly Func<bool> _probe;

    public NetworkReachability(bool offline, Func<bool>? probe = null)
    {
        Offline = offline;
        _probe = probe ?? HasDefaultRoute;
    }

    public bool Offline { get; }

    /// <summary>Checks again and writes the answer into the application's reachability.</summary>
    public bool Refresh(Engine.App.ApplicationServices app)
    {
        app.InternetReachable = !Offline && Probe();
        return app.InternetReachable;
    }

    /// <summary>Refreshes the runtime's reachability through its registered check; without one, the last answer stands.</summary>
    public static bool Refresh(Runtime runtime) =>
        runtime.Services.TryGet<NetworkReachability>(out var check) ? check.Refresh(runtime.App) : runtime.App.InternetReachable;

    private bool Probe()
    {
        try
        {
            return _probe();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NetworkInformationException)
        {
            return false;
        }
    }

    /// <summary>A default route that is up, IPv4 or IPv6; where the kernel's tables are not there, the platform's own local check.</summary>
    public static bool HasDefaultRoute()
    {
        if (!File.Exists(RouteTable)) return NetworkInterface.GetIsNetworkAvailable();
        return HasIpv4DefaultRoute(ReadBounded(RouteTable)) || (File.Exists(Ipv6RouteTable) && HasIpv6DefaultRoute(ReadBounded(Ipv6RouteTable)));
    }

    private static string ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var text = new System.Text.StringBuilder();
        var buffer = new char[1024];
        int read;
        while (text.Length < MaxRouteTableChars && (read = reader.Read(buffer, 0, buffer.Length)) > 0) text.Append(buffer, 0, read);
        return text.ToString();
    }

    /// <summary>Columns: interface, destination, gateway, flags…; the default route has destination 00000000.</summary>
    public static bool HasIpv4DefaultRoute(string table)
    {
        foreach (var line in table.Split('\n'))
        {
            var columns = line.Split('\t', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (columns.Length < 4 || columns[1] != "00000000") continue;
            if (int.TryParse(columns[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int flags) && (flags & RouteUp) != 0) return true;
        }
        return false;
    }

    /// <summary>Columns: destination, prefix length, …, flags, device; the default route is ::/0 on a device other than the loopback.</summary>
    public static bool HasIpv6DefaultRoute(string table)
    {
        foreach (var line in table.Split('\n'))
        {
            var columns = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (columns.Length < 10 || columns[1] != "00" || columns[0].Trim('0').Length != 0 || columns[9] == "lo") continue;
            if (int.TryParse(columns[8], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int flags) && (flags & RouteUp) != 0) return true;
        }
        return false;
    }
}
