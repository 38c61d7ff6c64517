namespace Tessaline.Desktop.Text;

/// <summary>A stretch of text drawn with one font: the index of the font (-1: none, raylib's own), the characters and, once shaped, their glyphs.</summary>
internal readonly record struct TextRun(int Face, string Text, ShapedGlyph[]? Glyphs = null);
