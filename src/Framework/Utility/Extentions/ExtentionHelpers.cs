namespace YurnWorks.Utility.Extentions;

public class ExtentionHelpers
{
    /// <summary>Entry i is the suffix of 1000^(i + 1): "k" to "q", then "aa" to "zz".</summary>
    public static readonly string[] CURRENCY_ABBREVATIONS = BuildAbbreviations();

    private static string[] BuildAbbreviations()
    {
        var suffixes = new List<string>(5 + 26 * 26) { "k", "m", "b", "t", "q" };
        for (var first = 'a'; first <= 'z'; first++)
            for (var second = 'a'; second <= 'z'; second++)
                suffixes.Add($"{first}{second}");
        return suffixes.ToArray();
    }
}
