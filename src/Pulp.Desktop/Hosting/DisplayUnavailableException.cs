namespace Pulp.Desktop.Hosting;

/// <summary>No window can be opened: there is no display, or it cannot be reached.</summary>
public sealed class DisplayUnavailableException(string problem) : Exception(problem);
