namespace Pulp.Diagnostics;

/// <summary>Writes plain messages and warnings to standard output, failures to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogType type, string message)
    {
        switch (type)
        {
            case LogType.Log:
                Console.Out.WriteLine(message);
                break;
            case LogType.Warning:
                Console.Out.WriteLine($"[Warning] {message}");
                break;
            default:
                Console.Error.WriteLine($"[{type}] {message}");
                break;
        }
    }
}
