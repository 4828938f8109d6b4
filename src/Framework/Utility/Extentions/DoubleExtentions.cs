using System.Globalization;
using System.Numerics;

namespace YurnWorks.Utility.Extentions;

public static class DoubleExtentions
{
    private const double LogOfThousand = 6.907755278982137;

    // Written with '.' and ',' whatever the device's culture, so the '.' trim below always applies.
    private static readonly CultureInfo Format = CultureInfo.InvariantCulture;

    /// <summary>Below 1000 the whole number with group separators; from 1000 on three significant digits and a power-of-1000 suffix.</summary>
    public static string AbbrivateNum(this double num)
    {
        if (num < 1000) return FifteenDigits(num, "N0");

        var exponent = (int)(Math.Log(num) / LogOfThousand);
        var mantissa = FifteenDigits(num / Math.Pow(1000, exponent), "0.00");
        var shortened = mantissa[..Math.Min(4, mantissa.Length)].Trim('.');
        return string.Format(Format, "{0}{1}", shortened, ExtentionHelpers.CURRENCY_ABBREVATIONS[exponent - 1]);
    }

    // Takes the value to 15 significant digits before rounding, so 1.005 rounds to 1.01 rather than
    // to the 1.00 its binary form would give. Beyond decimal's range the value is whole already.
    private static string FifteenDigits(double value, string pattern)
    {
        if (Math.Abs(value) < 7.9e28) return ((decimal)value).ToString(pattern, Format);
        return double.IsFinite(value) ? WholeFifteenDigits(value).ToString(pattern, Format) : value.ToString(pattern, Format);
    }

    // "-1.23456789012346E+040" becomes -123456789012346 followed by 26 zeros.
    private static BigInteger WholeFifteenDigits(double value)
    {
        var scientific = value.ToString("E14", Format);
        var exponentAt = scientific.IndexOf('E');
        var digits = BigInteger.Parse(scientific[..exponentAt].Replace(".", ""), Format);
        var exponent = int.Parse(scientific[(exponentAt + 1)..], Format);
        return digits * BigInteger.Pow(10, exponent - 14);
    }
}
