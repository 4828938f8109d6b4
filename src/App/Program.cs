using Pulp.Desktop.Hosting;
using SliceAndBlend.Content;

namespace SliceAndBlend;

public static class Program
{
    public static int Main(string[] args) => DesktopHost.Run(args, engine =>
    {
        GameContent.Register(engine);
        StartupProbe.AttachIfAsked(engine);
    });
}
