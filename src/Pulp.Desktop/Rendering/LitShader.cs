/*
 * Builds the GLSL program for meshes and feeds its uniforms at two rates. The constructor compiles
 * both sources and looks up each uniform's location once. SetFrame then sends the light and eye
 * position for a camera, and SetSurface sends the values that vary by material. Both must have run
 * before a mesh is drawn with the Shader property, since uniforms keep whatever was last written
 * to them. SetSurface relies on that persistence to skip repeated uploads.
 */
using System.Numerics;
using Pulp.Rendering;
using Raylib_cs;

namespace Pulp.Desktop.Rendering;

/// <summary>
/// The mesh shader: wrapped diffuse from one directional light plus ambient, a soft highlight and a rim, so
/// surfaces stay bright and round-looking. Unlit materials show their colour as it is.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The normal is transformed with w = 0, so a translation in the matrix cannot shift it. In
    /// uvTransform, xy scales and zw offsets: scale (2, 2) with offset (0.5, 0) takes (0.25, 0.5)
    /// to (1, 1).
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal; in vec2 vertexTexCoord; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal; uniform vec4 uvTransform;
        out vec3 fragPosition; out vec3 fragNormal; out vec2 fragTexCoord; out vec4 fragColor;
        void main() {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light direction points away from the light, hence the negation. Wrapping carries diffuse
    /// light past the edge: a surface at right angles to the light (dot 0) still gets 0.4 / 1.4,
    /// about 0.29, and light reaches zero only at dot -0.4. Unlit surfaces return early but still
    /// add emission.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition; in vec3 fragNormal; in vec2 fragTexCoord; in vec4 fragColor;
        uniform sampler2D texture0; uniform vec4 colDiffuse;
        uniform vec3 lightDirection; uniform vec3 lightColor; uniform vec3 ambientColor; uniform vec3 viewPosition;
        uniform vec3 emissionColor; uniform vec3 surface; // x: lit, y: specular, z: rim
        out vec4 finalColor;
        void main() {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (surface.x < 0.5) { finalColor = vec4(base.rgb + emissionColor, base.a); return; }
            vec3 n = normalize(fragNormal);
            vec3 toLight = normalize(-lightDirection);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float wrapped = max((dot(n, toLight) + 0.4) / 1.4, 0.0);
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), 28.0) * surface.y;
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * surface.z;
            vec3 lit = base.rgb * (ambientColor + lightColor * wrapped) + lightColor * highlight + rim * mix(lightColor, base.rgb, 0.5);
            finalColor = vec4(lit + emissionColor, base.a);
        }
        """;

    private readonly int lightDirection, lightColor, ambientColor, viewPosition, emissionColor, surface, uvTransform;
    /// <summary>
    /// Null until the first SetSurface call, so that call uploads whatever the values are. It
    /// mirrors what the program holds, so any other code writing these three uniforms must reset
    /// it.
    /// </summary>
    private SurfaceValues? lastSurface;

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit mesh shader did not compile.");
        // Raylib.DrawMesh fills the model and normal matrices through these Locs slots; the
        // locations below serve this class's own uploads.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        emissionColor = Raylib.GetShaderLocation(Shader, "emissionColor");
        surface = Raylib.GetShaderLocation(Shader, "surface");
        uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
    }

    public Shader Shader { get; }

    public void SetFrame(LightingSetup lighting, Vector3 eye)
    {
        // The direction must not be zero, because normalising a zero vector yields NaN.
        Raylib.SetShaderValue(Shader, lightDirection, Vector3.Normalize(lighting.Direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, lighting.LightColor.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, lighting.Ambient.ToVector3(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sends the material's surface values, skipping the upload when they equal the previous draw's.</summary>
    public void SetSurface(Pulp.Rendering.Material material)
    {
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        // The packing must match the shader: lit becomes 1 or 0 and is tested against 0.5,
        // followed by specular and rim.
        var values = new SurfaceValues(material.EmissionColor.ToVector3(), new Vector3(material.Lit ? 1 : 0, material.Specular, material.Rim),
            new Vector4(scale.X, scale.Y, offset.X, offset.Y));
        if (values == lastSurface) return;
        lastSurface = values;
        Raylib.SetShaderValue(Shader, emissionColor, values.Emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, surface, values.Surface, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, uvTransform, values.UvTransform, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// Being a record struct, it compares by value, which is what SetSurface's skip depends on.
    /// </summary>
    private readonly record struct SurfaceValues(Vector3 Emission, Vector3 Surface, Vector4 UvTransform);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
