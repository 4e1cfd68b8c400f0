/*
 * Checks GameDataReader.TryDecode against three kinds of input: records from GameDataWriter,
 * streams put together record by record with NrbfBuilder, and bytes spoiled at random. Good input
 * goes through Decode and is compared with the source record, while bad input goes through
 * AssertRejected, which wants a false result, no data and a stated problem. TryDecode also
 * receives TestRecords.FirstRun, which supplies the values of members that the bytes lack. In the
 * hand-built streams the class has id 1, as the header says, the library has id 2, and arrays and
 * strings take id 3.
 */
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

public class GameDataReaderTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(-9999)]
    public void Round_trip_restores_every_field(int seed)
    {
        GameData record = TestRecords.Sample(seed);
        TestRecords.AssertSame(record, Decode(GameDataWriter.Encode(record)));
    }

    [Theory]
    [InlineData(0x7FC00000)] // quiet NaN
    [InlineData(0x7FC12345)] // NaN with a payload
    [InlineData(unchecked((int)0xFFC00001))] // negative NaN
    [InlineData(0x7F800001)] // signalling NaN
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x007FFFFF)] // largest subnormal
    [InlineData(0x7F7FFFFF)] // largest finite
    [InlineData(0x3DCCCCCD)] // 0.1f
    public void Round_trip_keeps_floats_bit_for_bit(int bits)
    {
        GameData record = TestRecords.Sample(3);
        record.Powerupupgradetime = BitConverter.Int32BitsToSingle(bits);
        // Flipping one bit gives the second float a different pattern, 0x7FC00010 beside
        // 0x7FC00000, so swapping the two fields would be noticed.
        record._Sensor = BitConverter.Int32BitsToSingle(bits ^ 0x00000010);

        GameData read = Decode(GameDataWriter.Encode(record));

        // The bits are compared because == would treat -0 as 0 and no NaN as equal to itself.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(read.Powerupupgradetime));
        Assert.Equal(bits ^ 0x00000010, BitConverter.SingleToInt32Bits(read._Sensor));
    }

    [Fact]
    public void Round_trip_keeps_integer_extremes_and_a_null_time()
    {
        GameData record = TestRecords.Sample(3);
        record.Coin = int.MinValue;
        record.CoinCollection = int.MaxValue;
        record.MissionDifficalty[10] = -1;
        // A null that is present in the file must stay null; only an absent member takes the
        // first-run value.
        record.lastopentime = null;
        TestRecords.AssertSame(record, Decode(GameDataWriter.Encode(record)));
    }

    [Fact]
    public void Round_trip_keeps_all_15_elements_of_both_car_arrays()
    {
        // Steps of 97 below 32768 give 338 patterns, a spread of mixed selections without trying
        // them all.
        for (int pattern = 0; pattern < 1 << 15; pattern += 97)
        {
            GameData record = TestRecords.Sample(pattern);
            for (int car = 0; car < 15; car++)
            {
                // Bit n stands for car n, and the second array gets the opposite. Pattern 97 is
                // 1100001 in binary, so cars 0, 5 and 6 are selected and the other twelve are
                // unlocked.
                record.currentselect[car] = (pattern & (1 << car)) != 0;
                record.UnlockCarlist[car] = (pattern & (1 << car)) == 0;
            }
            TestRecords.AssertSame(record, Decode(GameDataWriter.Encode(record)));
        }
        // Then each car in turn is the only one selected and the only one locked, so an element
        // that is shifted or dropped shows by itself.
        foreach (int car in Enumerable.Range(0, 15))
        {
            GameData record = TestRecords.Sample(car);
            Array.Clear(record.currentselect);
            Array.Fill(record.UnlockCarlist, true);
            record.currentselect[car] = true;
            record.UnlockCarlist[car] = false;
            TestRecords.AssertSame(record, Decode(GameDataWriter.Encode(record)));
        }
    }

    [Fact]
    public void Members_in_another_order_load_by_name()
    {
        GameData record = TestRecords.Sample(11);
        string[] reversed = [.. HandBuiltGameData.FileOrder.Reverse()];
        // .NET seeds string hashes anew in each process, so this order differs from run to run.
        string[] shuffled = [.. HandBuiltGameData.FileOrder.OrderBy(name => name.GetHashCode(StringComparison.Ordinal) ^ name.Length)];

        TestRecords.AssertSame(record, Decode(HandBuiltGameData.Build(record, memberOrder: reversed)));
        TestRecords.AssertSame(record, Decode(HandBuiltGameData.Build(record, memberOrder: shuffled)));
    }

    /// <summary>
    /// Runs once for each member of the file order and leaves that member out of an otherwise
    /// complete record.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryMember))]
    public void A_missing_member_takes_its_first_run_value(string missing)
    {
        GameData record = TestRecords.Sample(9);
        byte[] bytes = HandBuiltGameData.Build(record, memberOrder: [.. HandBuiltGameData.FileOrder.Where(m => m != missing)]);

        GameData read = Decode(bytes);

        GameData expected = TestRecords.Sample(9);
        var field = typeof(GameData).GetField(missing)!;
        // Only the missing member is set to its first-run value, so the comparison also proves
        // that the others still came from the file.
        field.SetValue(expected, field.GetValue(TestRecords.FirstRun()));
        TestRecords.AssertSame(expected, read);
    }

    public static TheoryData<string> EveryMember() => [.. HandBuiltGameData.FileOrder];

    [Fact]
    public void A_record_with_no_members_is_the_first_run_record()
    {
        // The class declares no members, so every value has to come from the first-run record
        // passed to TryDecode.
        byte[] bytes = new NrbfBuilder().Header(1, -1).Library(2, HandBuiltGameData.AnyLibrary).Class(1, "GameData", 2, []).End().ToArray();
        TestRecords.AssertSame(TestRecords.FirstRun(), Decode(bytes));
    }

    [Fact]
    public void Members_the_record_does_not_know_are_ignored()
    {
        // Values follow in the order of their declarations, so the reader must step over the
        // unknown float and string to reach the end of the stream.
        byte[] bytes = new NrbfBuilder()
            .Header(1, -1).Library(2, HandBuiltGameData.AnyLibrary)
            .Class(1, "GameData", 2, [NrbfMember.Int32("Coin"), NrbfMember.Single("NewSetting"), NrbfMember.String("Nickname")])
            .Int32(777).Single(2.5f).String(3, "Ace")
            .End().ToArray();

        GameData read = Decode(bytes);

        Assert.Equal(777, read.Coin);
    }

    /// <summary>
    /// Only the class name identifies the record; the library's name, version, culture and key
    /// token may be anything. Both the hand-built bytes and the writer's own are tried with each
    /// library.
    /// </summary>
    [Theory]
    [InlineData("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("LaneLeap.Game, Version=0.1.0.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("Some.Other.Library, Version=12.3.4.5, Culture=de-DE, PublicKeyToken=0123456789abcdef")]
    public void Accepts_whatever_library_the_class_record_declares(string library)
    {
        GameData record = TestRecords.Sample(4);
        TestRecords.AssertSame(record, Decode(HandBuiltGameData.Build(record, library)));
        TestRecords.AssertSame(record, Decode(GameDataWriter.Encode(record, library)));
    }

    /// <summary>
    /// The name must match exactly: a longer name, a namespace, an outer class or another letter
    /// case is enough for refusal.
    /// </summary>
    [Theory]
    [InlineData("GameDataX")]
    [InlineData("LaneLeap.Game.Core.GameData")]
    [InlineData("Outer+GameData")]
    [InlineData("gamedata")]
    public void Rejects_a_root_class_of_another_name(string className)
    {
        byte[] bytes = new NrbfBuilder().Header(1, -1).Library(2, HandBuiltGameData.AnyLibrary)
            .Class(1, className, 2, [NrbfMember.Int32("Coin")]).Int32(5).End().ToArray();
        AssertRejected(bytes, "root class");
    }

    [Fact]
    public void Rejects_a_root_that_is_not_a_class()
    {
        // The root here is a string that merely spells the class name, so the reader has to check
        // the kind of record as well as the text.
        byte[] bytes = new NrbfBuilder().Header(1, -1).String(1, "GameData").End().ToArray();
        AssertRejected(bytes, "root");
    }

    /// <summary>
    /// The arrays are well formed, and only their lengths are wrong. MissionDifficalty must have 11
    /// elements and the car arrays 15, so the cases include one fewer and one more.
    /// </summary>
    [Theory]
    [InlineData("MissionDifficalty", 10)]
    [InlineData("MissionDifficalty", 12)]
    [InlineData("MissionDifficalty", 0)]
    [InlineData("currentselect", 14)]
    [InlineData("currentselect", 16)]
    [InlineData("UnlockCarlist", 1)]
    [InlineData("UnlockCarlist", 1000)]
    public void Rejects_arrays_of_another_length(string member, int length)
    {
        // The member holds only a reference to id 3, and the array record with that id follows the
        // class.
        var builder = OneMemberClass(HandBuiltGameData.Declaration(member)).Reference(3);
        builder = member == "MissionDifficalty"
            ? builder.Int32Array(3, new int[length])
            : builder.BooleanArray(3, new bool[length]);
        AssertRejected(builder.End().ToArray(), member);
    }

    [Fact]
    public void Rejects_a_null_array()
    {
        // A null array is refused, although a null lastopentime is accepted.
        AssertRejected(OneMemberClass(NrbfMember.Int32Array("MissionDifficalty")).Null().End().ToArray(), "MissionDifficalty");
    }

    [Fact]
    public void Rejects_an_array_of_the_wrong_element_type()
    {
        // Both arrays have the length their member needs, 11 and 15, so only the element type can
        // cause the refusal.
        byte[] bools = OneMemberClass(NrbfMember.BooleanArray("MissionDifficalty")).Reference(3)
            .BooleanArray(3, new bool[11]).End().ToArray();
        byte[] ints = OneMemberClass(NrbfMember.Int32Array("UnlockCarlist")).Reference(3)
            .Int32Array(3, new int[15]).End().ToArray();
        AssertRejected(bools, "MissionDifficalty");
        AssertRejected(ints, "UnlockCarlist");
    }

    [Fact]
    public void Rejects_members_of_the_wrong_type()
    {
        // Each value agrees with the type declared in the stream, so the bytes are well formed and
        // the refusal comes from the type that GameData expects.
        AssertRejected(OneMemberClass(NrbfMember.Single("Coin")).Single(100f).End().ToArray(), "Coin");
        AssertRejected(OneMemberClass(NrbfMember.Int32("FirstTime")).Int32(1).End().ToArray(), "FirstTime");
        AssertRejected(OneMemberClass(NrbfMember.Int32("_Sensor")).Int32(1).End().ToArray(), "_Sensor");
        AssertRejected(OneMemberClass(NrbfMember.Int32("lastopentime")).Int32(1).End().ToArray(), "lastopentime");
        AssertRejected(OneMemberClass(NrbfMember.String("Coin")).String(3, "100").End().ToArray(), "Coin");
        // A null string has no text of a wrong kind, but Coin still cannot take it.
        AssertRejected(OneMemberClass(NrbfMember.String("Coin")).Null().End().ToArray(), "Coin");
    }

    [Fact]
    public void Rejects_an_empty_payload_and_stray_bytes_after_the_record()
    {
        byte[] valid = GameDataWriter.Encode(TestRecords.Sample(1));
        AssertRejected([], "empty");
        // A single zero byte after the end is enough for refusal, and so is a second complete
        // record, as the next case shows.
        AssertRejected([.. valid, 0], "stray");
        AssertRejected([.. valid, .. valid], "stray");
    }

    [Fact]
    public void Rejects_a_reference_to_a_record_that_is_not_there()
    {
        // The stream ends without a record of id 99, so the array can never be found.
        byte[] bytes = OneMemberClass(NrbfMember.Int32Array("MissionDifficalty")).Reference(99).End().ToArray();
        AssertRejected(bytes, "");
    }

    [Fact]
    public void Rejects_other_formats()
    {
        // Three inputs that are no such stream at all: JSON text, a block of zeros and 700 bytes
        // of a repeating arithmetic pattern.
        AssertRejected("{\"Coin\":100}"u8.ToArray(), "");
        AssertRejected(new byte[4096], "");
        AssertRejected(Enumerable.Range(0, 700).Select(i => (byte)(i * 31)).ToArray(), "");
    }

    /// <summary>
    /// Nothing here catches exceptions, so one that escapes TryDecode fails the test. The four
    /// kinds of damage take turns, 5000 trials each, and the fixed seed repeats them on the next
    /// run.
    /// </summary>
    [Fact]
    public void Flipped_inserted_removed_and_overwritten_bytes_never_escape_the_decoder_as_exceptions()
    {
        byte[] valid = GameDataWriter.Encode(TestRecords.Sample(8));
        // Written over any four bytes, these values can land on a length, a count or an id, where
        // extreme or negative numbers are hardest on a decoder.
        int[] awkwardInts = [int.MaxValue, int.MinValue, -1, 0, 1, 2, 3, 6, 0x7FFFFFC7, 1 << 24];
        var random = new Random(77);
        int rejected = 0;
        for (int trial = 0; trial < 20_000; trial++)
        {
            List<byte> bytes = [.. valid];
            // The offset stops five short of the count, so writing four bytes from it stays inside
            // the list.
            int at = random.Next(bytes.Count - 4);
            switch (trial % 4)
            {
                case 0:
                    bytes[at] ^= (byte)random.Next(1, 256);
                    break;
                case 1:
                    int value = awkwardInts[random.Next(awkwardInts.Length)];
                    for (int i = 0; i < 4; i++)
                    {
                        // The lowest byte goes first: 1 << 24 is written as 00 00 00 01.
                        bytes[at + i] = (byte)(value >> (8 * i));
                    }
                    break;
                case 2:
                    bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 8)).Select(_ => (byte)random.Next(256)));
                    break;
                default:
                    // At the last possible offset five bytes remain, so a wish to remove seven is
                    // cut to five.
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 8), bytes.Count - at));
                    break;
            }

            if (GameDataReader.TryDecode([.. bytes], TestRecords.FirstRun, out GameData? data, out string? problem))
            {
                // Some damage leaves a readable record, and then the array lengths must still
                // hold, since code that indexes the arrays depends on them.
                Assert.Equal(11, data.MissionDifficalty.Length);
                Assert.Equal(15, data.currentselect.Length);
                Assert.Equal(15, data.UnlockCarlist.Length);
            }
            else
            {
                Assert.False(string.IsNullOrWhiteSpace(problem));
                rejected++;
            }
        }
        // At least half of the trials must be refused and at least one accepted, so both branches
        // above have run.
        Assert.InRange(rejected, 10_000, 19_999);
    }

    /// <summary>
    /// Starts a stream whose class declares one member and stops before its value. The caller must
    /// append the value, any record it refers to, and End.
    /// </summary>
    private static NrbfBuilder OneMemberClass(NrbfMember member) =>
        new NrbfBuilder().Header(1, -1).Library(2, HandBuiltGameData.AnyLibrary).Class(1, "GameData", 2, [member]);

    private static GameData Decode(byte[] bytes)
    {
        bool ok = GameDataReader.TryDecode(bytes, TestRecords.FirstRun, out GameData? data, out string? problem);
        // A failed decode shows the reader's own explanation as the test message.
        Assert.True(ok, problem);
        return data!;
    }

    /// <summary>
    /// The problem text must contain the given words, usually the member's name, so that bytes
    /// refused for some other reason do not pass.
    /// </summary>
    private static void AssertRejected(byte[] bytes, string problemMentions)
    {
        bool ok = GameDataReader.TryDecode(bytes, TestRecords.FirstRun, out GameData? data, out string? problem);
        Assert.False(ok);
        Assert.Null(data);
        Assert.Contains(problemMentions, problem);
    }
}
