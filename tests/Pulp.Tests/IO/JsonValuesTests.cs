/*
 * Checks that JSON text is turned into the type of the given default, and that the default comes
 * back when the text is missing, null, malformed or out of range.
 */
using Pulp.IO;

namespace Pulp.Tests.IO;

public class JsonValuesTests
{
    /// <summary>
    /// The quoted "3" is converted to a number, while 99999999999 exceeds the int maximum of
    /// 2147483647 and gives -1.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    [InlineData("null", -1)]
    [InlineData("three", -1)]
    [InlineData("\"3\"", 3)]
    [InlineData("99999999999", -1)]
    public void A_number_is_read_or_the_default_given(string? json, int expected) =>
        Assert.Equal(expected, JsonValues.TryParse(json, -1));

    [Fact]
    public void A_date_like_string_stays_as_written() =>
        Assert.Equal("2024-01-01T00:00:00", JsonValues.TryParse("\"2024-01-01T00:00:00\"", ""));

    [Fact]
    public void A_record_is_read_from_an_object() =>
        Assert.Equal(new LevelRecord(2, "Grove", 0.5f), JsonValues.TryParse("""{"Number": 2, "Name": "Grove", "Speed": 0.5}""", new LevelRecord(0, "", 0)));
}
