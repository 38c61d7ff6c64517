namespace Tessaline.Platform.UI;

/// <summary>Breaks text into lines that fit a width: at blanks where possible, inside a word only when it alone is too wide.</summary>
public static class TextWrap
{
    /// <summary>
    /// The lines of <paramref name="text"/> in <paramref name="font"/> at <paramref name="size"/> pixels no wider
    /// than <paramref name="maxWidth"/> (infinity: only the text's own line breaks). Blanks at a break are dropped.
    /// </summary>
    public static List<string> Lines(string text, ITextMeasure measure, string font, float size, float maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth) || Fits(paragraph, measure, font, size, maxWidth)) lines.Add(paragraph);
            else BreakParagraph(paragraph, measure, font, size, maxWidth, lines);
        }
        return lines;
    }

    private static void BreakParagraph(string paragraph, ITextMeasure measure, string font, float size, float maxWidth, List<string> lines)
    {
        string line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (Fits(candidate, measure, font, size, maxWidth))
            {
                line = candidate;
                continue;
            }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (line.Length > 1 && !Fits(line, measure, font, size, maxWidth))
            {
                int cut = LongestFittingPrefix(line, measure, font, size, maxWidth);
                lines.Add(line[..cut]);
                line = line[cut..];
            }
        }
        lines.Add(line);
    }

    private static int LongestFittingPrefix(string word, ITextMeasure measure, string font, float size, float maxWidth)
    {
        int cut = 1;
        while (cut < word.Length && Fits(word[..(cut + 1)], measure, font, size, maxWidth)) cut++;
        return cut;
    }

    private static bool Fits(string text, ITextMeasure measure, string font, float size, float maxWidth) =>
        measure.Measure(text, font, size).X <= maxWidth;
}
