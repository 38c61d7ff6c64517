using Raylib_cs;

namespace Tessaline.Desktop.Text;

/// <summary>A rasterised glyph: its atlas page and area there, and where its top-left corner lies from the pen at the top of the line, in pixels.</summary>
internal readonly record struct GlyphBitmap(Texture2D Texture, Rectangle Area, int OffsetX, int OffsetY);
