/*
 * Pins the shape and the starting values of GameData, which the save format depends on. Reflection
 * compares the class with a table of names and types, and the same table is held against
 * GameDataLayout and the hand-built file order, so the three cannot drift apart unnoticed. The
 * remaining tests check what the constructor, CreateFirstRun and ApplyFirstRunValues leave in a
 * record, using a fixed time and an explicit culture so that the text does not depend on the
 * machine.
 */
using System.Globalization;
using System.Reflection;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Tests.Core;

public class GameDataTests
{
    /// <summary>
    /// Order and spelling both count here: the tests compare sequences, so a renamed, retyped or
    /// moved field fails even if the set of fields stays the same. The odd spellings are the names
    /// written into the save file, so tidying them would change the format.
    /// </summary>
    private static readonly (string Name, Type Type)[] Table =
    [
        ("FirstTime", typeof(bool)), ("Coin", typeof(int)), ("CurrentLevel", typeof(int)), ("CurrentCar", typeof(int)),
        ("MissionDifficalty", typeof(int[])), ("Reawardbtn", typeof(int)), ("reawadopen", typeof(bool)),
        ("currentselect", typeof(bool[])), ("UnlockCarlist", typeof(bool[])), ("SoundStatus", typeof(bool)),
        ("dailyrewardno", typeof(int)), ("Firsttimeopen", typeof(bool)), ("lastopentime", typeof(string)),
        ("Currentmissionnumber", typeof(int)), ("levelcolor", typeof(int)), ("DimondValue", typeof(int)),
        ("PowerUpgradevalue", typeof(int)), ("CoinUpgradevalue", typeof(int)), ("Powerupupgradetime", typeof(float)),
        ("CoinIncresevalue", typeof(int)), ("_levelpower", typeof(int)), ("_levelCoin", typeof(int)),
        ("_Sensor", typeof(float)), ("Round", typeof(int)), ("CoinCollection", typeof(int)),
    ];

    [Fact]
    public void Is_a_serializable_plain_class_in_no_namespace()
    {
        Type type = typeof(GameData);
        Assert.Null(type.Namespace);
        Assert.Equal("GameData", type.FullName);
        Assert.True(type.IsDefined(typeof(SerializableAttribute), inherit: false));
        Assert.Equal(typeof(object), type.BaseType);
        // Properties are ruled out because an auto-property would add a hidden backing field with
        // a generated name to the field list.
        Assert.Empty(type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance));
    }

    [Fact]
    public void Declares_the_25_public_fields_of_the_table_in_order()
    {
        // Non-public fields are included so that an added private field shows up as an extra entry
        // instead of slipping past the table.
        FieldInfo[] fields = typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
        Assert.Equal(Table.Select(f => f.Name), fields.Select(f => f.Name));
        Assert.Equal(Table.Select(f => f.Type), fields.Select(f => f.FieldType));
        Assert.All(fields, f => Assert.True(f.IsPublic, f.Name));
    }

    [Fact]
    public void The_file_layout_lists_the_fields_in_declaration_order()
    {
        Assert.Equal(Table.Select(f => f.Name), GameDataLayout.Members.Select(m => m.Name));
        Assert.Equal(HandBuiltGameData.FileOrder, GameDataLayout.Members.Select(m => m.Name));
    }

    /// <summary>
    /// The arrays must exist straight after construction with 11, 15 and 15 elements, the lengths
    /// the writer insists on. The string stays null until first-run values are applied.
    /// </summary>
    [Fact]
    public void Construction_creates_the_three_arrays_zeroed_and_leaves_the_rest_default()
    {
        var data = new GameData();
        Assert.Equal(new int[11], data.MissionDifficalty);
        Assert.Equal(new bool[15], data.currentselect);
        Assert.Equal(new bool[15], data.UnlockCarlist);
        Assert.Null(data.lastopentime);
        Assert.Equal(0, data.Coin);
        Assert.Equal(0f, data._Sensor);
        Assert.False(data.FirstTime);
    }

    [Fact]
    public void First_run_record_holds_the_first_run_values()
    {
        GameData data = GameData.CreateFirstRun(TestRecords.FixedNow, CultureInfo.InvariantCulture);

        Assert.True(data.FirstTime);
        Assert.Equal(100, data.Coin);
        Assert.Equal(0, data.CurrentLevel);
        Assert.Equal(0, data.CurrentCar);
        // Eleven entries: eight ones, then 0, 1 and 3. The last three differ, so a plain fill with
        // 1 would fail.
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 0, 1, 3], data.MissionDifficalty);
        Assert.Equal(0, data.Reawardbtn);
        Assert.True(data.reawadopen);
        // Index 0 is true and the other fourteen are false, so the first car is both selected and
        // unlocked.
        bool[] onlyFirst = [true, .. new bool[14]];
        Assert.Equal(onlyFirst, data.currentselect);
        Assert.Equal(onlyFirst, data.UnlockCarlist);
        Assert.True(data.SoundStatus);
        Assert.Equal(0, data.dailyrewardno);
        Assert.True(data.Firsttimeopen);
        Assert.Equal("12/23/2026 13:15:00", data.lastopentime);
        Assert.Equal(0, data.Currentmissionnumber);
        Assert.Equal(0, data.levelcolor);
        Assert.Equal(2500, data.DimondValue);
        Assert.Equal(100, data.PowerUpgradevalue);
        Assert.Equal(100, data.CoinUpgradevalue);
        Assert.Equal(5.0f, data.Powerupupgradetime);
        Assert.Equal(5, data.CoinIncresevalue);
        Assert.Equal(0, data._levelpower);
        Assert.Equal(0, data._levelCoin);
        Assert.Equal(0.5f, data._Sensor);
        Assert.Equal(0, data.Round);
        // Compared with Coin instead of a literal, so the two must start equal; here both are 100.
        Assert.Equal(data.Coin, data.CoinCollection);
    }

    [Theory]
    [InlineData("en-US", "12/23/2026 1:15:00")] // then a space of the culture's choice and PM
    [InlineData("de-DE", "23.12.2026 13:15:00")]
    [InlineData("ja-JP", "2026/12/23 13:15:00")]
    public void First_run_time_is_the_general_date_and_time_text_of_the_culture(string culture, string expected)
    {
        GameData data = GameData.CreateFirstRun(TestRecords.FixedNow, CultureInfo.GetCultureInfo(culture));
        // Only the start is compared with a literal, because the space before PM can differ
        // between versions of the culture data. The next assertion checks the full text against
        // the same culture's own "G" format.
        Assert.StartsWith(expected, data.lastopentime);
        Assert.Equal(TestRecords.FixedNow.ToString("G", CultureInfo.GetCultureInfo(culture)), data.lastopentime);
    }

    [Fact]
    public void Applying_the_first_run_values_resets_a_used_record_but_keeps_its_car()
    {
        GameData data = TestRecords.Sample(3);
        // Taken before the call, because the values are applied to this same object in place.
        int car = data.CurrentCar;

        data.ApplyFirstRunValues(TestRecords.FixedNow, CultureInfo.InvariantCulture);

        // A fresh first-run record has car 0, so the kept car is put into it before the
        // field-by-field comparison. Any other field left over from the sample would then show as
        // a difference.
        GameData expected = TestRecords.FirstRun();
        expected.CurrentCar = car;
        TestRecords.AssertSame(expected, data);
    }
}
