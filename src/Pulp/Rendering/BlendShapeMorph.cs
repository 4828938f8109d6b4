using System.Numerics;

namespace Pulp.Rendering;

internal static class BlendShapeMorph
{
    /// <summary>Writes <paramref name="source"/> with every shape applied at weight/100 into <paramref name="target"/>.</summary>
    public static void Apply(Mesh source, IReadOnlyList<float> weights, Mesh target)
    {
        // The target's own arrays are reused when their size fits: a bend every counted piece then allocates nothing.
        var vertices = Reuse(target.Vertices, source.Vertices);
        var normals = source.Normals.Length == vertices.Length ? Reuse(target.Normals, source.Normals) : null;
        var movesNormals = false;
        for (var s = 0; s < source.BlendShapes.Count && s < weights.Count; s++)
        {
            var w = weights[s] / 100f;
            if (w == 0) continue;
            var shape = source.BlendShapes[s];
            var deltas = shape.DeltaVertices;
            for (var i = 0; i < vertices.Length; i++) vertices[i] += deltas[i] * w;
            // Shapes that only move vertices leave the source's normals as they are.
            if (normals is null || !shape.MovesNormals) continue;
            var turns = shape.DeltaNormals;
            for (var i = 0; i < normals.Length; i++) normals[i] += turns[i] * w;
            movesNormals = true;
        }
        if (!ReferenceEquals(target.Vertices, vertices) && target.VertexCount != vertices.Length) target.Clear();
        target.Vertices = vertices;
        // What the shapes leave alone is shared with the source and set only once: setting triangles checks every index.
        if (!ReferenceEquals(target.Uvs, source.Uvs)) target.Uvs = source.Uvs;
        if (!ReferenceEquals(target.Colors, source.Colors)) target.Colors = source.Colors;
        if (!ReferenceEquals(target.Triangles, source.Triangles)) target.Triangles = source.Triangles;
        if (normals is null) target.RecalculateNormals();
        else
        {
            if (movesNormals)
                for (var i = 0; i < normals.Length; i++) normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
            target.Normals = normals;
        }
        target.RecalculateBounds();
    }

    private static Vector3[] Reuse(Vector3[] own, Vector3[] source)
    {
        var into = own.Length == source.Length && !ReferenceEquals(own, source) ? own : new Vector3[source.Length];
        source.CopyTo(into, 0);
        return into;
    }
}
