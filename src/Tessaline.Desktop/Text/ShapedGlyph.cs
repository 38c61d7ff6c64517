namespace Tessaline.Desktop.Text;

/// <summary>One glyph as shaping placed it, in font units: its index, the pen's advance after it and its offset (y up).</summary>
internal readonly record struct ShapedGlyph(uint Glyph, int Advance, int OffsetX, int OffsetY);
