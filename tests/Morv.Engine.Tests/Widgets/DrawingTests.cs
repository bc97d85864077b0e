/*
 * Checks drawing by rendering the interface to a 1280 by 720 bitmap and reading single pixels, and
 * by comparing bounds, shaped text and allocation counts. Widgets are added around the screen
 * centre, pixel (640, 360), so expected pixels follow from their sizes. Tests change properties,
 * run a frame to lay out, then draw; a changed property is followed by another frame before it is
 * checked.
 */
using System.Numerics;
using Morv.Engine.Input;
using Morv.Engine.Text;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Engine.Tests.Widgets;

public sealed class DrawingTests : UiFixture
{
    /// <summary>
    /// The four digits tell whether the middle of each quarter is filled. Radial origin 2 starts at
    /// the top, so a clockwise quarter fills the top right, and three quarters leave only the top
    /// left empty; origin 0 starts at the bottom, so a clockwise half fills the left side.
    /// </summary>
    [Theory]
    // method, origin, clockwise, amount → which quarters (top left, top right, bottom left, bottom right) show
    [InlineData(FillMethod.Horizontal, 0, true, 0.5f, "1010")]
    [InlineData(FillMethod.Horizontal, 1, true, 0.5f, "0101")]
    [InlineData(FillMethod.Vertical, 0, true, 0.5f, "0011")]
    [InlineData(FillMethod.Vertical, 1, true, 0.5f, "1100")]
    [InlineData(FillMethod.Radial, 2, true, 0.25f, "0100")]
    [InlineData(FillMethod.Radial, 2, false, 0.25f, "1000")]
    [InlineData(FillMethod.Radial, 0, true, 0.5f, "1010")]
    [InlineData(FillMethod.Radial, 2, true, 0.75f, "0111")]
    [InlineData(FillMethod.Radial, 2, true, 0f, "0000")]
    public void Fill_amount_shows_part_of_an_image(FillMethod method, int origin, bool clockwise, float amount, string quarters)
    {
        var image = Add<Image>("bar", 100, 100);
        image.Color = SKColors.Red;
        image.Fill = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        Frame();

        using var bitmap = Draw();

        // The offsets have y pointing up while bitmap rows count down, hence the subtraction from
        // 360. Being 25 from the centre, the points lie in the middle of the 50-wide quarters,
        // away from fill edges.
        var shown = string.Concat(new[] { (-25, 25), (25, 25), (-25, -25), (25, -25) }
            .Select(q => bitmap.GetPixel(640 + q.Item1, 360 - q.Item2) == SKColors.Red ? '1' : '0'));
        Assert.Equal(quarters, shown);
    }

    [Fact]
    public void A_sliced_picture_keeps_its_borders_when_stretched()
    {
        using var source = new SKBitmap(30, 30);
        using (var paint = new SKCanvas(source))
        {
            paint.Clear(SKColors.Red);
            paint.DrawRect(new SKRect(10, 10, 20, 20), new SKPaint { Color = SKColors.Blue });
        }

        using var picture = SKImage.FromBitmap(source);
        var image = Add<Image>("frame", 200, 100);
        image.Picture = picture;
        // The four numbers are border widths from the left, top, right and bottom, not the corners
        // of a rectangle.
        image.Slices = new SKRectI(10, 10, 10, 10);
        Frame();

        using var bitmap = Draw();

        Assert.Equal(SKColors.Red, bitmap.GetPixel(540 + 4, 360));
        // Tells slicing from plain stretching: stretched 200 / 30 times, the 10-wide red border
        // would be about 67 wide and cover this pixel. The next check does the same for height,
        // where the border would be about 33.
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(540 + 30, 360));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(640, 310 + 30));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(740 - 4, 410 - 4));
    }

    [Fact]
    public void Children_draw_over_their_parent_in_tree_order_and_fade_with_it()
    {
        var panel = Add<Image>("panel", 200, 200);
        panel.Color = SKColors.Blue;
        var child = Add<Image>("child", 100, 100, parent: panel.Node);
        child.Color = SKColors.Lime;
        Frame();

        using (var bitmap = Draw())
        {
            Assert.Equal(SKColors.Lime, bitmap.GetPixel(640, 360));
            // At 75 from the centre the point is outside the child, which reaches 50, but inside
            // the panel, which reaches 100.
            Assert.Equal(SKColors.Blue, bitmap.GetPixel(640 + 75, 360));
        }

        // Only the panel's alpha changes, so a black centre shows that the child fades with its
        // parent.
        panel.Alpha = 0;
        Frame();
        using (var bitmap = Draw())
        {
            Assert.Equal(SKColors.Black, bitmap.GetPixel(640, 360));
        }
    }

    [Fact]
    public void A_pressed_button_sinks_its_content()
    {
        var button = Add<Button>("b", 200, 100);
        var label = Add<Label>("text", 200, 60, parent: button.Node);
        Frame();
        var rest = label.PixelBounds.Top;

        Pointer(16, PointerPhase.Down, At(0, 0));

        // Pixel rows count downwards, so sinking adds the style's depth to the top.
        Assert.Equal(rest + button.Style!.Depth, label.PixelBounds.Top, 2);
    }

    [Fact]
    public void A_label_shrinks_to_fit_and_reads_markup_only_when_asked()
    {
        var label = Add<Label>("l", 200, 40);
        label.Text = "a rather long line that cannot fit";
        label.ShrinkToFit = true;
        // With wrapping off, the text can only fit by getting smaller.
        label.Wrap = false;
        label.Style = new TextStyle { Size = 30 };
        Frame();

        Assert.True(label.DrawnSize < 30);
        Assert.True(label.Shaped.Width <= 200.01f);

        label.ShrinkToFit = false;
        label.Text = "<color=#ff0>Bob</color>";
        label.RichText = false;
        Frame();
        // Plain keeps the tags as ordinary characters because rich text is off.
        Assert.Equal("<color=#ff0>Bob</color>", label.Shaped.Plain);
    }

    [Fact]
    public void A_menu_at_rest_is_not_laid_out_again_and_allocates_almost_nothing()
    {
        var panel = Add<Image>("panel", 600, 500);
        panel.Shape = ImageShape.RoundedRectangle;
        panel.CornerRadius = 20;
        for (var i = 0; i < 5; i++)
        {
            var button = Add<Button>("button" + i, 300, 70, 0, 180 - (i * 90), panel.Node);
            // Markup and mixed Latin and Arabic make this text costly to shape, so shaping it
            // again each frame would show in the counts below.
            Add<Label>("label", 300, 70, parent: button.Node).Text = "<b>Play</b> " + i + " مرحبا";
        }

        Add<Slider>("slider", 300, 40, 0, -230, panel.Node);
        Add<Toggle>("toggle", 200, 40, 200, -230, panel.Node);
        var view = Add<ScrollView>("list", 200, 300, -400);
        var content = Add<Widget>("content", 200, 800, parent: view.Node);
        content.Anchor(new Vector2(0.5f, 1));
        view.Content = content;
        var cooldown = Add<Image>("cooldown", 80, 80, 400);
        cooldown.Fill = FillMethod.Radial;
        cooldown.FillAmount = 0.3f;
        Add<InputField>("field", 300, 60, 400, -200).Text = "Name";
        Add<Stick>("stick", 200, 200, 400, 200);
        // Rests the mouse on the first button, at height 180, so the menu is measured with a
        // hovered widget.
        Runtime.Input.Push(new PointerEvent(PointerEvent.Hover, PointerPhase.Move, At(0, 180)));
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        // These frames let first-time layout, shaping and caching happen before the counts are
        // taken.
        for (var i = 0; i < 10; i++)
        {
            Frame();
            Ui.Draw(surface.Canvas, 1280, 720);
        }

        var shaped = TextShaper.ShapeCount;
        const int Frames = 100;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            Frame();
            Ui.Draw(surface.Canvas, 1280, 720);
        }

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        // The shape count is a running total, so equality means that no text was shaped during the
        // 100 frames.
        Assert.Equal(shaped, TextShaper.ShapeCount);
        // The limit is an average, which lets a rare small allocation pass but not a steady one
        // per widget.
        Assert.True(perFrame < 256, $"{perFrame} bytes a frame");
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose of it. Black shows wherever nothing is
    /// drawn, which the tests use to tell hidden from shown.
    /// </summary>
    private SKBitmap Draw()
    {
        var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Ui.Draw(canvas, 1280, 720);
        return bitmap;
    }
}
