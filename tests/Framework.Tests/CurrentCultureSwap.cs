using System.Globalization;

namespace YurnWorks.Tests;

/// <summary>Runs the rest of a test under another culture, as a player's locale would, and puts the old one back.</summary>
public sealed class CurrentCultureSwap : IDisposable
{
    private readonly CultureInfo saved = CultureInfo.CurrentCulture;

    public CurrentCultureSwap(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = saved;
}
