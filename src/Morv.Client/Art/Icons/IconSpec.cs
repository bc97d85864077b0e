using SkiaSharp;

namespace Morv.Client.Art.Icons;

/// <summary>One icon: its key, its symbol, what it sits on and in which colour, and the text of a lettered badge.</summary>
public sealed record IconSpec(string Key, Glyph Glyph, IconPlate Plate, SKColor Face, string Text = "");
