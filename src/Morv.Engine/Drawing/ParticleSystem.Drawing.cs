/*
 * Draws the live particles, which the simulation keeps in the first _count slots of _particles.
 * Draw turns each one into a source rectangle, a transform and a colour in arrays borrowed from
 * BuffersFor, then hands the whole arrays to a single atlas call. Other systems write to the same
 * arrays, so nothing in them can be relied on once Draw returns.
 */
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Drawing;

/// <summary>Drawing all live particles in one atlas call from shared buffers.</summary>
public sealed partial class ParticleSystem
{
    private const string DotKey = "particle-dot";

    // Buffers shared by every system, by power-of-two size; drawing is single-threaded. Entries past the live
    // particles are given a scale of 0 and draw nothing.
    private static readonly Dictionary<int, (SKRect[] Rects, SKRotationScaleMatrix[] Transforms, SKColor[] Colors)> Buffers = [];

    private readonly SKPaint _paint = new() { IsAntialias = true };

    static ParticleSystem()
    {
        Runtime.Resetting += Buffers.Clear;
    }

    protected override void Draw(SKCanvas canvas)
    {
        if (_count == 0 || Tint.Alpha == 0)
        {
            return;
        }

        var sprite = Sprite ?? DefaultDot();
        if (sprite.Image is not { } image)
        {
            return;
        }

        var (rects, transforms, colors) = BuffersFor(_count);
        var src = sprite.Rect;
        var anchorX = src.Width / 2;
        var anchorY = src.Height / 2;
        var tint = Tint;
        for (var i = 0; i < rects.Length; i++)
        {
            if (i >= _count)
            {
                transforms[i] = default;
                continue;
            }

            ref var p = ref _particles[i];
            // Stays below 1 and cannot divide by zero: Age removes a particle once its age reaches
            // its lifetime, and Spawn keeps lifetimes at 0.001 or more.
            var life = p.Age / p.Lifetime;
            var size = p.Size * (SizeOverLifetime?.Evaluate(life) ?? 1);
            var color = ColorOverLifetime is { } gradient ? DrawMath.Multiply(p.Color, gradient.Evaluate(life)) : p.Color;
            rects[i] = src;

            // The canvas is turned y-down below, so y and the turn are mirrored here.
            transforms[i] = SKRotationScaleMatrix.Create(size / src.Width, -p.Rotation * DegreesToRadians, p.Position.X, -p.Position.Y, anchorX, anchorY);
            colors[i] = tint == SKColors.White ? color : DrawMath.Multiply(color, tint);
        }

        // Undoes the canvas's upward y so that pictures come out upright; a particle at y 2 was
        // placed at -2 and lands back on 2.
        canvas.Scale(1, -1);
        canvas.DrawAtlas(GpuImages.ForDrawing(image), rects, transforms, colors, SKBlendMode.Modulate, SpriteDrawing.Sampling, _paint);
    }

    /// <summary>
    /// White, so that modulating by the particle's colour gives that colour; solid to 0.3 of the
    /// radius, then fading out to the edge.
    /// </summary>
    private static Sprite DefaultDot() => SpriteFactory.Get(DotKey, 32, 32, static canvas =>
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(16, 16), 16, [SKColors.White, SKColors.White.WithAlpha(0)], [0.3f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(16, 16, 16, paint);
    });

    /// <summary>
    /// Doubles from 8 until the count fits, so 9 particles get 16 entries. Rounding up lets a
    /// changing count reuse a few array sizes instead of allocating new ones.
    /// </summary>
    private static (SKRect[] Rects, SKRotationScaleMatrix[] Transforms, SKColor[] Colors) BuffersFor(int count)
    {
        var size = 8;
        while (size < count)
        {
            size *= 2;
        }

        if (!Buffers.TryGetValue(size, out var buffers))
        {
            buffers = (new SKRect[size], new SKRotationScaleMatrix[size], new SKColor[size]);
            Buffers[size] = buffers;
        }

        return buffers;
    }
}
