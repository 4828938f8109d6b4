using System.Runtime.InteropServices;

namespace Pulp.Desktop.Rendering;

/// <summary>Names the GL renderer of the current context and tells whether it draws on the CPU.</summary>
internal static unsafe class GlRenderer
{
    private const uint GlRendererName = 0x1F01;
    private static readonly string[] GlLibraries = ["libGL.so.1", "libOpenGL.so.0", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "lavapipe", "swrast", "software", "gdi generic", "basic render driver"];

    /// <summary>The renderer string of the context current on this thread, or null when GL cannot be asked.</summary>
    public static string? Name()
    {
        foreach (var library in GlLibraries)
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var getString)) continue;
            var text = ((delegate* unmanaged<uint, byte*>)getString)(GlRendererName);
            return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
        }
        return null;
    }

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
