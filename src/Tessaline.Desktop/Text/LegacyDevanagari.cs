using System.Text;

namespace Tessaline.Desktop.Text;

/// <summary>
/// The legacy typewriter encoding of Hindi (the Kruti Dev 010 layout): plain ASCII keys that the old 8-bit fonts
/// drew as Devanagari. Text in that face is turned into Unicode Devanagari when it is drawn, so that a Unicode
/// Devanagari font can shape it; the label's own text stays the legacy string.
/// </summary>
internal static class LegacyDevanagari
{
    /// <summary>The font name that marks a label's text as legacy-encoded.</summary>
    public const string FACE = "Kruti Dev 010";

    private const char halant = '\u094D';
    private const char short_i = '\u093F';
    private const char nukta = '\u093C';

    /// <summary>Typed after a syllable, drawn as the "र्" above the start of it.</summary>
    private const char reph_key = 'Z';

    /// <summary>Typed before its consonant, sounded (and in Unicode stored) after it.</summary>
    private const char short_i_key = 'f';

    private static readonly Dictionary<string, string> keys = new(StringComparer.Ordinal)
    {
        // Independent vowels.
        ["v"] = "अ", ["vk"] = "आ", ["b"] = "इ", ["bZ"] = "ई", ["m"] = "उ", ["Å"] = "ऊ", [","] = "ए", [",s"] = "ऐ",
        ["vks"] = "ओ", ["vkS"] = "औ", ["_"] = "ऋ",
        // Consonants, and the half forms typed on the shifted key (a consonant with its halant).
        ["d"] = "क", ["D"] = "क्", ["[k"] = "ख", ["["] = "ख्", ["x"] = "ग", ["X"] = "ग्", ["?k"] = "घ", ["?"] = "घ्",
        ["p"] = "च", ["P"] = "च्", ["N"] = "छ", ["t"] = "ज", ["T"] = "ज्", [">"] = "झ", ["¥"] = "ञ",
        ["V"] = "ट", ["B"] = "ठ", ["M"] = "ड", ["<"] = "ढ", [".k"] = "ण", ["."] = "ण्",
        ["r"] = "त", ["R"] = "त्", ["Fk"] = "थ", ["F"] = "थ्", ["n"] = "द", ["/k"] = "ध", ["/"] = "ध्", ["u"] = "न", ["U"] = "न्",
        ["i"] = "प", ["I"] = "प्", ["Q"] = "फ", ["¶"] = "फ्", ["c"] = "ब", ["C"] = "ब्", ["Hk"] = "भ", ["H"] = "भ्", ["e"] = "म", ["E"] = "म्",
        [";"] = "य", ["¸"] = "य्", ["j"] = "र", ["y"] = "ल", ["Y"] = "ल्", ["o"] = "व", ["O"] = "व्",
        ["'k"] = "श", ["'"] = "श्", ["\"k"] = "ष", ["\""] = "ष्", ["l"] = "स", ["L"] = "स्", ["g"] = "ह",
        ["{k"] = "क्ष", ["{"] = "क्ष्", ["=k"] = "त्र", ["="] = "त्र्", ["K"] = "ज्ञ",
        // Vowel signs and marks.
        ["k"] = "ा", ["f"] = "ि", ["h"] = "ी", ["q"] = "ु", ["w"] = "ू", ["`"] = "ृ", ["s"] = "े", ["S"] = "ै",
        ["ks"] = "ो", ["kS"] = "ौ", ["a"] = "ं", ["¡"] = "ँ", ["%"] = "ः", ["~"] = "्", ["z"] = "्र", ["+"] = "़",
        ["A"] = "।", ["Z"] = "र्",
    };

    private static readonly int longest_key = keys.Keys.Max(key => key.Length);

    /// <summary>The Unicode Devanagari that <paramref name="legacy"/> stands for, in the order Unicode stores it.</summary>
    public static string ToUnicode(string legacy)
    {
        var text = new StringBuilder();
        int at = 0;
        while (at < legacy.Length)
        {
            var (key, unicode) = LongestKeyAt(legacy, at);
            if (key == short_i_key.ToString()) MoveShortIAfterItsConsonant(legacy, ref at, text);
            else if (key == reph_key.ToString()) PutRephBeforeItsSyllable(text);
            else text.Append(unicode);
            at += key.Length;
        }
        return text.ToString();
    }

    private static (string Key, string Unicode) LongestKeyAt(string legacy, int at)
    {
        for (int length = Math.Min(longest_key, legacy.Length - at); length > 0; length--)
        {
            var key = legacy.Substring(at, length);
            if (keys.TryGetValue(key, out var unicode)) return (key, unicode);
        }
        return (legacy[at].ToString(), legacy[at].ToString());
    }

    /// <summary>
    /// The short i sign is typed before the consonant, or the whole conjunct, it follows in Unicode: maps the keys
    /// after it up to the end of that conjunct first, then adds the sign.
    /// </summary>
    private static void MoveShortIAfterItsConsonant(string legacy, ref int at, StringBuilder text)
    {
        var cluster = new StringBuilder();
        int next = at + 1;
        while (next < legacy.Length)
        {
            var (key, unicode) = LongestKeyAt(legacy, next);
            bool joins = cluster.Length == 0 ? IsConsonant(unicode[0]) : cluster[^1] == halant || unicode[0] is halant or nukta;
            if (!joins) break;
            cluster.Append(unicode);
            next += key.Length;
        }
        text.Append(cluster).Append(short_i);
        at = next - 1;
    }

    /// <summary>The reph is typed after the syllable it crowns: "र्" goes before that syllable's consonants.</summary>
    private static void PutRephBeforeItsSyllable(StringBuilder text)
    {
        int start = text.Length;
        while (start > 0 && IsSign(text[start - 1])) start--;
        while (start > 0 && (IsConsonant(text[start - 1]) || text[start - 1] is halant or nukta))
        {
            start--;
            if (IsConsonant(text[start]) && (start == 0 || text[start - 1] != halant)) break;
        }
        text.Insert(start, "र्");
    }

    private static bool IsConsonant(char c) => c is >= '\u0915' and <= '\u0939';

    /// <summary>A vowel sign, or a mark that sits on a syllable (chandrabindu, anusvara, visarga).</summary>
    private static bool IsSign(char c) => c is >= '\u093E' and <= '\u094C' or >= '\u0901' and <= '\u0903';
}
