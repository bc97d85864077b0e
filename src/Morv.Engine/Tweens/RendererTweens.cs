using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Tweens;

/// <summary>Tweens of a renderer's tint, ended with the renderer.</summary>
public static class RendererTweens
{
    /// <summary>Fades the tint's alpha to a value from 0 (clear) to 1 (opaque).</summary>
    public static TintTween FadeTo(this Renderer renderer, float alpha, float duration) =>
        Runtime.Current.Tweens.Add(new TintTween(
            renderer,
            SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255)),
            duration,
            alphaOnly: true));

    public static TintTween TintTo(this Renderer renderer, SKColor colour, float duration) =>
        Runtime.Current.Tweens.Add(new TintTween(renderer, colour, duration, alphaOnly: false));
}
