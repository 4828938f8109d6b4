/*
 * Turns meshes into Raylib meshes through a version-checked cache. Upload allocates CPU arrays,
 * fills them and creates the GPU buffers; the arrays stay with the mesh, so Refresh can refill
 * them and send them again without allocating. A change in vertex or index count makes Refresh
 * start over with a new upload.
 */
using Raylib_cs;
using PulpMesh = Pulp.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Pulp.Desktop.Rendering;

/// <summary>Meshes on the GPU: changed meshes of the same size are re-sent in place, others uploaded anew.</summary>
internal static unsafe class GpuMeshes
{
    private const int IndexBuffer = 6;

    public static GpuCache<PulpMesh, RlMesh> CreateCache() => new(m => m.Version, Upload, Refresh, Raylib.UnloadMesh);

    private static RlMesh Refresh(PulpMesh mesh, RlMesh gpu)
    {
        // The arrays and buffers were sized at upload, so in-place writing needs equal counts: 24
        // vertices and 12 triangles accept only 24 vertices and 36 indices.
        if (gpu.VertexCount != mesh.VertexCount || gpu.TriangleCount * 3 != mesh.Triangles.Length)
        {
            Raylib.UnloadMesh(gpu);
            return Upload(mesh);
        }
        Fill(ref gpu, mesh);
        Resend(gpu);
        return gpu;
    }

    private static RlMesh Upload(PulpMesh mesh)
    {
        // Indices are stored as 16-bit values; at 65535 vertices the highest index is 65534, while
        // a larger one such as 65536 would wrap to 0 in Fill's cast.
        if (mesh.VertexCount > ushort.MaxValue)
            throw new NotSupportedException($"Mesh '{mesh.Name}' has {mesh.VertexCount} vertices; at most {ushort.MaxValue} can be drawn.");
        var gpu = new RlMesh
        {
            VertexCount = mesh.VertexCount,
            TriangleCount = mesh.Triangles.Length / 3,
            Vertices = Alloc<float>(mesh.VertexCount * 3),
            Normals = Alloc<float>(mesh.VertexCount * 3),
            TexCoords = Alloc<float>(mesh.VertexCount * 2),
            Colors = Alloc<byte>(mesh.VertexCount * 4),
            Indices = Alloc<ushort>(mesh.Triangles.Length),
        };
        Fill(ref gpu, mesh);
        Raylib.UploadMesh(ref gpu, dynamic: true);
        return gpu;
    }

    /// <summary>
    /// Writes into arrays already sized for this mesh. Normals, uvs and colours may be shorter than
    /// the vertices: the remainder gets an upward normal, a zero uv (stored as 0, 1 after the flip)
    /// and white.
    /// </summary>
    private static void Fill(ref RlMesh gpu, PulpMesh mesh)
    {
        var n = mesh.VertexCount;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (var i = 0; i < n; i++)
        {
            gpu.Vertices[i * 3] = vertices[i].X;
            gpu.Vertices[i * 3 + 1] = vertices[i].Y;
            gpu.Vertices[i * 3 + 2] = vertices[i].Z;
            var normal = i < normals.Length ? normals[i] : System.Numerics.Vector3.UnitY;
            gpu.Normals[i * 3] = normal.X;
            gpu.Normals[i * 3 + 1] = normal.Y;
            gpu.Normals[i * 3 + 2] = normal.Z;
            var uv = i < uvs.Length ? uvs[i] : System.Numerics.Vector2.Zero;
            gpu.TexCoords[i * 2] = uv.X;
            gpu.TexCoords[i * 2 + 1] = 1 - uv.Y; // our v runs up the picture, the GPU's down
            var (r, g, b, a) = (i < colors.Length ? colors[i] : Color.White).ToBytes();
            gpu.Colors[i * 4] = r;
            gpu.Colors[i * 4 + 1] = g;
            gpu.Colors[i * 4 + 2] = b;
            gpu.Colors[i * 4 + 3] = a;
        }
        var triangles = mesh.Triangles;
        for (var i = 0; i < triangles.Length; i++) gpu.Indices[i] = (ushort)triangles[i];
    }

    /// <summary>Sends the CPU copy of every buffer again (same sizes as the upload).</summary>
    private static void Resend(RlMesh gpu)
    {
        // Sizes are in bytes: 24 vertices give 288 for positions or normals, 192 for uvs and 96
        // for colours.
        int n = gpu.VertexCount, floats3 = n * 3 * sizeof(float);
        Raylib.UpdateMeshBuffer(gpu, 0, gpu.Vertices, floats3, 0);
        Raylib.UpdateMeshBuffer(gpu, 1, gpu.TexCoords, n * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(gpu, 2, gpu.Normals, floats3, 0);
        Raylib.UpdateMeshBuffer(gpu, 3, gpu.Colors, n * 4, 0);
        // Indices live in an element buffer, which UpdateMeshBuffer does not address, hence the
        // direct Rlgl call.
        Rlgl.UpdateVertexBufferElements(gpu.VboId[IndexBuffer], gpu.Indices, gpu.TriangleCount * 3 * sizeof(ushort), 0);
    }

    /// <summary>Raylib frees mesh arrays itself, so they must come from its allocator.</summary>
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(Math.Max(count, 1) * sizeof(T)));
}
