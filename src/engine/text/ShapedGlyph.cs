namespace Gemlace.Engine;

/// <summary>A glyph before it has a place on a line. Lengths are in ems of the label's font size.</summary>
/// <param name="Face">Null for an icon or a line break.</param>
/// <param name="Index">Its first character in the plain text.</param>
internal readonly record struct ShapedGlyph(Typeface? Face, ushort Id, int Index, float Advance, Vector2 Offset, byte Level);
