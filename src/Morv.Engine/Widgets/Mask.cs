using SkiaSharp;

namespace Morv.Engine.Widgets;

/// <summary>Clips its children, for drawing and for pointers, to its rectangle, optionally with rounded corners.</summary>
public sealed class Mask : Widget
{
    public float CornerRadius { get; set; }

    protected internal override bool ClipsChildren => true;

    protected override void Clip(SKCanvas canvas)
    {
        var bounds = new SKRect(0, 0, RectSize.X, RectSize.Y);
        if (CornerRadius <= 0)
        {
            canvas.ClipRect(bounds, antialias: true);
            return;
        }

        using var round = new SKRoundRect(bounds, CornerRadius);
        canvas.ClipRoundRect(round, antialias: true);
    }
}
