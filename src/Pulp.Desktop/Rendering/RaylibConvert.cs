using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Pulp.Desktop.Rendering;

internal static class RaylibConvert
{
    public static RlColor ToRaylib(this Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RlColor(r, g, b, a);
    }

    /// <summary>Raylib takes matrices for column vectors; ours are for row vectors.</summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);

    public static Vector3 ToVector3(this Color color) => new(color.R, color.G, color.B);
}
