namespace Tessaline.Desktop.Text;

/// <summary>A stretch of text drawn with one font: the index of the font in the fallback order, and the characters.</summary>
internal readonly record struct TextRun(int Face, string Text);
