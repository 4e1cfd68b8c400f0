/*
 * Proves that GameDataWriter produces exact bytes in the .NET binary serialization format. The
 * expected side is built independently, either record by record with NrbfBuilder in the first test
 * or through HandBuiltGameData for arbitrary records, and AssertSameBytes reports where the two
 * part. One test checks the builder itself against literal hex, so that the writer is not measured
 * with a faulty ruler. The others cover null and non-ASCII text, long length prefixes, a different
 * library name and arrays of the wrong size.
 */
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

public class GameDataWriterTests
{
    /// <summary>
    /// Spelled out here instead of read from GameDataLayout, so a change to the default name fails
    /// a test instead of changing both sides together.
    /// </summary>
    private const string Library = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Object ids follow the layout: 1 is the record, 2 the library, 3 to 5 the arrays and 6 the
    /// string. Arrays appear among the values as references, with their contents after the class,
    /// while the string is written in place at its member's position. The member list and the value
    /// list must stay in the same order, since values carry no names.
    /// </summary>
    [Fact]
    public void Writes_the_first_run_record_byte_for_byte_as_laid_out_by_hand()
    {
        GameData record = TestRecords.FirstRun();

        // Every record of the graph, in file order, with every value written out.
        byte[] expected = new NrbfBuilder()
            .Header(rootId: 1, headerId: -1)
            .Library(libraryId: 2, Library)
            .Class(objectId: 1, "GameData", libraryId: 2,
            [
                NrbfMember.Boolean("FirstTime"),
                NrbfMember.Int32("Coin"),
                NrbfMember.Int32("CurrentLevel"),
                NrbfMember.Int32("CurrentCar"),
                NrbfMember.Int32Array("MissionDifficalty"),
                NrbfMember.Int32("Reawardbtn"),
                NrbfMember.Boolean("reawadopen"),
                NrbfMember.BooleanArray("currentselect"),
                NrbfMember.BooleanArray("UnlockCarlist"),
                NrbfMember.Boolean("SoundStatus"),
                NrbfMember.Int32("dailyrewardno"),
                NrbfMember.Boolean("Firsttimeopen"),
                NrbfMember.String("lastopentime"),
                NrbfMember.Int32("Currentmissionnumber"),
                NrbfMember.Int32("levelcolor"),
                NrbfMember.Int32("DimondValue"),
                NrbfMember.Int32("PowerUpgradevalue"),
                NrbfMember.Int32("CoinUpgradevalue"),
                NrbfMember.Single("Powerupupgradetime"),
                NrbfMember.Int32("CoinIncresevalue"),
                NrbfMember.Int32("_levelpower"),
                NrbfMember.Int32("_levelCoin"),
                NrbfMember.Single("_Sensor"),
                NrbfMember.Int32("Round"),
                NrbfMember.Int32("CoinCollection"),
            ])
            .Boolean(true)            // FirstTime
            .Int32(100)               // Coin
            .Int32(0)                 // CurrentLevel
            .Int32(0)                 // CurrentCar
            .Reference(3)             // MissionDifficalty
            .Int32(0)                 // Reawardbtn
            .Boolean(true)            // reawadopen
            .Reference(4)             // currentselect
            .Reference(5)             // UnlockCarlist
            .Boolean(true)            // SoundStatus
            .Int32(0)                 // dailyrewardno
            .Boolean(true)            // Firsttimeopen
            .String(6, "12/23/2026 13:15:00") // lastopentime
            .Int32(0)                 // Currentmissionnumber
            .Int32(0)                 // levelcolor
            .Int32(2500)              // DimondValue
            .Int32(100)               // PowerUpgradevalue
            .Int32(100)               // CoinUpgradevalue
            .Single(5.0f)             // Powerupupgradetime
            .Int32(5)                 // CoinIncresevalue
            .Int32(0)                 // _levelpower
            .Int32(0)                 // _levelCoin
            .Single(0.5f)             // _Sensor
            .Int32(0)                 // Round
            .Int32(100)               // CoinCollection
            .Int32Array(3, [1, 1, 1, 1, 1, 1, 1, 1, 0, 1, 3])
            .BooleanArray(4, [true, false, false, false, false, false, false, false, false, false, false, false, false, false, false])
            .BooleanArray(5, [true, false, false, false, false, false, false, false, false, false, false, false, false, false, false])
            .End()
            .ToArray();

        AssertSameBytes(expected, GameDataWriter.Encode(record));
    }

    [Fact]
    public void The_hand_builder_lays_out_the_stream_header_and_library_as_published()
    {
        byte[] bytes = new NrbfBuilder().Header(1, -1).Library(2, "L").ToArray();
        // Integers are four bytes with the lowest first, so root id 1 becomes 01000000, header id
        // -1 becomes FFFFFFFF and library id 2 becomes 02000000. The name "L" ends the stream as
        // length 01 and byte 4C.
        Assert.Equal(Convert.FromHexString("00" + "01000000" + "FFFFFFFF" + "01000000" + "00000000" + "0C" + "02000000" + "01" + "4C"), bytes);
    }

    /// <summary>
    /// The seeds give differing records, including one from a negative seed, so agreement does not
    /// rest on the first-run values alone.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-123456)]
    public void Writes_any_record_byte_for_byte_as_laid_out_by_hand(int seed)
    {
        GameData record = TestRecords.Sample(seed);
        AssertSameBytes(HandBuiltGameData.Build(record), GameDataWriter.Encode(record));
    }

    /// <summary>
    /// A null string takes a null record in place of a string with id 6. The arrays keep ids 3 to 5
    /// because they are numbered before it.
    /// </summary>
    [Fact]
    public void Writes_a_null_time_as_ObjectNull_without_an_object_id()
    {
        GameData record = TestRecords.Sample(2);
        record.lastopentime = null;

        byte[] bytes = GameDataWriter.Encode(record);

        AssertSameBytes(HandBuiltGameData.Build(record), bytes);
        // Matching bytes show that writer and builder agree; decoding also shows that the reader
        // takes the null and does not replace it with the first-run time.
        Assert.True(GameDataReader.TryDecode(bytes, TestRecords.FirstRun, out GameData? read, out _));
        Assert.Null(read.lastopentime);
    }

    /// <summary>
    /// The length prefix counts UTF-8 bytes, not characters. The Arabic and Japanese texts separate
    /// the two, and the empty string covers a prefix of zero.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("23.12.2026 13:15:00")]
    [InlineData("٢٣‏/١٢‏/٢٠٢٦ ١:١٥:٠٠ م")]
    [InlineData("2026年12月23日 13時15分")]
    public void Writes_any_text_as_a_length_prefixed_UTF8_string(string text)
    {
        GameData record = TestRecords.Sample(5);
        record.lastopentime = text;
        AssertSameBytes(HandBuiltGameData.Build(record), GameDataWriter.Encode(record));
    }

    [Fact]
    public void Writes_a_long_text_with_a_multi_byte_length_prefix()
    {
        GameData record = TestRecords.Sample(5);
        // Each é takes two bytes in UTF-8, so the text is 200 + 20000 = 20200 bytes. The prefix
        // holds seven bits per byte, and 20200 exceeds the two-byte limit of 16383, so it takes
        // three: E8 9D 01. Counting the 10200 characters instead would give only two.
        record.lastopentime = new string('x', 200) + new string('é', 10000);
        AssertSameBytes(HandBuiltGameData.Build(record), GameDataWriter.Encode(record));
    }

    [Fact]
    public void Declares_the_library_name_it_is_given()
    {
        GameData record = TestRecords.Sample(1);
        const string other = "LaneLeap.Game, Version=0.1.0.0, Culture=neutral, PublicKeyToken=null";
        AssertSameBytes(HandBuiltGameData.Build(record, other), GameDataWriter.Encode(record, other));
    }

    [Fact]
    public void The_default_library_is_the_original_games_assembly()
    {
        Assert.Equal(Library, GameDataLayout.LibraryName);
    }

    /// <summary>
    /// Covers an array one too short (10 for 11), a null one and one too long (16 for 15). The
    /// message must name the member, so that a failed save points to the field at fault.
    /// </summary>
    [Fact]
    public void Refuses_arrays_no_reader_would_accept()
    {
        GameData shortArray = TestRecords.Sample(1);
        shortArray.MissionDifficalty = new int[10];
        GameData nullArray = TestRecords.Sample(1);
        nullArray.UnlockCarlist = null!;
        GameData longArray = TestRecords.Sample(1);
        longArray.currentselect = new bool[16];

        Assert.Contains("MissionDifficalty", Assert.Throws<ArgumentException>(() => GameDataWriter.Encode(shortArray)).Message);
        Assert.Contains("UnlockCarlist", Assert.Throws<ArgumentException>(() => GameDataWriter.Encode(nullArray)).Message);
        Assert.Contains("currentselect", Assert.Throws<ArgumentException>(() => GameDataWriter.Encode(longArray)).Message);
    }

    /// <summary>
    /// Finds the first differing byte before asserting, because a bare "not equal" on several
    /// hundred bytes would be little help. If one array is a prefix of the other, the index stops
    /// at the shorter length.
    /// </summary>
    private static void AssertSameBytes(byte[] expected, byte[] actual)
    {
        int firstDifference = 0;
        while (firstDifference < Math.Min(expected.Length, actual.Length) && expected[firstDifference] == actual[firstDifference])
        {
            firstDifference++;
        }
        // The message is built even when the arrays match. Math.Min then yields a zero-length
        // slice at the end of the array, which is valid, so the slicing does not throw there or
        // when one side is shorter.
        Assert.True(
            expected.AsSpan().SequenceEqual(actual),
            $"Lengths {expected.Length} and {actual.Length}; first difference at byte {firstDifference}:\n" +
            $"expected {Convert.ToHexString(expected.AsSpan(firstDifference, Math.Min(16, expected.Length - firstDifference)))}\n" +
            $"actual   {Convert.ToHexString(actual.AsSpan(firstDifference, Math.Min(16, actual.Length - firstDifference)))}");
    }
}
