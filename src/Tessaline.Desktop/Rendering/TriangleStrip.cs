namespace Tessaline.Desktop.Rendering;

/// <summary>The triangles of a strip as a list: every vertex after the second closes one, every other one swapped so all keep the strip's winding.</summary>
internal static class TriangleStrip
{
    public static IEnumerable<(int A, int B, int C)> Triangles(int vertexCount)
    {
        for (int i = 2; i < vertexCount; i++)
        {
            yield return (i & 1) == 0 ? (i - 2, i - 1, i) : (i - 1, i - 2, i);
        }
    }
}
