using System.Globalization;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

/// <summary>A <see cref="GameDataFile"/> under test, with its log lines collected.</summary>
internal sealed class SaveStore
{
    public SaveStore(string path, DateTime? now = null)
    {
        DateTime clock = now ?? TestRecords.FixedNow;
        File = new GameDataFile(path, Log.Add, () => clock, CultureInfo.InvariantCulture);
    }

    public GameDataFile File { get; }
    public List<string> Log { get; } = [];
}
