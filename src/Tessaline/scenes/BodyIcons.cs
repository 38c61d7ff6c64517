using Tessaline.Platform.Rendering;

namespace Tessaline.Scenes;

/// <summary>
/// The organ layer button's two faces: a white pill, the size of the button, with the male or the female sign at
/// its left end, drawn here so that no picture is needed.
/// </summary>
public static class BodyIcons
{
    public const int WIDTH = 194;
    public const int HEIGHT = 36;

    private const float corner = 10f;
    private const float ring_radius = 7f;
    private const float stroke = 1.6f;

    public static Texture Male { get; } = Draw("Male organs icon", male: true);

    public static Texture Female { get; } = Draw("Female organs icon", male: false);

    private static Texture Draw(string name, bool male)
    {
        var pixels = new byte[WIDTH * HEIGHT * 4];
        // The sign sits a little off the ring's centre so that ring and stroke fit the button's height together.
        float cx = 20, cy = male ? 20 : 15;
        for (int y = 0; y < HEIGHT; y++)
        {
            for (int x = 0; x < WIDTH; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float pill = Coverage(-RoundedBox(px, py));
                float sign = Coverage(stroke - Sign(px - cx, py - cy, male));
                int i = (y * WIDTH + x) * 4;
                // White where the pill is, dark where the sign is drawn on it.
                byte level = (byte)(255 - 225 * sign);
                pixels[i] = pixels[i + 1] = pixels[i + 2] = level;
                pixels[i + 3] = (byte)(255 * pill);
            }
        }
        return new Texture(name, WIDTH, HEIGHT, pixels);
    }

    private static float Coverage(float distance) => Math.Clamp(distance + 0.5f, 0f, 1f);

    /// <summary>Signed distance to the button's rounded outline, negative inside.</summary>
    private static float RoundedBox(float x, float y)
    {
        float qx = Math.Abs(x - WIDTH / 2f) - (WIDTH / 2f - corner);
        float qy = Math.Abs(y - HEIGHT / 2f) - (HEIGHT / 2f - corner);
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - corner;
    }

    /// <summary>Distance to the sign's strokes around its ring centre (y down): an arrow up-right, or a cross below.</summary>
    private static float Sign(float x, float y, bool male)
    {
        float ring = Math.Abs(MathF.Sqrt(x * x + y * y) - ring_radius);
        if (male)
        {
            float d = ring_radius * 0.7f;
            return Min(ring, Segment(x, y, d, -d, d + 6, -d - 6), Segment(x, y, d + 6, -d - 6, d + 1, -d - 6), Segment(x, y, d + 6, -d - 6, d + 6, -d - 1));
        }
        return Min(ring, Segment(x, y, 0, ring_radius, 0, ring_radius + 9), Segment(x, y, -4, ring_radius + 5, 4, ring_radius + 5));
    }

    private static float Min(params float[] distances) => distances.Min();

    private static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = x - ax - t * dx, ey = y - ay - t * dy;
        return MathF.Sqrt(ex * ex + ey * ey);
    }
}
