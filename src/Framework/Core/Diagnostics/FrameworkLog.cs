namespace YurnWorks;

/// <summary>The framework's path to the engine log.</summary>
internal static class FrameworkLog
{
    internal enum Kind
    {
        Error,
        Warning,
        Message,
    }

    /// <summary>Where messages go; the console unless replaced.</summary>
    internal static Action<Kind, string> Sink { get; set; } = (kind, text) => Console.WriteLine($"[{kind}] {text}");

    public static void Log(string text) => Sink(Kind.Message, text);

    public static void Warning(string text) => Sink(Kind.Warning, text);

    public static void Error(string text) => Sink(Kind.Error, text);
}
