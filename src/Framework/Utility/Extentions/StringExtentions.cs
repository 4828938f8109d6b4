namespace YurnWorks.Utility.Extentions;

public static class StringExtentions
{
    /// <summary>The text after the last '.': a class name without its namespace.</summary>
    public static string GetLastType(this string fullTypeName) => fullTypeName[(fullTypeName.LastIndexOf('.') + 1)..];
}
