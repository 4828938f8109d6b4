using System.Numerics;

namespace Pulp.Rendering;

internal static class BlendShapeMorph
{
    /// <summary>Writes <paramref name="source"/> with every shape applied at weight/100 into <paramref name="target"/>.</summary>
    public static void Apply(Mesh source, IReadOnlyList<float> weights, Mesh target)
    {
        var vertices = (Vector3[])source.Vertices.Clone();
        var normals = source.Normals.Length == vertices.Length ? (Vector3[])source.Normals.Clone() : null;
        for (var s = 0; s < source.BlendShapes.Count && s < weights.Count; s++)
        {
            var w = weights[s] / 100f;
            if (w == 0) continue;
            var shape = source.BlendShapes[s];
            for (var i = 0; i < vertices.Length; i++) vertices[i] += shape.DeltaVertices[i] * w;
            if (normals is null) continue;
            for (var i = 0; i < normals.Length; i++) normals[i] += shape.DeltaNormals[i] * w;
        }
        if (target.VertexCount != vertices.Length) target.Clear();
        target.Vertices = vertices;
        target.Uvs = source.Uvs;
        target.Colors = source.Colors;
        target.Triangles = source.Triangles;
        if (normals is null) target.RecalculateNormals();
        else target.Normals = [.. normals.Select(n => n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY)];
        target.RecalculateBounds();
    }
}
