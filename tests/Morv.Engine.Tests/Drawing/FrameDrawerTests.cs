/*
 * Checks how FrameDrawer puts a frame together from ordered passes, with the world as one of them,
 * and how ScreenCapture turns frames into PNG data. Colours are chosen so that the pixel read
 * tells which pass lies on top. Fill is a minimal pass that paints one rectangle at a given order.
 */
using System.Numerics;
using Morv.Engine.Drawing;
using SkiaSharp;

namespace Morv.Engine.Tests.Drawing;

public sealed class FrameDrawerTests : DrawingFixture
{
    [Fact]
    public void Passes_draw_by_order_around_the_world()
    {
        AddSprite("ground", SKColors.Red, Vector3.Zero);
        FrameDrawer.Add(new Fill(10, SKColors.Lime, new SKRect(0, 0, 50, 100)));
        FrameDrawer.Add(new Fill(-1, SKColors.Blue, new SKRect(0, 0, 100, 100)));
        FrameDrawer.Add(new Fill(10, SKColors.Yellow, new SKRect(0, 0, 50, 30)));

        using var picture = Picture();

        // Under the world the blue pass is cleared away; over it the later of two equal orders lies on top.
        AssertColor(Background, picture.At(80, 10));
        // The red square covers pixels 45 to 55 and the fills of order 10 end at x = 50. So x = 52
        // shows the world and x = 48 what was drawn over it; yellow reaches down to y = 30 only.
        AssertColor(SKColors.Red, picture.At(52, 50));
        AssertColor(SKColors.Lime, picture.At(48, 50));
        AssertColor(SKColors.Yellow, picture.At(48, 10));
        // Three fills join two passes the drawer already has. Blue, at -1, is the one that sorts
        // before the world, which puts the world at index 1.
        Assert.Equal(5, FrameDrawer.All.Count);
        Assert.Same(FrameDrawer.World, FrameDrawer.All[1]);
    }

    [Fact]
    public void Interface_canvases_draw_over_the_world()
    {
        AddSprite("ground", SKColors.Red, Vector3.Zero);
        var canvas = Scene.Add("ui").AddComponent<Morv.Engine.Widgets.UiCanvas>();
        var panel = canvas.Node.AddChild("panel").AddComponent<Morv.Engine.Widgets.Image>();
        panel.Size = new Vector2(720, 360);
        panel.Position = new Vector2(0, 180);
        panel.Color = SKColors.Lime;
        Runtime.Tick(0.02);

        using var picture = Picture();

        // The panel covers the upper part of the picture. Pixel (50, 52) lies just below its edge
        // and still within the red square.
        AssertColor(SKColors.Lime, picture.At(50, 20));
        AssertColor(SKColors.Red, picture.At(50, 52));
    }

    [Fact]
    public void A_capture_is_a_png_of_the_last_frame_or_a_part_of_it()
    {
        AddSprite("ground", SKColors.Red, Vector3.Zero);
        using (var surface = SKSurface.Create(new SKImageInfo(60, 40)))
        {
            FrameDrawer.Draw(surface.Canvas, 60, 40);
        }

        // The capture has the size of the frame last drawn, 60 × 40, not the 100 × 100 of the
        // screen, and it works after that frame's surface is disposed.
        using var whole = SKImage.FromEncodedData(ScreenCapture.CapturePng());
        Assert.Equal((60, 40), (whole.Width, whole.Height));
        using var part = SKImage.FromEncodedData(ScreenCapture.CapturePng(new SKRectI(25, 15, 35, 25)));
        using var pixels = ScenePicture.FromImage(part);
        Assert.Equal((10, 10), (part.Width, part.Height));
        // Pixel (5, 5) of the part is (30, 20) of the frame, its centre. At 40 pixels for 10 units
        // the red square is 4 pixels wide there.
        AssertColor(SKColors.Red, pixels.At(5, 5));

        using var seen = SKImage.FromEncodedData(ScreenCapture.CaptureCameraPng(MainCamera, 20, 20));
        using var seenPixels = ScenePicture.FromImage(seen);
        AssertColor(SKColors.Red, seenPixels.At(10, 10));
        AssertColor(Background, seenPixels.At(1, 1));
    }

    private sealed class Fill(int order, SKColor color, SKRect area) : IDrawPass
    {
        public int Order => order;

        public void Draw(SKCanvas canvas, int width, int height)
        {
            using var paint = new SKPaint { Color = color };
            canvas.DrawRect(area, paint);
        }
    }
}
