using System.Globalization;

namespace LaneLeap.Game.UI;

/// <summary>
/// Short labels for whole numbers: 1250 gives "1.25K", 12345678 gives "12.3M".
/// Digits after the point are cut, never rounded, so a label never shows more than the player has.
/// Works on the decimal digits as text, which keeps numbers far beyond <see cref="long"/> exact in
/// their leading digits. Output never depends on the current culture.
/// </summary>
/// <remarks>
/// A negative number is labelled like its magnitude with a leading "-". Fractions are cut to their
/// whole part first. The HUD calls this every frame, so each call allocates only its result.
/// </remarks>
public class NumericalFormatter
{
    private const int ThousandsMinLength = 4;
    private const int ThousandsMaxLength = 6;
    private const int GeneralMinLength = ThousandsMaxLength + 1;
    private const int ThousandsDecimals = 2;
    private const int GeneralDecimals = 1;
    private const int DigitsPerGroup = 3;
    private const int NamedSuffixGroups = 5;
    private const int LettersInAlphabet = 26;

    // Widest whole double, about 1.8e308, has 309 digits; one more for the sign.
    private const int DigitBufferLength = 320;

    // Sign, three leading digits, point, two decimals and up to seven suffix letters.
    private const int LabelBufferLength = 32;

    private const int LetterBufferLength = 8;

    private static IFormatProvider Invariant => CultureInfo.InvariantCulture;

    /// <summary>Label of the whole part of <paramref name="number"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">NaN or infinity.</exception>
    public string Format(double number)
    {
        Span<char> digits = stackalloc char[DigitBufferLength];
        int length = WriteDigits(number, digits);
        return FormatDigits(digits[..length]);
    }

    /// <summary>Label of the whole part of <paramref name="number"/>.</summary>
    public string Format(decimal number)
    {
        // Cut first: the text of 1000.00m would otherwise count its scale digits and read "1.0M".
        Span<char> digits = stackalloc char[LabelBufferLength];
        decimal.Truncate(number).TryFormat(digits, out int length, default, Invariant);
        return FormatDigits(digits[..length]);
    }

    /// <summary>
    /// Scientific label: first digit, point, next two digits (cut), "e", then the exponent in at
    /// least three digits. A single digit gets no decimals: 7 gives "7.e000".
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">NaN or infinity.</exception>
    public string FormatScientific(double number)
    {
        Span<char> buffer = stackalloc char[DigitBufferLength];
        ReadOnlySpan<char> text = buffer[..WriteDigits(number, buffer)];
        bool negative = IsNegative(text);
        ReadOnlySpan<char> digits = Magnitude(text);
        int exponent = digits.Length - 1;

        Span<char> label = stackalloc char[LabelBufferLength];
        int at = 0;
        if (negative)
        {
            label[at++] = '-';
        }

        label[at++] = digits[0];
        label[at++] = '.';
        if (exponent > 0)
        {
            label[at++] = digits[1];
            label[at++] = digits.Length > 2 ? digits[2] : '0';
        }

        label[at++] = 'e';
        exponent.TryFormat(label[at..], out int written, "D3", Invariant);
        return new string(label[..(at + written)]);
    }

    /// <summary>
    /// Label of a string of decimal digits, optionally led by "-". Up to three digits come back
    /// unchanged; four to six get two decimals and "K"; longer ones one decimal and a suffix.
    /// </summary>
    public string FormatNumberString(string number)
    {
        ArgumentNullException.ThrowIfNull(number);
        return Magnitude(number).Length < ThousandsMinLength ? number : FormatDigits(number);
    }

    /// <summary>The digits of the whole part of <paramref name="number"/>, without exponent.</summary>
    /// <exception cref="ArgumentOutOfRangeException">NaN or infinity.</exception>
    public string RemoveDecimals(double number)
    {
        Span<char> digits = stackalloc char[DigitBufferLength];
        int length = WriteDigits(number, digits);
        return new string(digits[..length]);
    }

    /// <summary>Label of a number of four to six digits: all but the last three, two decimals, "K".</summary>
    /// <exception cref="ArgumentException">Not four to six digits.</exception>
    public string FormatThousands(string number)
    {
        ArgumentNullException.ThrowIfNull(number);
        int length = Magnitude(number).Length;
        if (length < ThousandsMinLength || length > ThousandsMaxLength)
        {
            throw new ArgumentException(
                $"Thousands take {ThousandsMinLength} to {ThousandsMaxLength} digits; \"{number}\" has {length}.",
                nameof(number));
        }

        return FormatDigits(number);
    }

    /// <summary>Label of a number of seven or more digits: one to three leading digits, one decimal, a suffix.</summary>
    /// <exception cref="ArgumentException">Fewer than seven digits.</exception>
    public string FormatGeneral(string number)
    {
        ArgumentNullException.ThrowIfNull(number);
        int length = Magnitude(number).Length;
        if (length < GeneralMinLength)
        {
            throw new ArgumentException(
                $"The general form takes at least {GeneralMinLength} digits; \"{number}\" has {length}.",
                nameof(number));
        }

        return FormatDigits(number);
    }

    /// <summary>Joins the parts as leading numbers, ".", decimals, suffix.</summary>
    public string CreateNumericalFormat(string leadingNumbers, string decimals, string suffix) =>
        string.Concat(leadingNumbers, ".", decimals, suffix);

    /// <summary>
    /// Suffix for a number with this many digits (a leading "-" not counted): none up to 999,
    /// then "K", "M", "B", "T", "Q", then letters from "a".
    /// </summary>
    public string GetSuffixForNumber(string number)
    {
        ArgumentNullException.ThrowIfNull(number);
        int groups = ThousandsGroups(Magnitude(number).Length);
        return groups <= NamedSuffixGroups ? NamedSuffix(groups) : GetProceduralSuffix(groups - NamedSuffixGroups);
    }

    /// <summary>
    /// Letters for the groups of three digits beyond "Q": 1 is "a", 26 "z", 27 "aa", 52 "az",
    /// 53 "ba", 702 "zz". Past "zz" a third letter follows in the same way, so the label never
    /// runs out of letters.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">Below 1.</exception>
    public string GetProceduralSuffix(int numberOfThousandsAfterQ)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(numberOfThousandsAfterQ, 1);
        Span<char> letters = stackalloc char[LetterBufferLength];
        int length = WriteLetters(numberOfThousandsAfterQ, letters);
        return new string(letters[..length]);
    }

    private static string FormatDigits(ReadOnlySpan<char> number)
    {
        ReadOnlySpan<char> digits = Magnitude(number);
        int length = digits.Length;
        if (length < ThousandsMinLength)
        {
            return new string(number);
        }

        bool thousands = length <= ThousandsMaxLength;
        int leading = thousands ? length - DigitsPerGroup : ((length - GeneralMinLength) % DigitsPerGroup) + 1;
        int decimals = thousands ? ThousandsDecimals : GeneralDecimals;

        Span<char> label = stackalloc char[LabelBufferLength];
        int at = 0;
        if (IsNegative(number))
        {
            label[at++] = '-';
        }

        digits[..leading].CopyTo(label[at..]);
        at += leading;
        label[at++] = '.';
        digits.Slice(leading, decimals).CopyTo(label[at..]);
        at += decimals;
        at += WriteSuffix(length, label[at..]);
        return new string(label[..at]);
    }

    // Writes the whole part of the number as plain digits, expanding the exponent form that
    // numbers from 1e15 up print in. Uses the shortest text that reads back as the same double:
    // fewer digits would round, and could lift 999,999,999,999,999,872 to "1.0a".
    private static int WriteDigits(double number, Span<char> destination)
    {
        if (!double.IsFinite(number))
        {
            throw new ArgumentOutOfRangeException(nameof(number), number, "Only a finite number has digits to show.");
        }

        double whole = Math.Truncate(number);
        if (whole == 0)
        {
            // Cutting -0.5 leaves -0, which would print as "-0".
            whole = 0;
        }

        Span<char> text = stackalloc char[LabelBufferLength];
        whole.TryFormat(text, out int length, default, Invariant);
        ReadOnlySpan<char> written = text[..length];

        int exponentMark = written.IndexOf('E');
        if (exponentMark < 0)
        {
            written.CopyTo(destination);
            return written.Length;
        }

        ReadOnlySpan<char> mantissa = written[..exponentMark];
        int exponent = int.Parse(written[(exponentMark + 1)..], NumberStyles.AllowLeadingSign, Invariant);

        // A mantissa may have no point at all, as in 1E+20.
        int point = mantissa.IndexOf('.');
        ReadOnlySpan<char> integerDigits = point < 0 ? mantissa : mantissa[..point];
        ReadOnlySpan<char> fractionDigits = point < 0 ? default : mantissa[(point + 1)..];

        integerDigits.CopyTo(destination);
        int at = integerDigits.Length;
        fractionDigits.CopyTo(destination[at..]);
        at += fractionDigits.Length;
        int zeros = exponent - fractionDigits.Length;
        destination.Slice(at, zeros).Fill('0');
        return at + zeros;
    }

    private static int WriteSuffix(int digitCount, Span<char> destination)
    {
        int groups = ThousandsGroups(digitCount);
        if (groups > NamedSuffixGroups)
        {
            return WriteLetters(groups - NamedSuffixGroups, destination);
        }

        string named = NamedSuffix(groups);
        named.CopyTo(destination);
        return named.Length;
    }

    private static int ThousandsGroups(int digitCount) => (digitCount - 1) / DigitsPerGroup;

    private static string NamedSuffix(int groups) => groups switch
    {
        1 => "K",
        2 => "M",
        3 => "B",
        4 => "T",
        5 => "Q",
        _ => string.Empty,
    };

    // Letters counted like spreadsheet columns: a..z, then aa..zz, then aaa and on.
    private static int WriteLetters(int number, Span<char> destination)
    {
        int count = 0;
        for (int rest = number; rest > 0; rest = (rest - 1) / LettersInAlphabet)
        {
            count++;
        }

        int at = count;
        for (int rest = number; rest > 0; rest = (rest - 1) / LettersInAlphabet)
        {
            destination[--at] = (char)('a' + ((rest - 1) % LettersInAlphabet));
        }

        return count;
    }

    private static bool IsNegative(ReadOnlySpan<char> number) => number.Length > 0 && number[0] == '-';

    private static ReadOnlySpan<char> Magnitude(ReadOnlySpan<char> number) =>
        IsNegative(number) ? number[1..] : number;
}
