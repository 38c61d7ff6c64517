using System.Numerics;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Rendering;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Views;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The turntable's round play button at the top right of the home panel: a white play-and-pause sign that turns
/// cyan while the body turns by itself. The sign is drawn here, so no picture is needed.
/// </summary>
public static class PlayButton
{
    public const string NAME = "Play button";
    public const string ICON = "Play icon";

    private const float diameter = 44;
    private const float icon_size = 26;
    private const int pixels = 52;

    public static Texture Icon { get; } = Draw();

    /// <summary>Adds the button to <paramref name="homePanel"/>, bound to its <see cref="animationsnd3dobj"/>.</summary>
    public static Node Build(Node homePanel)
    {
        var button = homePanel.Add(Rect(NAME, Corner.TopRight, Vector2.Zero, new Vector2(diameter, diameter), new Image { Colour = PillColour, CornerRadius = diameter / 2 }));
        var icon = button.Add(Rect(ICON, Corner.Centre, Vector2.Zero, new Vector2(icon_size, icon_size), new Image { Sprite = Icon, Colour = Colour.White }));
        icon.GetComponent<Image>()!.RaycastTarget = false;
        button.Attach(new animationsnd3dobj { playicon = icon, c = Colour.White });
        button.Attach(new Button().Bind(button, nameof(animationsnd3dobj), nameof(animationsnd3dobj.click_)));
        return button;
    }

    /// <summary>A play triangle on the left and the two pause bars on the right, white on clear.</summary>
    private static Texture Draw()
    {
        var rgba = new byte[pixels * pixels * 4];
        float unit = pixels / 26f;
        for (int y = 0; y < pixels; y++)
        {
            for (int x = 0; x < pixels; x++)
            {
                // In icon units (26 across), y down.
                float px = (x + 0.5f) / unit, py = (y + 0.5f) / unit;
                float inside = MathF.Min(Triangle(px, py), MathF.Min(Bar(px, py, 16.5f), Bar(px, py, 21.5f)));
                int i = (y * pixels + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(255 * Math.Clamp(0.5f - inside * unit, 0f, 1f));
            }
        }
        return new Texture("Play and pause icon", pixels, pixels, rgba);
    }

    /// <summary>Signed distance to the play triangle pointing right, from (2, 5) to (2, 21) to (13, 13), negative inside.</summary>
    private static float Triangle(float x, float y)
    {
        var a = new Vector2(2, 5);
        var b = new Vector2(13, 13);
        var c = new Vector2(2, 21);
        var p = new Vector2(x, y);
        return MathF.Max(MathF.Max(Side(p, a, b), Side(p, b, c)), Side(p, c, a));
    }

    /// <summary>Distance of p from the line a→b, positive on its outer (left-hand, y down) side.</summary>
    private static float Side(Vector2 p, Vector2 a, Vector2 b)
    {
        var edge = Vector2.Normalize(b - a);
        var d = p - a;
        return edge.Y * d.X - edge.X * d.Y;
    }

    /// <summary>Signed distance to a pause bar 3 units wide centred on <paramref name="centre"/>, from y 6 to 20.</summary>
    private static float Bar(float x, float y, float centre) => MathF.Max(MathF.Abs(x - centre) - 1.5f, MathF.Abs(y - 13) - 7);
}
