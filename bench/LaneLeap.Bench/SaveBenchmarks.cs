using System.Globalization;
using BenchmarkDotNet.Attributes;
using LaneLeap.Game.Core;

namespace LaneLeap.Bench;

/// <summary>The saved record: encoding and decoding in memory, and a whole save and load through the file store.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private static readonly DateTime Now = new(2026, 12, 23, 13, 15, 0);

    private GameData _record = null!;
    private byte[] _bytes = null!;
    private string _folder = null!;
    private GameDataFile _file = null!;
    private GameDataSaver _saver = null!;

    [GlobalSetup]
    public void Setup()
    {
        _record = GameData.CreateFirstRun(Now, CultureInfo.InvariantCulture);
        _record.Coin = 123_456;
        _record.lastopentime = "638700000000000000";
        _bytes = GameDataWriter.Encode(_record);
        _folder = Directory.CreateTempSubdirectory("laneleap-bench-").FullName;
        _file = new GameDataFile(Path.Combine(_folder, "gameData.Wn"), _ => { }, () => Now, CultureInfo.InvariantCulture);
        _file.Save(_record);
        _file.Save(_record);
        _saver = new GameDataSaver(_ => { });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _saver.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public byte[] Encode() => GameDataWriter.Encode(_record);

    [Benchmark]
    public GameData? Decode()
    {
        GameDataReader.TryDecode(_bytes, FirstRun, out GameData? data, out _);
        return data;
    }

    [Benchmark]
    public GameData? EncodeThenDecode()
    {
        GameDataReader.TryDecode(GameDataWriter.Encode(_record), FirstRun, out GameData? data, out _);
        return data;
    }

    /// <summary>Temporary file, backup refresh and rename, each file flushed to disk.</summary>
    [Benchmark]
    public bool SaveToFile() => _file.Save(_record);

    /// <summary>What a save costs the main thread: encoding and handing the bytes to the worker.</summary>
    [Benchmark]
    public void SaveInBackground() => _saver.Save(_file, GameDataWriter.Encode(_record));

    [Benchmark]
    public GameData? LoadFromFile() => _file.Load().Data;

    private static GameData FirstRun() => GameData.CreateFirstRun(Now, CultureInfo.InvariantCulture);
}
