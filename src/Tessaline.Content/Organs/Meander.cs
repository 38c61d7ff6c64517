using System.Numerics;

namespace Tessaline.Content.Organs;

/// <summary>
/// The coiled path of the small intestine: rows stacked down a box, each crossing it side to side while swinging front
/// to back, the rows joined at alternate ends, so the coils pack the box without crossing (rows are a tube diameter
/// and a gap apart). Points are in the reference frame (metres).
/// </summary>
public static class Meander
{
    /// <summary>
    /// From <paramref name="start"/> through <paramref name="rows"/> rows between the heights <paramref name="top"/> and
    /// <paramref name="bottom"/>, from x <paramref name="firstX"/> to <paramref name="lastX"/> and back, swinging
    /// ±<paramref name="swing"/> about depth <paramref name="depth"/>, to <paramref name="end"/>.
    /// </summary>
    public static Vector3[] Path(Vector3 start, Vector3 end, int rows, float top, float bottom, float firstX, float lastX, float depth, float swing, int wavesPerRow)
    {
        if (rows < 1 || wavesPerRow < 1) throw new ArgumentOutOfRangeException(nameof(rows), "A meander needs at least one row and one wave per row.");
        var points = new List<Vector3> { start };
        int perRow = wavesPerRow * 4;
        for (int row = 0; row < rows; row++)
        {
            float y = rows == 1 ? top : top + (bottom - top) * row / (rows - 1);
            bool reverse = row % 2 == 1;
            for (int i = 0; i <= perRow; i++)
            {
                float u = i / (float)perRow;
                float x = reverse ? lastX + (firstX - lastX) * u : firstX + (lastX - firstX) * u;
                // A quarter-wave phase step per row keeps neighbouring rows from lining their bulges up.
                float z = depth + swing * MathF.Sin(2f * MathF.PI * wavesPerRow * u + row * MathF.PI * 0.5f);
                float wobble = 0.004f * MathF.Sin(5.3f * u + row * 1.7f);
                points.Add(new Vector3(x, y + wobble, z));
            }
        }
        points.Add(end);
        return points.ToArray();
    }
}
