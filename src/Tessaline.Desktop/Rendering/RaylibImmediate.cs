using System.Numerics;
using Raylib_cs;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Desktop.Rendering;

/// <summary>
/// Immediate-mode drawing on rlgl after the scene: in the camera's space until <see cref="LoadPixelMatrix"/>
/// switches to window pixels from the bottom-left. Both faces are drawn and nothing is depth tested, so strokes
/// stay on top of the view.
/// </summary>
internal sealed class RaylibImmediate : IImmediateGraphics
{
    private readonly Stack<(Matrix4x4 Projection, Matrix4x4 ModelView)> saved = new();
    private readonly List<(Vector3 Position, Color Colour)> strip = new();
    private Platform.Rendering.Material? pass;
    private Colour colour = Platform.Mathematics.Colour.White;
    private ImmediateMode mode;
    private Color emitted;

    /// <summary>Starts the post-render step with <paramref name="cameraProjection"/> (raylib layout) in force.</summary>
    public void BeginFrame(Matrix4x4 cameraProjection)
    {
        saved.Clear();
        pass = null;
        colour = Platform.Mathematics.Colour.White;
        Rlgl.DrawRenderBatchActive();
        // Whatever drew before may have left rlgl another colour.
        emitted = new Color(0, 0, 0, 0);
        Rlgl.Color4ub(0, 0, 0, 0);
        Rlgl.SetMatrixProjection(cameraProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    public void SetPass(Platform.Rendering.Material material) => pass = material;

    /// <summary>
    /// Saves both matrices and leaves them in force, so no flush is needed here.
    /// </summary>
    public void PushMatrix() => saved.Push((Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview()));

    public void PopMatrix()
    {
        // A pop without a matching push is ignored.
        if (saved.Count == 0) return;
        var (projection, modelView) = saved.Pop();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    public void LoadPixelMatrix()
    {
        Rlgl.DrawRenderBatchActive();
        // The window size is read at each call. In a window 800 wide, x = 400 maps to 400 * 2 /
        // 800 - 1 = 0, the centre.
        Rlgl.SetMatrixProjection(RaylibMatrix.FromEngine(RaylibMatrix.PixelsBottomUp(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    public void Begin(ImmediateMode mode)
    {
        this.mode = mode;
        strip.Clear();
        if (mode != ImmediateMode.TriangleStrip) Rlgl.Begin((int)ModeOf(mode));
    }

    public void Colour(Colour value) => colour = value;

    public void Vertex(Vector3 position)
    {
        var shown = (pass is { VertexColours: false } material ? material.Colour : colour).ToRaylib();
        // A material that does not blend ignores alpha: strokes coloured with a tiny alpha still show opaque.
        if (pass is { Blends: false }) shown.A = 255;
        if (mode == ImmediateMode.TriangleStrip) strip.Add((position, shown));
        else Emit(position, shown);
    }

    public void End()
    {
        if (mode != ImmediateMode.TriangleStrip)
        {
            Rlgl.End();
            return;
        }
        // rlgl has no strip mode.
        Rlgl.Begin((int)DrawMode.Triangles);
        foreach (var (a, b, c) in TriangleStrip.Triangles(strip.Count))
        {
            Emit(strip[a].Position, strip[a].Colour);
            Emit(strip[b].Position, strip[b].Colour);
            Emit(strip[c].Position, strip[c].Colour);
        }
        Rlgl.End();
        strip.Clear();
    }

    private void Emit(Vector3 position, Color shown)
    {
        // rlgl keeps the colour for the vertices after it: a stroke's thousands of vertices need it once.
        if (!emitted.Equals(shown))
        {
            Rlgl.Color4ub(shown.R, shown.G, shown.B, shown.A);
            emitted = shown;
        }
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    private static DrawMode ModeOf(ImmediateMode mode) => mode switch
    {
        ImmediateMode.Quads => DrawMode.Quads,
        ImmediateMode.Lines => DrawMode.Lines,
        _ => DrawMode.Triangles,
    };
}
