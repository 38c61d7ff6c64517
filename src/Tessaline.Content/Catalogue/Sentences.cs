using System.Text.RegularExpressions;

namespace Tessaline.Content.Cataloguing;

/// <summary>Counts the sentences of a description, the way the catalogue's two-to-four-sentence rule reads them.</summary>
public static partial class Sentences
{
    /// <summary>
    /// The number of sentences: text split where a full stop, question or exclamation mark is followed by blank
    /// space and a capital, digit or opening mark. Decimal points ("1.5 cm") do not split. Blank text has none.
    /// </summary>
    public static int Count(string text)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == 0)
            return 0;

        return Boundary().Split(trimmed).Length;
    }

    /// <summary>True when the text ends like a sentence, so that a cut-off description is caught.</summary>
    public static bool EndsLikeSentence(string text)
    {
        var trimmed = text.TrimEnd();
        return trimmed.Length > 0 && trimmed[^1] is '.' or '!' or '?' or ')' or '"';
    }

    [GeneratedRegex("(?<=[.!?][)\"]?)\\s+(?=[A-Z0-9(\"])")]
    private static partial Regex Boundary();
}
