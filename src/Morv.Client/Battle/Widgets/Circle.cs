using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using SkiaSharp;

namespace Morv.Client.Battle.Widgets;

/// <summary>A line ring drawn on the object's line renderer, such as a turret's warning circle; it fades out when its owner dies.</summary>
public sealed class Circle : Component
{
    /// <summary>Seconds of the fade when the owner dies.</summary>
    public const float FadeSeconds = 0.5f;

    public float radius = 1;
    public float width = 0.5f;
    public SKColor cicleColor = SKColors.White;
    public int numSegments = 100;

    private LineRenderer Line => Node.GetComponent<LineRenderer>() ?? Node.AddComponent<LineRenderer>();

    protected override void Start() => Draw();

    public void SetColor(SKColor colour)
    {
        cicleColor = colour;
        Draw();
    }

    /// <summary>Fades the ring to transparent.</summary>
    public void Dead()
    {
        var from = cicleColor;
        var to = SKColors.Transparent;
        Tweening.Float(0, 1, FadeSeconds, t =>
        {
            cicleColor = Lerp(from, to, t);
            Line.Colors = Gradient.Constant(cicleColor);
        }).LinkTo(Node);
    }

    /// <summary>Lays the ring: segment count + 1 points, the last closing it on the first.</summary>
    private void Draw()
    {
        var segments = Math.Max(1, numSegments);
        var line = Line;
        line.UseWorldSpace = false;
        line.Colors = Gradient.Constant(cicleColor);
        line.StartWidth = width;
        line.EndWidth = width;
        var points = new Vector3[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = i * 2 * MathF.PI / segments;
            points[i] = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * radius;
        }

        line.SetPositions(points);
    }

    private static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
