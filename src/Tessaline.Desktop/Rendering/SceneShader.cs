using System.Numerics;
using Raylib_cs;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// The one program that draws scene meshes: lit (a key light from the camera's upper front-left, a sky and
/// ground ambient, a soft highlight), see-through (the same light plus a fresnel rim that keeps the outline) or
/// flat. Uniform locations are looked up once. A vertex colour paints over the material colour as the engine mesh
/// describes: lerp(paint, material, paint.a), its alpha being the share of the material, so unpainted meshes (whose
/// colour attribute reads white, alpha 1) show the material unchanged; the fibre lines fade with the material, the
/// painted part glistens a little more (tendon is smooth and wet), and the see-through alpha stays the material's. A
/// material that hides the paint (a highlight) draws in its own colour throughout.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    public const int LIT = 0;
    public const int SEE_THROUGH = 1;
    public const int FLAT = 2;

    private const string vertex_source = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int merged;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 texCoord;
        out vec4 paint;
        out vec4 look;
        out float fibres;
        void main()
        {
            // A merged group carries each structure's colour and fibre strength in its vertices.
            look = merged == 1 ? vertexTangent : vec4(1.0);
            fibres = vertexTexCoord2.x;
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            texCoord = vertexTexCoord;
            paint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string fragment_source = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 texCoord;
        in vec4 paint;
        in vec4 look;
        in float fibres;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int shading;
        uniform float rim;
        uniform float striation;
        uniform int showsPaint;
        uniform vec3 keyDirection;
        uniform vec3 eyePosition;
        uniform vec3 eyeForward;
        uniform int orthographic;
        uniform int merged;
        out vec4 finalColor;

        const vec3 sky = vec3(0.60, 0.65, 0.74);
        const vec3 ground = vec3(0.36, 0.29, 0.24);
        const vec3 keyColour = vec3(1.0, 0.96, 0.90);

        void main()
        {
            vec4 base = texture(texture0, texCoord) * (merged == 1 ? look : colDiffuse);
            // Fibres: fine darker lines at constant u, so they run along v, the line of pull; none on a tendon.
            float fibre = smoothstep(0.55, 1.0, 0.5 + 0.5 * cos(texCoord.x * 6.2831853 * 36.0));
            // Merged vertices hold the share in the paint's alpha already.
            float share = showsPaint == 1 || merged == 1 ? paint.a : 1.0;
            base.rgb *= 1.0 - (merged == 1 ? fibres : striation) * share * 0.16 * fibre;
            base.rgb = mix(paint.rgb, base.rgb, share);
            if (shading == 2)
            {
                finalColor = base;
                return;
            }
            vec3 n = normalize(worldNormal);
            vec3 toEye = orthographic == 1 ? -eyeForward : normalize(eyePosition - worldPosition);
            float diffuse = max(dot(n, keyDirection), 0.0);
            vec3 ambient = mix(ground, sky, 0.5 + 0.5 * n.y);
            vec3 halfway = normalize(keyDirection + toEye);
            float highlight = pow(max(dot(n, halfway), 0.0), 28.0) * 0.22 * step(0.0, dot(n, keyDirection)) * (2.0 - share);
            vec3 lit = base.rgb * (ambient * 0.78 + keyColour * diffuse * 0.66) + keyColour * highlight;
            if (shading == 0)
            {
                finalColor = vec4(lit, base.a);
                return;
            }
            float fresnel = pow(1.0 - clamp(abs(dot(n, toEye)), 0.0, 1.0), 2.2) * rim;
            vec3 rimColour = mix(base.rgb, vec3(1.0), 0.55);
            finalColor = vec4(mix(lit, rimColour, fresnel), clamp(base.a + fresnel, 0.0, 1.0));
        }
        """;

    private readonly int shadingLocation;
    private readonly int rimLocation;
    private readonly int striationLocation;
    private readonly int showsPaintLocation;
    private readonly int keyLocation;
    private readonly int eyePositionLocation;
    private readonly int eyeForwardLocation;
    private readonly int orthographicLocation;
    private readonly int mergedLocation;
    // What the program holds now: a uniform keeps its value between draws, so a draw sends only what differs.
    private (int Shading, float Rim, float Striation, bool ShowsPaint, bool Merged)? surface;
    private (Vector3 Key, Vector3 EyePosition, Vector3 EyeForward, bool Orthographic)? view;

    public SceneShader()
    {
        Shader = Raylib.LoadShaderFromMemory(vertex_source, fragment_source);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the scene shader did not compile; the display needs OpenGL 3.3");
        shadingLocation = Raylib.GetShaderLocation(Shader, "shading");
        rimLocation = Raylib.GetShaderLocation(Shader, "rim");
        striationLocation = Raylib.GetShaderLocation(Shader, "striation");
        showsPaintLocation = Raylib.GetShaderLocation(Shader, "showsPaint");
        keyLocation = Raylib.GetShaderLocation(Shader, "keyDirection");
        eyePositionLocation = Raylib.GetShaderLocation(Shader, "eyePosition");
        eyeForwardLocation = Raylib.GetShaderLocation(Shader, "eyeForward");
        orthographicLocation = Raylib.GetShaderLocation(Shader, "orthographic");
        mergedLocation = Raylib.GetShaderLocation(Shader, "merged");
    }

    public Shader Shader { get; }

    /// <summary>Sets the light and the eye for the camera about to draw.</summary>
    public void SetView(Vector3 keyDirection, Vector3 eyePosition, Vector3 eyeForward, bool orthographic)
    {
        var wanted = (keyDirection, eyePosition, eyeForward, orthographic);
        if (view == wanted) return;
        view = wanted;
        Raylib.SetShaderValue(Shader, keyLocation, keyDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, eyePositionLocation, eyePosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, eyeForwardLocation, eyeForward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, orthographicLocation, orthographic ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <param name="merged">Colour and fibres come from the vertices of a merged group rather than from the material.</param>
    public void SetSurface(int shading, float rim, float striation, bool showsPaint, bool merged = false)
    {
        var wanted = (shading, rim, striation, showsPaint, merged);
        if (surface == wanted) return;
        surface = wanted;
        Raylib.SetShaderValue(Shader, mergedLocation, merged ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, showsPaintLocation, showsPaint ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, shadingLocation, shading, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, rimLocation, rim, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, striationLocation, striation, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the matrices for drawing in <paramref name="model"/>'s space through <paramref name="viewProjection"/>, both in engine form.</summary>
    public void SetMatrices(Matrix4x4 model, Matrix4x4 viewProjection)
    {
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixMvp], RaylibMatrix.FromEngine(model * viewProjection));
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixModel], RaylibMatrix.FromEngine(model));
        // Normals turn by the inverse transpose; crossing over to raylib's form transposes once more.
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixNormal], Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity);
        int slot = 0;
        Rlgl.SetUniform(Shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
