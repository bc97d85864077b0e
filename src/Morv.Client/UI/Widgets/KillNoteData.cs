using SkiaSharp;

namespace Morv.Client.UI.Widgets;

/// <summary>One entry of the kill feed: the two heads, the line between them and the colour byte of its banner.</summary>
public sealed record KillNoteData(SKImage? killerHead, SKImage? deadHead, string note, byte color);
