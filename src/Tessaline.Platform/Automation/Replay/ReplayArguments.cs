using System.Globalization;
using System.Numerics;
using Tessaline.Platform.Input;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>The arguments of one replay command, read by position; a bad one fails with the file and line.</summary>
internal sealed class ReplayArguments(string file, int line, string command, IReadOnlyList<string> words)
{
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
        return value;
    }

    public float Factor(int index)
    {
        float value = Number(index, "FACTOR");
        if (value <= 0) throw Fail($"FACTOR must be above 0, not '{words[index]}'");
        return value;
    }

    public int Count(int index, string what, int minimum)
    {
        string text = words[index];
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < minimum)
        {
            throw Fail($"{what} must be a whole number of at least {minimum}, not '{text}'");
        }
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
