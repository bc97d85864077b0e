using SkiaSharp;

namespace Morv.Client.Art.Effects;

/// <summary>
/// The look of one catalogue effect: its key (type word and number), its kind, its size across in world units, its
/// number of animation frames, the seconds each frame shows, whether it loops, and its main colour.
/// </summary>
public sealed record EffectSpec(string Key, EffectKind Kind, float Size, int Frames, float FrameSeconds, bool Loops, SKColor Color);
