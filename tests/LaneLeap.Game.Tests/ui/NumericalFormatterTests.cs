/*
 * Pins the text that NumericalFormatter makes of doubles, decimals and digit strings. Labels are
 * cut to two decimals for thousands and to one from a million up; K, M, B, T and Q name the first
 * five groups of three digits, and letters count on from "a" after them. The helpers for suffixes,
 * plain digits and scientific form are called directly as well, together with inputs they must
 * refuse. The last test repeats typical calls under a culture with other separators.
 */
using System.Globalization;
using LaneLeap.Game.UI;

namespace LaneLeap.Game.Tests.UI;

public class NumericalFormatterTests
{
    private readonly NumericalFormatter formatter = new();

    /// <summary>
    /// Cutting matters most just below a suffix: 999999 gives 999.99K, where rounding would give
    /// 1000.00K. double.MaxValue has 309 digits, so 102 groups of three follow the leading 179. K
    /// to Q use up five of them, and the 97th letter suffix is "cs" (3 × 26 + 19).
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(999d, "999")]
    [InlineData(1000d, "1.00K")]
    [InlineData(1250d, "1.25K")]
    [InlineData(1999d, "1.99K")] // cut, not rounded
    [InlineData(12345d, "12.34K")]
    [InlineData(100000d, "100.00K")]
    [InlineData(999999d, "999.99K")]
    [InlineData(1234567d, "1.2M")]
    [InlineData(9999999d, "9.9M")]
    [InlineData(12345678d, "12.3M")]
    [InlineData(123456789d, "123.4M")]
    [InlineData(1e9, "1.0B")]
    [InlineData(1e12, "1.0T")]
    [InlineData(999999999999999d, "999.9T")]
    [InlineData(1e15, "1.0Q")]
    [InlineData(1e18, "1.0a")]
    [InlineData(1.5e20, "150.0a")]
    [InlineData(1e20, "100.0a")] // exponent form without fraction digits
    [InlineData(999999999999999872d, "999.9Q")] // must not round up into the next suffix
    [InlineData(double.MaxValue, "179.7cs")]
    [InlineData(1234.9, "1.23K")] // fractions are cut to the whole part
    [InlineData(999.9, "999")]
    [InlineData(-0.5, "0")]
    [InlineData(-123d, "-123")]
    [InlineData(-1234d, "-1.23K")]
    [InlineData(-1e20, "-100.0a")]
    public void Format_of_a_double(double number, string expected)
    {
        Assert.Equal(expected, formatter.Format(number));
    }

    /// <summary>
    /// A property supplies these rows because C# does not allow decimal values as attribute
    /// arguments. decimal.MaxValue has 29 digits: nine groups follow the leading 79, and taking off
    /// the five for K to Q leaves the fourth letter, "d".
    /// </summary>
    public static TheoryData<decimal, string> Decimals => new()
    {
        { 999m, "999" },
        { 1234m, "1.23K" },
        { 1000.00m, "1.00K" }, // scale digits must not count as digits
        { 999.99m, "999" },
        { 12345678.9m, "12.3M" },
        { -1234.5m, "-1.23K" },
        { -0.5m, "0" },
        { decimal.MaxValue, "79.2d" },
    };

    [Theory]
    [MemberData(nameof(Decimals))]
    public void Format_of_a_decimal(decimal number, string expected)
    {
        Assert.Equal(expected, formatter.Format(number));
    }

    /// <summary>
    /// The digit count alone picks the suffix. With 19 digits, one digit leads six groups; the
    /// sixth group is the first past Q, hence "1.2a". An empty string has no digits and comes back
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("7", "7")]
    [InlineData("999", "999")]
    [InlineData("1000", "1.00K")]
    [InlineData("1234567", "1.2M")]
    [InlineData("1234567890123456789", "1.2a")] // 19 digits
    [InlineData("123456789012345678901", "123.4a")]
    [InlineData("1234567890123456789012", "1.2b")]
    [InlineData("-999", "-999")]
    [InlineData("-1234567", "-1.2M")]
    public void FormatNumberString_of_a_digit_string(string number, string expected)
    {
        Assert.Equal(expected, formatter.FormatNumberString(number));
    }

    [Fact]
    public void FormatNumberString_returns_a_short_string_itself()
    {
        const string number = "42";
        // Same compares references, so an equal copy would fail: a number too short for a suffix
        // must come back without a new string.
        Assert.Same(number, formatter.FormatNumberString(number));
    }

    /// <summary>
    /// A suffix covers three lengths and changes when a new group begins: 4 to 6 digits give K, 7
    /// starts M.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(3, "")]
    [InlineData(4, "K")]
    [InlineData(6, "K")]
    [InlineData(7, "M")]
    [InlineData(9, "M")]
    [InlineData(10, "B")]
    [InlineData(12, "B")]
    [InlineData(13, "T")]
    [InlineData(15, "T")]
    [InlineData(16, "Q")]
    [InlineData(18, "Q")]
    [InlineData(19, "a")]
    [InlineData(21, "a")]
    [InlineData(22, "b")]
    [InlineData(96, "z")]
    [InlineData(97, "aa")]
    public void GetSuffixForNumber_by_length(int length, string expected)
    {
        Assert.Equal(expected, formatter.GetSuffixForNumber(new string('9', length)));
        // The sign must not count as a digit. "-999" is four characters long but still has no
        // suffix.
        Assert.Equal(expected, formatter.GetSuffixForNumber("-" + new string('9', length)));
    }

    /// <summary>
    /// 96 digits are three leading ones and 31 groups; less the five for K to Q that is letter 26,
    /// "z". One more digit opens group 32, so a single digit leads and the suffix becomes "aa".
    /// </summary>
    [Theory]
    [InlineData(96, "999.9z")]
    [InlineData(97, "9.9aa")]
    public void Labels_carry_two_letter_suffixes(int length, string expected)
    {
        Assert.Equal(expected, formatter.FormatNumberString(new string('9', length)));
    }

    /// <summary>
    /// The letters have no zero, so this is not plain base 26: "z" is 26 and "aa" is 27. "zz" is 26
    /// × 26 + 26 = 702, and 703 needs a third letter.
    /// </summary>
    [Theory]
    [InlineData(1, "a")]
    [InlineData(26, "z")]
    [InlineData(27, "aa")]
    [InlineData(52, "az")]
    [InlineData(53, "ba")]
    [InlineData(702, "zz")]
    [InlineData(703, "aaa")] // past "zz" the letters go on instead of leaving the alphabet
    [InlineData(704, "aab")]
    public void GetProceduralSuffix_counts_in_letters(int groups, string expected)
    {
        Assert.Equal(expected, formatter.GetProceduralSuffix(groups));
    }

    /// <summary>
    /// Counting starts at 1 for "a", so no letters stand for zero or a negative count.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void GetProceduralSuffix_rejects_counts_below_one(int groups)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => formatter.GetProceduralSuffix(groups));
    }

    /// <summary>
    /// The digits are the shortest that identify the double, filled up with zeros. The last row is
    /// stored as 1234567890123456768 but written with 800 at its end. A value cut to zero loses its
    /// minus sign.
    /// </summary>
    [Theory]
    [InlineData(123d, "123")]
    [InlineData(12.7, "12")]
    [InlineData(-0.5, "0")]
    [InlineData(-12.7, "-12")]
    [InlineData(1e15, "1000000000000000")]
    [InlineData(1.5e20, "150000000000000000000")] // 15 followed by nineteen zeros
    [InlineData(1e20, "100000000000000000000")]
    [InlineData(1234567890123456789d, "1234567890123456800")]
    public void RemoveDecimals_writes_plain_digits(double number, string expected)
    {
        Assert.Equal(expected, formatter.RemoveDecimals(number));
    }

    /// <summary>
    /// A single digit keeps its point but gets no fraction, while two digits are padded to two
    /// decimals: 12 gives 1.20e001. The exponent is filled to three digits.
    /// </summary>
    [Theory]
    [InlineData(0d, "0.e000")]
    [InlineData(7d, "7.e000")]
    [InlineData(12d, "1.20e001")]
    [InlineData(999d, "9.99e002")] // cut, not rounded
    [InlineData(123456d, "1.23e005")]
    [InlineData(1.5e20, "1.50e020")]
    [InlineData(double.MaxValue, "1.79e308")]
    [InlineData(-7d, "-7.e000")]
    [InlineData(-123456d, "-1.23e005")]
    public void FormatScientific_of_a_double(double number, string expected)
    {
        Assert.Equal(expected, formatter.FormatScientific(number));
    }

    /// <summary>
    /// Not-a-number and the infinities have no digits to cut or count, so all three entry points
    /// for doubles must throw instead of returning a label.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Numbers_without_digits_are_rejected(double number)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => formatter.Format(number));
        Assert.Throws<ArgumentOutOfRangeException>(() => formatter.FormatScientific(number));
        Assert.Throws<ArgumentOutOfRangeException>(() => formatter.RemoveDecimals(number));
    }

    [Theory]
    [InlineData("1234", "1.23K")]
    [InlineData("999999", "999.99K")]
    [InlineData("-12345", "-12.34K")]
    public void FormatThousands_takes_four_to_six_digits(string number, string expected)
    {
        Assert.Equal(expected, formatter.FormatThousands(number));
    }

    [Theory]
    [InlineData("1234567", "1.2M")]
    [InlineData("1234567890", "1.2B")]
    [InlineData("-123456789", "-123.4M")]
    public void FormatGeneral_takes_seven_or_more_digits(string number, string expected)
    {
        Assert.Equal(expected, formatter.FormatGeneral(number));
    }

    /// <summary>
    /// "-123" has four characters but only three digits, so a length check that included the sign
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData("123")]
    [InlineData("1234567")]
    [InlineData("-123")]
    public void FormatThousands_rejects_other_lengths(string number)
    {
        Assert.Throws<ArgumentException>(() => formatter.FormatThousands(number));
    }

    /// <summary>
    /// "-123456" is the matching case here: seven characters, six digits.
    /// </summary>
    [Theory]
    [InlineData("123456")]
    [InlineData("-123456")]
    public void FormatGeneral_rejects_shorter_strings(string number)
    {
        Assert.Throws<ArgumentException>(() => formatter.FormatGeneral(number));
    }

    /// <summary>
    /// A formatter that used the current culture would write "150,0a" here. CreateNumericalFormat
    /// is called with ready parts, which checks the joining point on its own.
    /// </summary>
    [Fact]
    public void Labels_do_not_depend_on_the_current_culture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            // Comma decimal separator and dot group separator.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");

            Assert.Equal("150.0a", formatter.Format(1.5e20));
            Assert.Equal("1.23K", formatter.Format(1234.5));
            Assert.Equal("1.23K", formatter.Format(1234.5m));
            Assert.Equal("1.50e020", formatter.FormatScientific(1.5e20));
            Assert.Equal("150000000000000000000", formatter.RemoveDecimals(1.5e20));
            Assert.Equal("1.23K", formatter.CreateNumericalFormat("1", "23", "K"));
        }
        finally
        {
            // Restored even when an assertion throws, so the German culture cannot leak into code
            // that runs later on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
