using System.Numerics;
using Raylib_cs;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// Smooths the scene's edges in one full-screen pass where multisampling would cost too much: the scene draws into
/// a picture of the window's size, and the pass blends each pixel along the edge it lies on (found from the
/// brightness of its corners), leaving flat areas as they are. The interface draws afterwards, so its text stays sharp.
/// </summary>
internal sealed class EdgeFilter : IDisposable
{
    private const string vertex_source = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string fragment_source = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        const vec3 luma = vec3(0.299, 0.587, 0.114);
        // How far along an edge the pass may blend, in pixels, and how little contrast it leaves alone.
        const float span_max = 8.0;
        const float reduce_mul = 1.0 / 8.0;
        const float reduce_min = 1.0 / 128.0;

        vec3 at(vec2 offset) { return texture(texture0, fragTexCoord + offset * texel).rgb; }

        void main()
        {
            vec3 middle = texture(texture0, fragTexCoord).rgb;
            float nw = dot(at(vec2(-1.0, -1.0)), luma);
            float ne = dot(at(vec2(1.0, -1.0)), luma);
            float sw = dot(at(vec2(-1.0, 1.0)), luma);
            float se = dot(at(vec2(1.0, 1.0)), luma);
            float m = dot(middle, luma);
            float lowest = min(m, min(min(nw, ne), min(sw, se)));
            float highest = max(m, max(max(nw, ne), max(sw, se)));
            // The edge runs across the steepest change of brightness.
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.25 * reduce_mul, reduce_min);
            float scale = 1.0 / (min(abs(along.x), abs(along.y)) + reduce);
            along = clamp(along * scale, vec2(-span_max), vec2(span_max)) * texel;
            vec3 near = 0.5 * (texture(texture0, fragTexCoord + along * (1.0 / 3.0 - 0.5)).rgb
                + texture(texture0, fragTexCoord + along * (2.0 / 3.0 - 0.5)).rgb);
            vec3 far = near * 0.5 + 0.25 * (texture(texture0, fragTexCoord - along * 0.5).rgb
                + texture(texture0, fragTexCoord + along * 0.5).rgb);
            // The wider blend is kept unless it reaches past an edge into brightness the pixel's corners do not hold.
            float farLuma = dot(far, luma);
            finalColor = vec4(farLuma < lowest || farLuma > highest ? near : far, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int texelLocation;
    private RenderTexture2D target;

    public EdgeFilter()
    {
        shader = Raylib.LoadShaderFromMemory(vertex_source, fragment_source);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the edge filter did not compile; the display needs OpenGL 3.3");
        texelLocation = Raylib.GetShaderLocation(shader, "texel");
    }

    /// <summary>Sends the drawing that follows into the picture, made again when the framebuffer changed size.</summary>
    public void BeginScene(int width, int height)
    {
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetShaderValue(shader, texelLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the scene's drawing and draws the filtered picture over the window, at its size in logical pixels.</summary>
    public void EndScene(Matrix4x4 screenProjection, Matrix4x4 screenModelView, int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
        Rlgl.DisableDepthTest();
        Raylib.BeginShaderMode(shader);
        var texture = target.Texture;
        // A render texture's rows run from the bottom.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(shader);
    }
}
