using Pulp.Desktop.Hosting;
using SliceAndBlend.Content;

namespace SliceAndBlend;

public static class Program
{
    public static int Main(string[] args)
    {
        // The fruit models take longer to make than the window to open: both go at once.
        GameContent.Prepare();
        return DesktopHost.Run(args, engine =>
        {
            GameContent.Register(engine);
            StartupProbe.AttachIfAsked(engine);
        });
    }
}
