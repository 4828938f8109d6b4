using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// Builds a box as six face grids whose points are pushed onto a rounded shell: each point is clamped to the inner
/// box (size minus the radius) and moved out by the radius along the clamped direction.
/// </summary>
internal static class RoundedBoxBuilder
{
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] Faces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    public static Mesh Build(Vector3 size, float radius, int cornerSegments, int flatSegments)
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var mesh = new MeshAccumulator();
        foreach (var (normal, u, v) in Faces)
        {
            var uSteps = Steps(Vector3.Dot(Vector3.Abs(u), half), radius, cornerSegments, flatSegments);
            var vSteps = Steps(Vector3.Dot(Vector3.Abs(v), half), radius, cornerSegments, flatSegments);
            var faceOffset = normal * Vector3.Dot(Vector3.Abs(normal), half);
            var first = mesh.Vertices.Count;
            for (var j = 0; j < vSteps.Length; j++)
                for (var i = 0; i < uSteps.Length; i++)
                {
                    var onBox = faceOffset + u * uSteps[i] + v * vSteps[j];
                    var core = Vector3.Clamp(onBox, -inner, inner);
                    var outward = onBox - core;
                    var n = radius > 0 && outward.LengthSquared() > 0 ? Vector3.Normalize(outward) : normal;
                    var position = radius > 0 ? core + n * radius : onBox;
                    // Texture coordinates follow distance across the face, so a texture is not squeezed into the edges.
                    var uv = new Vector2(0.5f + uSteps[i] / (2 * uSteps[^1]), 0.5f + vSteps[j] / (2 * vSteps[^1]));
                    mesh.AddVertex(position, n, uv, Color.White);
                }
            var row = uSteps.Length;
            for (var j = 0; j + 1 < vSteps.Length; j++)
                for (var i = 0; i + 1 < row; i++)
                {
                    int a = first + j * row + i, b = a + 1, d = a + row, c = d + 1;
                    mesh.AddTriangle(a, b, c);
                    mesh.AddTriangle(a, c, d);
                }
        }
        return mesh.ToMesh(radius > 0 ? "RoundedBox" : "Box");
    }

    /// <summary>
    /// Grid coordinates along one face axis: dense over each rounded edge, even spans across the flat middle. The list
    /// is built as exact mirror images (the upper half negates the lower), so faces meeting at an edge share their
    /// points bit for bit whichever way their axes run.
    /// </summary>
    private static float[] Steps(float half, float radius, int cornerSegments, int flatSegments)
    {
        var inner = half - radius;
        var lower = new List<float>();
        if (radius > 0)
            for (var k = 0; k < cornerSegments; k++)
                lower.Add(-half + radius * (1 - MathF.Cos(MathF.PI / 2 * k / cornerSegments)));
        var flat = inner > 0 ? Math.Max(flatSegments, 1) : 0;
        for (var k = 0; 2 * k < flat; k++) lower.Add(-inner + 2 * inner * k / flat);
        var middle = flat % 2 == 0 ? new[] { 0f } : [];
        return [.. lower, .. middle, .. Enumerable.Reverse(lower).Select(x => -x)];
    }
}
