using Pulp.Desktop.Hosting;

namespace SliceAndBlend;

public static class Program
{
    /// <summary>Opens the game window; the game's scenes are registered in the build step as they land.</summary>
    public static int Main(string[] args) => DesktopHost.Run(args, _ => { });
}
