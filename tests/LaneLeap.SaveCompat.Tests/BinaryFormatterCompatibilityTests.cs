/*
 * Compares the save code with BinaryFormatter on the records from CompatRecords. Files of
 * GameDataWriter go through the framework's deserializer, files of the framework go through
 * GameDataReader and GameDataFile, and the bytes of both writers are compared directly. The
 * declared library name is part of the file, so GameDataBinder or an explicit argument brings the
 * two sides to the same name where bytes must match.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using LaneLeap.Game.Core;

namespace LaneLeap.SaveCompat.Tests;

/// <summary>Our save files against the framework's own BinaryFormatter, in both directions and byte for byte.</summary>
public class BinaryFormatterCompatibilityTests
{
    /// <summary>
    /// The theories receive an index and fetch the record themselves, so Variety must yield the
    /// same records in the same order on each call.
    /// </summary>
    public static TheoryData<int> Records() => [.. Enumerable.Range(0, CompatRecords.Variety().Count())];

    [Theory]
    [MemberData(nameof(Records))]
    public void Our_files_deserialize_with_BinaryFormatter_into_an_equal_record(int index)
    {
        GameData record = CompatRecords.Variety().ElementAt(index);
        byte[] ours = GameDataWriter.Encode(record);
        var binder = new GameDataBinder();

        object graph = new BinaryFormatter { Binder = binder }.Deserialize(new MemoryStream(ours));

        CompatRecords.AssertSame(record, Assert.IsType<GameData>(graph));
        // The binder notes each name it is asked for, which proves that the file itself declares
        // this library.
        Assert.Contains($"GameData, {GameDataLayout.LibraryName}", binder.BoundNames);
    }

    [Fact]
    public void Without_a_binder_BinaryFormatter_looks_for_the_declared_library()
    {
        byte[] ours = GameDataWriter.Encode(CompatRecords.Sample(1));
        // With no binder, the formatter tries to load the library named in the file, and the
        // failure can surface as either exception type.
        Exception thrown = Assert.ThrowsAny<Exception>(() => new BinaryFormatter().Deserialize(new MemoryStream(ours)));
        Assert.True(thrown is SerializationException or FileNotFoundException, thrown.ToString());
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void BinaryFormatters_own_files_are_read_by_our_reader(int index)
    {
        GameData record = CompatRecords.Variety().ElementAt(index);
        // Without a binder the formatter declares the assembly that really holds GameData, so the
        // reader has to accept a library name other than LibraryName.
        byte[] theirs = Serialize(record, binder: null);

        bool read = GameDataReader.TryDecode(theirs, CompatRecords.FirstRun, out GameData? loaded, out string? problem);

        Assert.True(read, problem);
        CompatRecords.AssertSame(record, loaded!);
    }

    [Fact]
    public void BinaryFormatters_own_file_loads_through_the_save_file_store()
    {
        using var folder = new ScratchFolder(create: true);
        string path = folder.File("gameData.Wn");
        File.WriteAllBytes(path, Serialize(CompatRecords.Sample(9), binder: null));
        var log = new List<string>();

        GameDataLoadResult result = new GameDataFile(path, log.Add, () => DateTime.Now).Load();

        Assert.Equal(GameDataLoadOutcome.Loaded, result.Outcome);
        CompatRecords.AssertSame(CompatRecords.Sample(9), result.Data!);
        // A normal load must not report anything, even though the file came from another writer.
        Assert.Empty(log);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void With_the_same_library_name_BinaryFormatter_writes_our_bytes_exactly(int index)
    {
        GameData record = CompatRecords.Variety().ElementAt(index);

        byte[] theirs = Serialize(record, new GameDataBinder(GameDataLayout.LibraryName));

        // Hex text makes a mismatch readable in the failure message.
        Assert.Equal(Convert.ToHexString(theirs), Convert.ToHexString(GameDataWriter.Encode(record)));
    }

    [Fact]
    public void With_its_own_library_name_BinaryFormatter_writes_our_bytes_for_that_name_exactly()
    {
        GameData record = CompatRecords.Sample(12);

        byte[] theirs = Serialize(record, binder: null);

        // Here our writer takes over the formatter's name, the reverse of the test above.
        Assert.Equal(
            Convert.ToHexString(theirs),
            Convert.ToHexString(GameDataWriter.Encode(record, typeof(GameData).Assembly.FullName!)));
    }

    private static byte[] Serialize(GameData record, SerializationBinder? binder)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = binder }.Serialize(stream, record);
        return stream.ToArray();
    }
}
