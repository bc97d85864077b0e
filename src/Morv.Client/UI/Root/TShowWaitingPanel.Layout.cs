/*
 * Builds the hidden wait window and draws its ring in code. TShowWaitingPanel then turns the
 * "bg/spinner" node and fades the root, so those paths and the root's widget must stay.
 */
using Morv.Client.Art;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;
using static Morv.Client.UI.Widgets.Ui;

namespace Morv.Client.UI.Root;

/// <summary>The wait window's picture: a blocker over everything and a small dark plate with a turning ring.</summary>
public static class TShowWaitingPanelLayout
{
    public static Node Build()
    {
        var wait = Screen(TUIManage.SHOWWAITINGPANEL,
            Blocker("musk"),
            Panel("bg", size: (150, 150), at: (0, 0),
                new Node("spinner") { LocalPosition = new Vector3(0, 8, 0) },
                Label("desc", at: (0, -52), size: 18).Sized(140, 28)));
        var ring = wait.Child("bg/spinner").AddComponent<Image>();
        ring.Size = new Vector2(70, 70);
        // The arc covers 270 of 360 degrees; the open quarter makes the turning visible. At size
        // 70 the stroke is 11.2 wide, and an inset of one full stroke keeps its outer edge 5.6
        // inside the image.
        ring.Painter = (canvas, size, alpha) =>
        {
            // The colour takes the alpha handed to the painter, cut to a byte: 0.5 gives 127.
            using var paint = new SkiaSharp.SKPaint
            {
                IsAntialias = true,
                Style = SkiaSharp.SKPaintStyle.Stroke,
                StrokeWidth = size.Width * 0.16f,
                StrokeCap = SkiaSharp.SKStrokeCap.Round,
                Color = Theme.Default.ButtonYellow.WithAlpha((byte)(255 * alpha)),
            };
            var inset = paint.StrokeWidth;
            canvas.DrawArc(new SkiaSharp.SKRect(inset, inset, size.Width - inset, size.Height - inset), 0, 270, false, paint);
        };
        ring.Color = SkiaSharp.SKColors.Transparent;
        wait.AddComponent<TShowWaitingPanel>();
        wait.SetActive(false);
        return wait;
    }
}
