/*
 * Pins the car catalogue: which class each CarName value gives, the handling numbers that class
 * fills in, and how unknown values are treated. Factoryvehicals.SetProperties only creates an
 * empty record; the numbers appear once Properitisofvehicals is called on it. Require is the
 * strict counterpart, throwing where SetProperties returns null. The table is written out by hand,
 * so a changed number or a reordered enum fails here.
 */
using LaneLeap.Game.Vehicle;

namespace LaneLeap.Game.Tests.Vehicle;

public class FactoryvehicalsTests
{
    // Value, class, carMinspeed, carMaxSpeed, jumpvalue, Swipevalue, Fualdicreserate.
    public static TheoryData<int, Type, float, float, float, float, float> Catalogue => new()
    {
        { 0, typeof(ArmyGreencar), 1.5f, 4.5f, 250f, 0.1f, 50f },
        { 1, typeof(ArmyOrangecar), 1.5f, 4.5f, 250f, 0.1f, 60f },
        { 2, typeof(ArmyWhitecar), 1.5f, 4.5f, 250f, 0.1f, 70f },
        { 3, typeof(Blackcar), 1.5f, 4.5f, 250f, 0.1f, 80f },
        { 4, typeof(Bluecar), 1.5f, 4.5f, 250f, 0.1f, 90f },
        { 5, typeof(Bolerogreencar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 6, typeof(BoleroOrangecar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 7, typeof(BoleroPinkcar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 8, typeof(BoleroWhitecar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 9, typeof(Ambulance), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 10, typeof(DesertJipshiRedcar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 11, typeof(DesertJipshiyellowcar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 12, typeof(Firecar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 13, typeof(Graycar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 14, typeof(jipsibodycar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 15, typeof(machinecar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 16, typeof(Policecar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 17, typeof(racingcar), 2f, 5.5f, 250f, 0.1f, 100f },
        { 18, typeof(Texi_Balckcar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 19, typeof(Texi_Greencar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 20, typeof(Texi_Orangecar), 1.5f, 4.5f, 250f, 0.1f, 100f },
        { 21, typeof(Texi_skycar), 1.5f, 4.5f, 250f, 0.1f, 100f },
    };

    /// <summary>
    /// Runs once per table row, in the order the steps depend on: the name is matched to its class,
    /// then the record is created, checked while empty, filled and checked again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Each_name_gives_an_empty_record_of_its_class_that_fills_with_its_row_and_passes_Require(
        int value, Type expectedClass, float minSpeed, float maxSpeed, float jump, float swipe, float fuel)
    {
        var carName = (CarName)value;
        // The enum member and the class must share their exact spelling, so renaming one means
        // renaming the other.
        Assert.Equal(expectedClass.Name, carName.ToString());
        Assert.Equal(typeof(Vehicals), expectedClass.BaseType);

        Vehicals? record = Factoryvehicals.SetProperties(carName);

        Assert.NotNull(record);
        Assert.IsType(expectedClass, record, exactMatch: true);
        // Zeros before the fill prove that the factory does not call Properitisofvehicals itself;
        // a caller that forgets to do so gets a car with no speed or jump.
        Assert.Equal(
            (0f, 0f, 0f, 0f, 0f),
            (record.carMinspeed, record.carMaxSpeed, record.jumpvalue, record.Swipevalue, record.Fualdicreserate));

        record.Properitisofvehicals();

        Assert.Equal(
            (minSpeed, maxSpeed, jump, swipe, fuel),
            (record.carMinspeed, record.carMaxSpeed, record.jumpvalue, record.Swipevalue, record.Fualdicreserate));
        Assert.Null(Record.Exception(() => Factoryvehicals.Require(carName)));
    }

    [Fact]
    public void Car_names_are_exactly_the_22_int_values_0_to_21()
    {
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(typeof(CarName)));
        int[] values = Array.ConvertAll(Enum.GetValues<CarName>(), name => (int)name);
        // Enum.GetValues returns sorted values and repeats duplicates, so equality with 0 to 21
        // rules out gaps, aliases and extra members. A car added to the enum needs this count, the
        // table and the range in Require's message changed too.
        Assert.Equal(Enumerable.Range(0, 22), values);
    }

    /// <summary>
    /// The two values next to the valid range catch an off-by-one in the bounds, and the int limits
    /// catch arithmetic that overflows.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(22)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_name_outside_the_catalogue_gives_no_record_and_is_rejected_by_Require(int value)
    {
        var carName = (CarName)value;

        // SetProperties reports an unknown name by returning null, so its callers have to check
        // the result or call Require.
        Assert.Null(Factoryvehicals.SetProperties(carName));

        var error = Assert.Throws<InvalidOperationException>(() => Factoryvehicals.Require(carName));
        Assert.Equal(
            $"Car template has car name {value}, which is not in the catalogue (0..21).",
            error.Message);
    }

    /// <summary>
    /// Records are mutable, so a shared one would let a change to one car's handling reach another
    /// car of the same name.
    /// </summary>
    [Fact]
    public void Each_call_hands_out_a_new_record()
    {
        Vehicals? first = Factoryvehicals.SetProperties(CarName.racingcar);
        Vehicals? second = Factoryvehicals.SetProperties(CarName.racingcar);

        Assert.NotNull(first);
        Assert.NotSame(first, second);

        // Filling one must not reach the other.
        first.Properitisofvehicals();
        // Had the two shared their data, this would read 5.5, the racing car's maximum.
        Assert.Equal(0f, second!.carMaxSpeed);
    }
}
