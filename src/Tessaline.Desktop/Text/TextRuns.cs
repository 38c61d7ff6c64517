using System.Text;

namespace Tessaline.Desktop.Text;

/// <summary>Cuts text into runs of characters that the same font draws, so that mixed-script text picks a font per character.</summary>
internal static class TextRuns
{
    public static TextRun[] Split(string text, Func<int, int> faceOf)
    {
        var runs = new List<TextRun>();
        var current = new StringBuilder();
        int currentFace = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            int face = faceOf(rune.Value);
            if (face != currentFace && current.Length > 0)
            {
                runs.Add(new TextRun(currentFace, current.ToString()));
                current.Clear();
            }
            currentFace = face;
            current.Append(rune.ToString());
        }
        if (current.Length > 0) runs.Add(new TextRun(currentFace, current.ToString()));
        return runs.ToArray();
    }
}
