using System.Globalization;
using System.Numerics;
using Tessaline.Platform.Input;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>The arguments of one replay command, read by position; a bad one fails with the file and line.</summary>
internal sealed class ReplayArguments(string file, int line, string command, IReadOnlyList<string> words)
{
    /// <summary>The longest a command may wait or last, so that a typing slip such as 1e30 cannot hang a replay.</summary>
    public const float MAX_SECONDS = 3600f;

    /// <summary>The most frames a command may run: an hour of frames at 60 a second.</summary>
    public const int MAX_FRAMES = 216_000;

    public int Line => line;

    public float Number(int index, string what)
    {
        string text = words[index];
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
        {
            throw Fail($"{what} must be a number, not '{text}'");
        }
        return value;
    }

    public Vector2 Point(int index, string x = "X", string y = "Y") => new(Number(index, x), Number(index + 1, y));

    /// <summary>The seconds at <paramref name="index"/>; <paramref name="fallback"/> when the optional argument is left out.</summary>
    public float Seconds(int index, float fallback) => index < words.Count ? Seconds(index) : fallback;

    public float Seconds(int index)
    {
        float value = Number(index, "SECONDS");
        if (value < 0) throw Fail($"SECONDS must not be negative, not '{words[index]}'");
        if (value > MAX_SECONDS) throw Fail($"SECONDS must be at most {MAX_SECONDS} (an hour), not '{words[index]}'");
        return value;
    }

    public float Factor(int index)
    {
        float value = Number(index, "FACTOR");
        if (value <= 0) throw Fail($"FACTOR must be above 0, not '{words[index]}'");
        return value;
    }

    public int Count(int index, string what, int minimum, int maximum = int.MaxValue)
    {
        string text = words[index];
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < minimum)
        {
            throw Fail($"{what} must be a whole number of at least {minimum}, not '{text}'");
        }
        if (value > maximum) throw Fail($"{what} must be at most {maximum}, not '{text}'");
        return value;
    }

    /// <summary>The finger at <paramref name="index"/>, finger 0 when the optional argument is left out.</summary>
    public int Finger(int index) => index < words.Count ? Count(index, "FINGER", 0) : 0;

    /// <summary>The text at <paramref name="index"/>, or null when the line ends before it.</summary>
    public string? OptionalText(int index, string what) => index < words.Count ? Text(index, what) : null;

    public string Text(int index, string what, bool allowEmpty = false)
    {
        if (!allowEmpty && words[index].Length == 0) throw Fail($"{what} must not be empty");
        return words[index];
    }

    public Key Key(int index)
    {
        if (!Keys.TryParse(words[index], out var key)) throw Fail($"unknown key '{words[index]}'");
        return key;
    }

    public ReplayException Fail(string reason) => new(file, line, $"{command}: {reason}");
}
