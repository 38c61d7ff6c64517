using System.Globalization;
using System.Numerics;
using System.Text;
using Tessaline.Anatomy;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Input;
using Tessaline.Platform.Runtime;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Monkey;

/// <summary>
/// Makes random input as replay commands, one step at a time from what the atlas shows at that moment: taps and
/// double taps (on the background, or on a structure in view), drags, pinches, pans, clicks on the buttons on
/// screen, keys and typing. The same seed and the same atlas give the same steps.
/// </summary>
public sealed class InputGenerator
{
    /// <summary>Operations that end the program: a run never presses their buttons.</summary>
    public static readonly IReadOnlySet<string> QUITTING_OPERATIONS = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "quit", "exit" };

    /// <summary>Keys a user may press; Escape quits, so it is left out.</summary>
    private static readonly Key[] keys = Enum.GetValues<Key>().Where(key => key is not (Key.None or Key.Escape or Key.Mouse0)).ToArray();

    /// <summary>What a user types into a field: letters, blanks, digits and words of other scripts.</summary>
    private static readonly string[] words = { "a", "e", "le", "ri", "Mus", "heart", "left ", " ", "2", "é", "café", "中", "हि", "xyz", "Rectus" };

    private readonly Random random;
    private readonly bool extreme;

    /// <param name="extreme">Coordinates, factors and durations far beyond a window's and a hand's, to find what overflows.</param>
    public InputGenerator(int seed, bool extreme = false)
    {
        random = new Random(seed);
        this.extreme = extreme;
    }

    /// <summary>The next step: one replay command line, and a note of what it aims at (or null).</summary>
    public (string Command, string? Note) Next(Engine engine)
    {
        var window = new Vector2(engine.Screen.Width, engine.Screen.Height);
        int roll = random.Next(100);
        if (roll < 30 && Buttons(engine) is { Count: > 0 } buttons)
        {
            var (node, point) = buttons[random.Next(buttons.Count)];
            return (Command("tap", point.X, point.Y), $"click \"{node.Name}\"");
        }
        if (roll < 38 && engine.Ui.Focused is not null) return ($"type \"{words[random.Next(words.Length)]}\"", null);
        if (roll < 44) return ($"key {KeyName(keys[random.Next(keys.Length)])}", null);
        if (roll < 62) return Tap("tap", engine, window);
        if (roll < 70) return Tap("double-tap", engine, window);
        if (roll < 84)
        {
            var from = Point(engine, window);
            var to = Far(window, from);
            return (Command("drag", from.X, from.Y, to.X, to.Y, Seconds(0.05f, 0.6f)), null);
        }
        if (roll < 91)
        {
            var centre = Point(engine, window);
            return (Command("pinch", centre.X, centre.Y, Factor(), Seconds(0.1f, 0.5f)), null);
        }
        if (roll < 97) return (Command("pan", Spread(300), Spread(300), Seconds(0.1f, 0.5f)), null);
        return (Command("wait", Seconds(0.1f, 1.5f)), null);
    }

    /// <summary>Every button in the window that a click would reach now, with a point that reaches it, in scene order.</summary>
    public static List<(Node Node, Vector2 Point)> Buttons(Engine engine)
    {
        var window = new PixelRect(0, 0, engine.Screen.Width, engine.Screen.Height);
        var found = new List<(Node, Vector2)>();
        if (engine.Scene is not { } scene) return found;
        foreach (var node in scene.AllNodes())
        {
            if (!node.ActiveInHierarchy || node.GetComponent<Button>() is not { Enabled: true } button || !button.IsInteractable()) continue;
            if (Quits(button)) continue;
            // The hit test is costly: a button whose rectangle misses the window cannot be reached anyway.
            if (node.GetComponent<RectTransform>() is not { } rect || rect.Rect.Intersect(window) is not { Width: > 0, Height: > 0 }) continue;
            if (engine.Ui.ClickPoint(node) is { } point && window.Contains(point)) found.Add((node, point));
        }
        return found;
    }

    private static bool Quits(Button button) => button.OnClick.Any(binding => QUITTING_OPERATIONS.Contains(binding.Operation));

    /// <summary>True when a touch at <paramref name="point"/> (window pixels) would press a button that ends the program.</summary>
    private static bool PressesQuit(Engine engine, Vector2 point)
    {
        if (engine.Ui.HitTestAll(engine.Screen.ToWindow(point)) is not [var top, ..]) return false;
        for (var node = top.Node; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Button>() is { } button) return Quits(button);
        }
        return false;
    }

    /// <summary>A tap or a double tap: half of them on a structure in view, when one can be picked.</summary>
    private (string, string?) Tap(string verb, Engine engine, Vector2 window)
    {
        if (random.Next(2) == 0 && engine.Scene?.Find("Game")?.GetComponent<kmain>() is { Brain.Length: > 0 } controller)
        {
            var structure = controller.Brain[random.Next(controller.Brain.Length)];
            if (structure.ActiveInHierarchy && NodeLocator.ScreenPointOf(engine, structure) is { } point && !PressesQuit(engine, point))
            {
                return (Command(verb, point.X, point.Y), $"on \"{structure.Name}\"");
            }
        }
        var anywhere = Point(engine, window);
        return (Command(verb, anywhere.X, anywhere.Y), null);
    }

    /// <summary>A point for a touch to go down: anywhere but on a button that ends the program, which would end the run.</summary>
    private Vector2 Point(Engine engine, Vector2 window)
    {
        var point = AnyPoint(window);
        while (PressesQuit(engine, point)) point = AnyPoint(window);
        return point;
    }

    private Vector2 AnyPoint(Vector2 window) =>
        extreme && random.Next(4) == 0 ? new Vector2(Huge(), Huge()) : new Vector2(random.NextSingle() * window.X, random.NextSingle() * window.Y);

    /// <summary>A drag's end: anywhere in the window, or up to a window's size past its edges.</summary>
    private Vector2 Far(Vector2 window, Vector2 from) =>
        extreme && random.Next(4) == 0 ? -from : new Vector2((random.NextSingle() * 3 - 1) * window.X, (random.NextSingle() * 3 - 1) * window.Y);

    /// <summary>A pinch's factor: a quarter to four, as a hand spreads, or far beyond.</summary>
    private float Factor() => extreme && random.Next(4) == 0 ? MathF.Pow(10, random.Next(-30, 38)) : MathF.Pow(2, random.NextSingle() * 4 - 2);

    private float Seconds(float least, float most) => extreme && random.Next(8) == 0 ? 0 : least + random.NextSingle() * (most - least);

    private float Spread(float most) => extreme && random.Next(4) == 0 ? Huge() : (random.NextSingle() * 2 - 1) * most;

    private float Huge() => (random.Next(2) == 0 ? -1 : 1) * MathF.Pow(10, random.Next(5, 39)) * 3.4f / 10;

    private static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => key.ToString(),
    };

    private static string Command(string verb, params float[] numbers)
    {
        var line = new StringBuilder(verb);
        foreach (float number in numbers) line.Append(' ').Append(number.ToString("0.###", CultureInfo.InvariantCulture));
        return line.ToString();
    }
}
