/*
 * Checks how GameDataRange.Mend repairs values that decode well but that the game cannot use. Each
 * row of OutOfRange spoils one member of a good record, and the theory checks the new value, the
 * log line and that the other members stayed as they were. The last test runs a whole game on such
 * a file to show that the repair reaches the live data but not the disk.
 */
using System.Globalization;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

public class GameDataRangeTests
{
    /// <summary>
    /// Builds a new record on each call that Mend must leave alone. The time is yesterday in
    /// DateTime.ToBinary form, written as an invariant number, which is also the form Mend writes.
    /// </summary>
    private static GameData InRange()
    {
        var data = TestRecords.FirstRun();
        data.Firsttimeopen = false;
        data.lastopentime = TestRecords.FixedNow.AddDays(-1).ToBinary().ToString(CultureInfo.InvariantCulture);
        return data;
    }

    /// <summary>
    /// Each row holds the member's name as the log prints it, the damage and the check. Some values
    /// move to the nearest limit (levelcolor 7 to 4, _Sensor 1.5 to 1), but CurrentCar 15 goes back
    /// to 0 and NaN, which has no nearest limit, becomes 0.5. The mended mission difficulty depends
    /// on the index: 1 at [2], 3 at [10]. long.MaxValue parses as a number, yet its ticks lie
    /// beyond what DateTime can hold.
    /// </summary>
    public static TheoryData<string, Action<GameData>, Action<GameData>> OutOfRange => new()
    {
        { "levelcolor", d => d.levelcolor = 7, d => Assert.Equal(4, d.levelcolor) },
        { "levelcolor", d => d.levelcolor = -1, d => Assert.Equal(0, d.levelcolor) },
        { "CurrentCar", d => d.CurrentCar = 15, d => Assert.Equal(0, d.CurrentCar) },
        { "CurrentCar", d => d.CurrentCar = -3, d => Assert.Equal(0, d.CurrentCar) },
        { "Currentmissionnumber", d => d.Currentmissionnumber = 10, d => Assert.Equal(9, d.Currentmissionnumber) },
        { "MissionDifficalty[2]", d => d.MissionDifficalty[2] = 0, d => Assert.Equal(1, d.MissionDifficalty[2]) },
        { "MissionDifficalty[10]", d => d.MissionDifficalty[10] = -5, d => Assert.Equal(3, d.MissionDifficalty[10]) },
        { "dailyrewardno", d => d.dailyrewardno = 7, d => Assert.Equal(6, d.dailyrewardno) },
        { "lastopentime", d => d.lastopentime = "yesterday", d => Assert.Equal(TestRecords.FixedNow.ToBinary().ToString(CultureInfo.InvariantCulture), d.lastopentime) },
        { "lastopentime", d => d.lastopentime = long.MaxValue.ToString(CultureInfo.InvariantCulture), d => Assert.True(GameDataRange.IsReadableClaimTime(d.lastopentime)) },
        { "_Sensor", d => d._Sensor = 1.5f, d => Assert.Equal(1f, d._Sensor) },
        { "_Sensor", d => d._Sensor = float.NaN, d => Assert.Equal(0.5f, d._Sensor) },
        { "Coin", d => d.Coin = -20, d => Assert.Equal(0, d.Coin) },
        { "DimondValue", d => d.DimondValue = int.MinValue, d => Assert.Equal(0, d.DimondValue) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_the_game_cannot_use_is_mended_in_one_line_naming_it_and_nothing_else_changes(
        string member, Action<GameData> damage, Action<GameData> check)
    {
        // Two separate records are needed because the damage and the mending both change data in
        // place.
        var expected = InRange();
        var data = InRange();
        damage(data);
        var log = new List<string>();

        Assert.Equal(1, GameDataRange.Mend(data, TestRecords.FixedNow, log.Add));

        check(data);
        // The space after the name keeps Coin from matching a line about CoinCollection.
        Assert.Contains($"Mended {member} ", Assert.Single(log));
        // Everything else is as it was: give the untouched record the mended member and compare whole records.
        CopyMember(member, data, expected);
        TestRecords.AssertSame(expected, data);
    }

    [Fact]
    public void A_record_in_range_and_the_first_run_date_text_are_left_alone()
    {
        var log = new List<string>();
        var firstRun = TestRecords.FirstRun();
        Assert.Equal(0, GameDataRange.Mend(firstRun, TestRecords.FixedNow, log.Add));
        Assert.Equal(0, GameDataRange.Mend(InRange(), TestRecords.FixedNow, log.Add));
        // The comparison with a fresh first-run record shows that Mend changed nothing, not merely
        // that it counted nothing.
        TestRecords.AssertSame(TestRecords.FirstRun(), firstRun);
        Assert.Empty(log);
    }

    [Fact]
    public void A_game_loading_a_theme_that_does_not_exist_starts_and_keeps_the_file_bytes_until_it_saves()
    {
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(folder);
        var record = InRange();
        record.levelcolor = 9;
        // The coin count marks the record, so finding 777 later proves that the file was loaded
        // and not replaced by a new game.
        record.Coin = 777;
        string save = Path.Combine(folder, DataManager.FileName);
        byte[] bytes = GameDataWriter.Encode(record);
        File.WriteAllBytes(save, bytes);

        // Declared after the folder, the game is disposed before it.
        using var world = TestGame.Game(folder);
        world.Step(5);

        var data = world.Do(() => DataManager.Instance.data!);
        Assert.Equal(4, data.levelcolor);
        Assert.Equal(777, data.Coin);
        // First throws if no such line exists, and the count then shows that it was logged once.
        Assert.Equal(1, world.Log.Count(world.Log.Lines.First(l => l.StartsWith("Mended levelcolor", StringComparison.Ordinal))));
        // The file still says 9, because mending changes only the record in memory.
        Assert.Equal(bytes, File.ReadAllBytes(save));
    }

    /// <summary>
    /// Copies one field, or one array element for a name such as MissionDifficalty[10]. Only that
    /// element is copied, so a wrong change to its neighbours still shows when the records are
    /// compared.
    /// </summary>
    private static void CopyMember(string member, GameData from, GameData to)
    {
        int bracket = member.IndexOf('[', StringComparison.Ordinal);
        var field = typeof(GameData).GetField(bracket < 0 ? member : member[..bracket])!;
        if (bracket < 0)
        {
            field.SetValue(to, field.GetValue(from));
            return;
        }
        // For MissionDifficalty[10] the bracket is at 17, so the slice from 18 up to the closing
        // bracket is 10.
        int index = int.Parse(member[(bracket + 1)..^1], CultureInfo.InvariantCulture);
        ((int[])field.GetValue(to)!)[index] = ((int[])field.GetValue(from)!)[index];
    }
}
