using System.Numerics;
using Tessaline.Cameras;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;
using Tessaline.Shell;
using static Tessaline.Scenes.UiKit;

namespace Tessaline.Scenes;

/// <summary>
/// The atlas's introduction: the body turns slowly and a card beside it says how to handle it, until the
/// first touch, when <see cref="LOAD2LEVEL"/> on "Game" stops the turning and takes the card away.
/// </summary>
public static class Introduction
{
    /// <summary>Degrees a frame the turntable aims for: about a turn every forty seconds.</summary>
    private const float turning_speed = 0.15f;

    private const float card_width = 330;
    private const float line_height = 26;

    /// <summary>Each gesture and what it does, one line each.</summary>
    private static readonly (string Gesture, string Effect)[] gestures =
    {
        ("Drag", "turn the body"),
        ("Scroll", "zoom in and out"),
        ("Right-drag", "move the body"),
        ("Click", "name a structure"),
    };

    /// <summary>The card of the gestures, shown until the first touch.</summary>
    public const string CARD = "ANIM";

    public static void Build(MainScreen screen, Node game, SmoothOrbitCam orbit)
    {
        // Low on the left, beside the body rather than over it; the parent bar that later shows there is empty
        // until a structure is selected, and by then the card has gone.
        float height = 52 + gestures.Length * line_height + 14;
        var card = screen.Canvas.Add(Rect(CARD, Corner.BottomLeft, new Vector2(24, 24), new Vector2(card_width, height), Panel(18)));
        card.Add(Rect("Introduction title", Corner.TopLeft, new Vector2(20, -14), new Vector2(card_width - 40, 30),
            Text("Explore the body", 20, bold: true)));
        for (int i = 0; i < gestures.Length; i++)
        {
            float top = -52 - i * line_height;
            card.Add(Rect(gestures[i].Gesture + " gesture", Corner.TopLeft, new Vector2(20, top), new Vector2(110, line_height),
                Text(gestures[i].Gesture, 17, bold: true)));
            card.Add(Rect(gestures[i].Gesture + " effect", Corner.TopLeft, new Vector2(130, top), new Vector2(card_width - 150, line_height),
                Text(gestures[i].Effect, 17, Muted)));
        }
        orbit.enableAutomaticOrbiting = true;
        orbit.orbitingSpeed = turning_speed;
        game.Attach(new LOAD2LEVEL
        {
            ANIM = card,
            OBJ = screen.InfoPanel,
            objname = screen.Title.GetComponent<Label>(),
            Content = screen.Content.GetComponent<Label>(),
        });
    }
}
