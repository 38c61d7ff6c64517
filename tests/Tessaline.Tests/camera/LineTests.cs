using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;

namespace Tessaline.Tests.Cameras;

public class LineTests
{
    private static readonly Colour green = Colour.FromBytes(200, 255, 0, 1);

    private static IReadOnlyList<ImmediateBatch> Drawn(Line line)
    {
        var graphics = new RecordingGraphics();
        line.Draw(graphics);
        return graphics.Batches;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Theory]
    [InlineData(1, 1, 1 / 2f, 4)]
    [InlineData(2, 2, 1 / 3f, 6)]
    [InlineData(5, 3, 1 / 4f, 8)]
    [InlineData(15, 4, 1 / 5f, 10)]
    [InlineData(16, 5, 1 / 6f, 12)]
    public void TestADiscHasFloorLog2OfTheSizePlusOneVertexPairsBetweenItsSides(int size, int pairs, float angle, int vertices)
    {
        var line = new Line(green, size, new Vector2(100, 100));
        line.AddPoint(new Vector2(130, 140));

        var discs = Drawn(line)[0];

        Assert.Equal((pairs, angle, vertices), (line.IntervalNum, line.IntervalAngle, line.DiscVertexCount));
        Assert.Equal(ImmediateMode.TriangleStrip, discs.Mode);
        Assert.Equal(2 * vertices, discs.Vertices.Count);
        // Each disc runs from its left side to its right side, every vertex on the circle of the half-width.
        var second = new Vector2(130, 140);
        Assert.Equal(new Vector2(130 - size, 140), Flat(discs.Vertices[vertices].Position));
        Assert.Equal(new Vector2(130 + size, 140), Flat(discs.Vertices[^1].Position));
        Assert.All(discs.Vertices.Skip(vertices), v => Assert.Equal(size, Vector2.Distance(Flat(v.Position), second), 0.001f));
    }

    [Fact]
    public void TestATapDrawsOneDiscAndAnEmptySegment()
    {
        var line = new Line(green, 5, new Vector2(40, 60));

        var batches = Drawn(line);

        Assert.Equal(new[] { new Vector2(40, 60), new Vector2(40, 60) }, line.Points);
        Assert.Equal(8, batches[0].Vertices.Count);
        Assert.All(batches[1].Vertices, v => Assert.Equal(5, Vector2.Distance(Flat(v.Position), new Vector2(40, 60)), 0.001f));
    }

    /// <summary>
    /// Discs go at both ends and at the joints where the turn would leave a notch of a quarter pixel or more
    /// (2 s sin(turn / 2) at half-width s): a straight run needs none between its ends, nor does a turn of 1.4
    /// degrees at half-width 5 (a notch of 0.12 px); one of 3.4 degrees (0.3 px) does, as do a right angle and a
    /// point repeated in place.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2)]
    [InlineData(1.4, 5, 2)]
    [InlineData(3.4, 5, 3)]
    [InlineData(1.4, 15, 3)]
    [InlineData(90, 1, 3)]
    public void TestAJointGetsItsDiscOnlyWhereTheStrokeTurnsEnoughToShow(double turnDegrees, int size, int discs)
    {
        float turn = (float)(turnDegrees * Math.PI / 180);
        var line = new Line(green, size, new Vector2(100, 100));
        line.AddPoint(new Vector2(110, 100));
        line.AddPoint(new Vector2(110, 100) + 10 * new Vector2(MathF.Cos(turn), MathF.Sin(turn)));

        Assert.Equal(discs * line.DiscVertexCount, Drawn(line)[0].Vertices.Count);
    }

    [Fact]
    public void TestALongStraightStrokeDrawsDiscsAtItsEndsAndAtAPointRepeatedInPlace()
    {
        var line = new Line(green, 5, new Vector2(0, 50));
        for (int x = 1; x <= 1000; x++) line.AddPoint(new Vector2(x, 50));
        Assert.Equal(2 * line.DiscVertexCount, Drawn(line)[0].Vertices.Count);

        line.AddPoint(new Vector2(1000, 50));
        line.AddPoint(new Vector2(1001, 50));
        Assert.Equal(4 * line.DiscVertexCount, Drawn(line)[0].Vertices.Count);
    }

    public static TheoryData<Vector2, Vector2[]> Segments => new()
    {
        // Along x: the rectangle's long sides lie 5 above and 5 below.
        { new Vector2(20, 10), new[] { new Vector2(10, 15), new Vector2(20, 15), new Vector2(20, 5), new Vector2(10, 5) } },
        // Straight up: turned a quarter, "above" is to the left.
        { new Vector2(10, 30), new[] { new Vector2(5, 10), new Vector2(5, 30), new Vector2(15, 30), new Vector2(15, 10) } },
        // Back along x.
        { new Vector2(0, 10), new[] { new Vector2(10, 5), new Vector2(0, 5), new Vector2(0, 15), new Vector2(10, 15) } },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void TestASegmentsQuadIsTheRectangleOfTheHalfWidthAroundIt(Vector2 to, Vector2[] corners)
    {
        var line = new Line(green, 5, new Vector2(10, 10));
        line.AddPoint(to);

        var quads = Drawn(line)[1];

        Assert.Equal(ImmediateMode.Quads, quads.Mode);
        // The first of the two quads is the empty one of the doubled first point.
        var drawn = quads.Vertices.Skip(4).Select(v => Flat(v.Position)).ToArray();
        for (int i = 0; i < 4; i++) Assert.True(Vector2.Distance(corners[i], drawn[i]) < 1e-4f, $"corner {i}: {drawn[i]} for {corners[i]}");
        Assert.All(quads.Vertices, v => Assert.Equal(green, v.Colour));
    }

    [Fact]
    public void TestAStrokeWithoutWidthOrPointsDrawsNothing()
    {
        var flat = new Line(green, 0, new Vector2(10, 10));
        flat.AddPoint(new Vector2(20, 20));
        var cleared = new Line(green, 5, new Vector2(10, 10));
        cleared.ClearPoints();

        Assert.Empty(Drawn(flat));
        Assert.All(Drawn(cleared), batch => Assert.Empty(batch.Vertices));
    }

    [Fact]
    public void TestTheMaterialIsBuiltOnceIntoAnEmptySlot()
    {
        Material? slot = null;
        Line.AssignLineMaterial(ref slot);
        var built = slot;
        Line.AssignLineMaterial(ref slot);

        Assert.Same(built, slot);
        Assert.Equal(Line.SHADER_NAME, slot!.ShaderName);
        Assert.Equal((true, false), (slot.VertexColours, slot.Blends));
    }
}
