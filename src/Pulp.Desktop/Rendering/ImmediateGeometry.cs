using System.Numerics;
using Raylib_cs;

namespace Pulp.Desktop.Rendering;

/// <summary>One vertex for the immediate-mode batch: position, texture coordinate (GPU convention, v down), colour.</summary>
internal readonly record struct BatchVertex(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>Feeds quads and triangles into Raylib's batched immediate mode, which merges runs that share a texture.</summary>
internal static class ImmediateGeometry
{
    /// <summary>Every vertex fed so far, on the drawing thread; <see cref="RenderStats"/> takes each frame's share.</summary>
    public static long VerticesEmitted { get; private set; }

    public static void Quad(uint texture, in BatchVertex a, in BatchVertex b, in BatchVertex c, in BatchVertex d)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Emit(a);
        Emit(b);
        Emit(c);
        Emit(d);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Triangles(uint texture, ReadOnlySpan<BatchVertex> vertices, ReadOnlySpan<int> indices)
    {
        Rlgl.SetTexture(texture);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            Emit(vertices[indices[i]]);
            Emit(vertices[indices[i + 1]]);
            Emit(vertices[indices[i + 2]]);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Emit(in BatchVertex v)
    {
        VerticesEmitted++;
        var (r, g, b, a) = v.Color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex3f(v.Position.X, v.Position.Y, v.Position.Z);
    }
}
