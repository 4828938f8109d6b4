using Raylib_cs;

namespace Pulp.Desktop.Rendering;

internal static class ScreenCapture
{
    /// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null) Directory.CreateDirectory(directory);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}
