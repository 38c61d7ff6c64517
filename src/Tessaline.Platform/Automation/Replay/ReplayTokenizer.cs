/*
 * Scans a line once, left to right, with a single index that Split owns and lends by reference to
 * Bare or Quoted, chosen by the word's first character. On success each helper leaves the index
 * just past its word, so Split can go on from there. A null word means failure: the helper has set
 * the problem, and Split drops the words found so far.
 */
using System.Text;

namespace Tessaline.Platform.Automation.Replay;

/// <summary>
/// Splits a replay line into words: blanks separate them, <c>#</c> outside quotes starts a comment, and a word
/// in double quotes may hold blanks, <c>#</c>, <c>\"</c> and <c>\\</c>.
/// </summary>
internal static class ReplayTokenizer
{
    /// <summary>The words of <paramref name="line"/>, or null with <paramref name="problem"/> set.</summary>
    public static List<string>? Split(string line, out string? problem)
    {
        var words = new List<string>();
        problem = null;
        int i = 0;
        while (true)
        {
            while (i < line.Length && char.IsWhiteSpace(line[i])) i++;
            if (i == line.Length || line[i] == '#') return words;
            string? word = line[i] == '"' ? Quoted(line, ref i, out problem) : Bare(line, ref i, out problem);
            // Tested against null, not for emptiness, because "" in quotes is a valid word of no
            // characters.
            if (word is null) return null;
            words.Add(word);
        }
    }

    private static string? Bare(string line, ref int i, out string? problem)
    {
        int start = i;
        // A # ends the word even without a blank before it: a#b gives the word a, and Split then
        // takes the rest as a comment.
        while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
        {
            if (line[i] == '"')
            {
                problem = $"a quote in the middle of '{line[start..(i + 1)]}'; quote the whole text";
                return null;
            }
            i++;
        }
        problem = null;
        return line[start..i];
    }

    private static string? Quoted(string line, ref int i, out string? problem)
    {
        var text = new StringBuilder();
        for (i++; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '"')
            {
                // Steps over the closing quote first, so the index is past the word on return and
                // the check sees what follows: "a"b is rejected, while "a"#b is accepted.
                i++;
                if (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
                {
                    problem = "a closing quote must be followed by a blank";
                    return null;
                }
                problem = null;
                return text.ToString();
            }
            if (c == '\\')
            {
                // The extra step consumes the escaped character, so the loop doesn't take an
                // escaped quote for the closing one. A backslash at the end of the line fails the
                // length test and is reported.
                if (i + 1 < line.Length && line[i + 1] is '"' or '\\') c = line[++i];
                else
                {
                    problem = "inside quotes a backslash must be followed by \" or \\";
                    return null;
                }
            }
            text.Append(c);
        }
        problem = "the quoted text has no closing quote";
        return null;
    }
}
