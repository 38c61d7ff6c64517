using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Cameras;

/// <summary>
/// One free-hand stroke in screen pixels: a disc at each end and at every joint where it turns (the rounded
/// joints) and a quad along every segment, drawn in immediate mode from the point list each frame.
/// </summary>
public sealed class Line
{
    public const string SHADER_NAME = "On-Screen Drawing/No Cull Line Shader 2";

    /// <summary>Unlit, both faces, the vertex colour as it is, nothing blended.</summary>
    private const string shader_text = "Shader \"" + SHADER_NAME + "\" { SubShader { Pass {"
        + " BindChannels { Bind \"vertex\", vertex Bind \"color\", color }"
        + " Blend Off Cull Off ZWrite Off Fog { Mode Off } Lighting Off } } }";

    private readonly List<Vector2> points = new();
    private readonly Colour lineColor;
    private readonly int lineSize;
    private readonly int intervalNum;
    private readonly float intervalAngle;

    // The disc's offsets depend on the size only, so they are worked out once rather than per point and frame.
    private readonly Vector2[] discOffsets;

    public Line(Colour color, int size, Vector2 initialPosition)
    {
        lineColor = color;
        lineSize = size;
        // The first point twice: a tap without movement still has one segment's worth of points, and one disc.
        points.Add(initialPosition);
        points.Add(initialPosition);
        intervalNum = size > 0 ? (int)Math.Floor(Math.Log2(size)) + 1 : 0;
        intervalAngle = 1f / (intervalNum + 1);
        discOffsets = DiscOffsets();
    }

    public IReadOnlyList<Vector2> Points => points;
    public Colour Colour => lineColor;

    /// <summary>Half the stroke's width, in pixels.</summary>
    public int Size => lineSize;

    /// <summary>Vertex pairs per disc between its two side points.</summary>
    public int IntervalNum => intervalNum;

    public float IntervalAngle => intervalAngle;

    /// <summary>Vertices each disc adds to the strip.</summary>
    public int DiscVertexCount => discOffsets.Length;

    public void AddPoint(Vector2 position) => points.Add(position);

    /// <summary>Empties the stroke; it then draws nothing.</summary>
    public void ClearPoints() => points.Clear();

    /// <summary>Both steps, each in its own batch; a stroke without width draws nothing.</summary>
    public void Draw(IImmediateGraphics graphics)
    {
        if (lineSize <= 0) return;
        graphics.Begin(ImmediateMode.TriangleStrip);
        DrawDiscs(graphics);
        graphics.End();
        graphics.Begin(ImmediateMode.Quads);
        DrawQuads(graphics);
        graphics.End();
    }

    /// <summary>
    /// The discs into an open triangle strip, from the second point on (the first is the same position). The
    /// strip's connecting triangles between two discs lie within the hull of both, so they stay inside the stroke.
    /// </summary>
    public void DrawDiscs(IImmediateGraphics graphics)
    {
        if (lineSize <= 0) return;
        graphics.Colour(lineColor);
        for (int k = 1; k < points.Count; k++)
        {
            if (!NeedsDisc(k)) continue;
            var centre = points[k];
            foreach (var offset in discOffsets) graphics.Vertex(new Vector3(centre + offset, 0));
        }
    }

    /// <summary>How wide the notch a joint without its disc may leave on the outer side of a turn, in pixels.</summary>
    public const float JOINT_TOLERANCE = 0.25f;

    /// <summary>
    /// Whether point <paramref name="k"/> needs its disc: the ends do, and a joint where the stroke turns enough
    /// that the two segments' rectangles would leave a notch wider than <see cref="JOINT_TOLERANCE"/> between them.
    /// Along a straight or gently curving run the rectangles already meet, and a long stroke draws far fewer
    /// triangles, which is what a software renderer pays for.
    /// </summary>
    public bool NeedsDisc(int k)
    {
        if (k <= 1 || k >= points.Count - 1) return true;
        Vector2 before = points[k] - points[k - 1], after = points[k + 1] - points[k];
        float lengths = before.Length() * after.Length();
        if (lengths <= 0) return true;
        // The notch's width is 2 s sin(turn / 2); compared through the turn's cosine, without an angle.
        float half = JOINT_TOLERANCE / (2 * lineSize);
        return Vector2.Dot(before, after) / lengths < 1 - 2 * half * half;
    }

    /// <summary>The rectangles of half-width <see cref="Size"/> around every segment into an open quad batch.</summary>
    public void DrawQuads(IImmediateGraphics graphics)
    {
        if (lineSize <= 0) return;
        graphics.Colour(lineColor);
        for (int k = 1; k < points.Count; k++)
        {
            Vector2 a = points[k - 1], b = points[k];
            float angle = MathF.Atan2(b.Y - a.Y, b.X - a.X);
            // R(angle)·(0, s): the segment's normal scaled to the half-width.
            var side = new Vector2(-lineSize * MathF.Sin(angle), lineSize * MathF.Cos(angle));
            graphics.Vertex(new Vector3(a + side, 0));
            graphics.Vertex(new Vector3(b + side, 0));
            graphics.Vertex(new Vector3(b - side, 0));
            graphics.Vertex(new Vector3(a - side, 0));
        }
    }

    /// <summary>
    /// Draws <paramref name="lines"/> after the camera, in list order, through the only pass of
    /// <paramref name="material"/> in window pixels (x right, y up from the bottom-left); the matrices are restored after.
    /// </summary>
    public static void DrawInPixels(IImmediateGraphics graphics, Material material, IReadOnlyList<Line> lines)
    {
        graphics.SetPass(material);
        graphics.PushMatrix();
        graphics.LoadPixelMatrix();
        foreach (var line in lines) line.Draw(graphics);
        graphics.PopMatrix();
    }

    /// <summary>Builds the stroke material into <paramref name="lineMaterial"/> once, at run time; it is never saved.</summary>
    public static void AssignLineMaterial(ref Material? lineMaterial) => lineMaterial ??= Material.FromShaderText(shader_text);

    /// <summary>Left side, the pairs above and below the centre from left to right, right side.</summary>
    private Vector2[] DiscOffsets()
    {
        if (lineSize <= 0) return Array.Empty<Vector2>();
        var offsets = new Vector2[2 * intervalNum + 2];
        float s = lineSize;
        offsets[0] = new Vector2(-s, 0);
        for (int i = 1; i <= intervalNum; i++)
        {
            float theta = (intervalAngle * i - 0.5f) * MathF.PI;
            offsets[2 * i - 1] = new Vector2(s * MathF.Sin(theta), s * MathF.Cos(theta));
            offsets[2 * i] = new Vector2(s * MathF.Sin(theta), -s * MathF.Cos(theta));
        }
        offsets[^1] = new Vector2(s, 0);
        return offsets;
    }
}
