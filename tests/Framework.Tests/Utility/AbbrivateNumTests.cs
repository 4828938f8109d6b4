/*
 * Checks how AbbrivateNum shortens numbers and the suffix table it draws on. Negatives and values
 * that round to at most 1,000 from below are written in full with separators, while larger ones
 * are divided by a power of a thousand and given a suffix.
 */
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Tests.Utility;

public class AbbrivateNumTests
{
    /// <summary>
    /// The rows fix the digits exactly: 1999 gives 2.00k, yet 12390 gives 12.3k. The largest double
    /// is 179 times a thousand to the 102nd power, so it takes table entry 101, "ds".
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(999d, "999")]
    [InlineData(999.4, "999")]
    [InlineData(999.5, "1,000")]
    [InlineData(-5000d, "-5,000")]
    [InlineData(1000d, "1.00k")]
    [InlineData(1005d, "1.01k")]
    [InlineData(1500d, "1.50k")]
    [InlineData(1999d, "2.00k")]
    [InlineData(9999d, "10.0k")]
    [InlineData(12345d, "12.3k")]
    [InlineData(12390d, "12.3k")]
    [InlineData(99999d, "100k")]
    [InlineData(123456d, "123k")]
    [InlineData(999500d, "999k")]
    [InlineData(999999d, "1000k")]
    [InlineData(1e6, "1.00m")]
    [InlineData(1234567d, "1.23m")]
    [InlineData(1234567890d, "1.23b")]
    [InlineData(1e12, "1.00t")]
    [InlineData(1e15, "1.00q")]
    [InlineData(1e18, "1.00aa")]
    [InlineData(1e21, "1.00ab")]
    [InlineData(2.5e22, "25.0ab")]
    [InlineData(double.MaxValue, "179ds")]
    public void AbbreviatesAsTheTableSays(double num, string expected) => Assert.Equal(expected, num.AbbrivateNum());

    /// <summary>
    /// Each zero group stands for a factor of a thousand: -79 with nine groups is -7.9e28.
    /// </summary>
    [Theory]
    [InlineData(-1e300, "-1", 100)]
    [InlineData(-7.9e28, "-79", 9)]
    [InlineData(-1.2345678901234567e40, "-12,345,678,901,234,600", 8)]
    [InlineData(-double.MaxValue, "-179,769,313,486,232", 98)]
    public void HugeNegativeNumbersKeepFifteenSignificantDigits(double num, string digits, int zeroGroups) =>
        Assert.Equal(digits + string.Concat(Enumerable.Repeat(",000", zeroGroups)), num.AbbrivateNum());

    /// <summary>
    /// Compare 999999 in the table above, which still gets "1000k".
    /// </summary>
    [Fact]
    public void TheDoubleJustBelowAMillionGetsTheMillionSuffix() =>
        Assert.Equal("1.00m", Math.BitDecrement(1e6).AbbrivateNum());

    [Fact]
    public void ACommaCultureStillWritesPoints()
    {
        using var culture = new CurrentCultureSwap("de-DE");
        Assert.Equal("1.50k", 1500d.AbbrivateNum());
        Assert.Equal("123k", 123456d.AbbrivateNum());
    }

    /// <summary>
    /// Throws accepts this exact exception type only, so a guard throwing another type would fail
    /// here.
    /// </summary>
    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NaN)]
    public void NonFiniteNumbersHaveNoSuffix(double num) =>
        Assert.Throws<IndexOutOfRangeException>(() => num.AbbrivateNum());

    /// <summary>
    /// Five single letters come first, then 26 × 26 pairs, 681 in all. A pair sits at 5 + 26 ×
    /// first + second, so "ba" is at 31.
    /// </summary>
    [Theory]
    [InlineData(0, "k")]
    [InlineData(4, "q")]
    [InlineData(5, "aa")]
    [InlineData(30, "az")]
    [InlineData(31, "ba")]
    [InlineData(680, "zz")]
    public void TheSuffixTableHoldsItsEntriesInOrder(int index, string suffix)
    {
        Assert.Equal(681, ExtentionHelpers.CURRENCY_ABBREVATIONS.Length);
        Assert.Equal(suffix, ExtentionHelpers.CURRENCY_ABBREVATIONS[index]);
    }
}
