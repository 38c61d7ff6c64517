using System.Globalization;
using Tessaline.Platform.Storage;

namespace Tessaline.Study;

/// <summary>
/// What the student knows, per structure: a box of a five-box spaced-repetition scheme and the round from which the
/// structure is due again, kept in the settings store under two keys. A miss sends a structure back to the first box,
/// due the next round; a hit moves it up a box, which puts it off for longer the higher the box.
/// </summary>
public sealed class LeitnerBoxes
{
    /// <summary>The boxes, one line per structure: box, due round and name, separated by tabs.</summary>
    public const string BOXES_KEY = "quiz.boxes";

    /// <summary>The rounds played to their end; the rounds count the time of the scheme.</summary>
    public const string ROUNDS_KEY = "quiz.rounds";

    public const int FIRST_BOX = 1;
    public const int LAST_BOX = 5;

    /// <summary>How many rounds a structure waits in each box (by box number) before it is due again.</summary>
    private static readonly int[] wait_rounds = { 0, 1, 1, 2, 4, 8 };

    /// <summary>The box and the due round of one structure.</summary>
    public readonly record struct Entry(int Box, int Due);

    private readonly SettingsStore settings;
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public LeitnerBoxes(SettingsStore settings)
    {
        this.settings = settings;
        Round = settings.GetInt(ROUNDS_KEY);
        foreach (var line in settings.GetString(BOXES_KEY).Split('\n'))
        {
            // A line damaged by hand is dropped: the structure is new again, which costs the student nothing.
            var fields = line.Split('\t', 3);
            if (fields.Length == 3 && Number(fields[0]) is int box and >= FIRST_BOX and <= LAST_BOX && Number(fields[1]) is int due && fields[2] != "")
            {
                entries[fields[2]] = new Entry(box, due);
            }
        }
    }

    /// <summary>The current round: the number of rounds played to their end.</summary>
    public int Round { get; private set; }

    /// <summary>The box and due round of <paramref name="name"/>, or null for a structure never asked.</summary>
    public Entry? Of(string name) => entries.TryGetValue(name, out var entry) ? entry : null;

    /// <summary>True when <paramref name="name"/> has been asked and its wait is over.</summary>
    public bool IsDue(string name) => Of(name) is { } entry && entry.Due <= Round;

    /// <summary>Moves <paramref name="name"/> down to the first box on a miss, or up a box on a hit, and saves.</summary>
    public void Record(string name, bool hit)
    {
        int box = !hit ? FIRST_BOX : Math.Min(LAST_BOX, (Of(name)?.Box ?? FIRST_BOX) + 1);
        entries[name] = new Entry(box, Round + wait_rounds[box]);
        settings.SetString(BOXES_KEY, string.Join('\n', entries.Select(pair =>
            string.Create(CultureInfo.InvariantCulture, $"{pair.Value.Box}\t{pair.Value.Due}\t{pair.Key}"))));
    }

    /// <summary>Counts a round played to its end, and saves.</summary>
    public void EndRound() => settings.SetInt(ROUNDS_KEY, ++Round);

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;
}
