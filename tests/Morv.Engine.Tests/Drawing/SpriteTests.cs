/*
 * Paints sprites, packs an atlas and takes camera pictures, then reads single pixels back to check
 * what came out. The tests work on process-wide state such as Screen and the sprite cache, with
 * DrawingFixture as their common base. Pictures are read through ScenePicture, which each test
 * disposes of after use.
 */
using System.Numerics;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Tests.Drawing;

public sealed class SpriteTests : DrawingFixture
{
    [Theory]
    [InlineData(1f, 40, 20)]
    [InlineData(2f, 80, 40)]
    [InlineData(1.5f, 60, 30)]
    public void Painted_sprites_have_the_displays_pixels_and_the_same_world_size(float density, int pixelWidth, int pixelHeight)
    {
        // The density has to be set before the first request, because the picture is painted at
        // it: at 1.5, 40 by 20 points become 60 by 30 pixels and the border of 2 becomes 3, while
        // the world size stays 0.4 by 0.2.
        Screen.Set(Size, Size, density);
        var painted = 0;
        void Paint(SKCanvas canvas)
        {
            painted++;
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, 20, 20, paint);
        }

        var first = SpriteFactory.Get("flag", 40, 20, Paint, border: new SKRect(2, 2, 2, 2));
        // This request leaves out the border and still gets the sprite made above, so Paint does
        // not run again.
        var again = SpriteFactory.Get("flag", 40, 20, Paint);

        Assert.Same(first, again);
        Assert.Equal(1, painted);
        Assert.Equal((pixelWidth, pixelHeight), (first.Image!.Width, first.Image.Height));
        Assert.Equal(new Vector2(0.4f, 0.2f), first.Size);
        Assert.Equal(2 * density, first.Border.Left);
        using var pixels = ScenePicture.FromImage(first.Image);
        // Paint fills 20 of the 40 points across, so a quarter of the way is red and three
        // quarters is transparent.
        AssertColor(SKColors.Red, pixels.At(pixelWidth / 4, pixelHeight / 2));
        Assert.Equal(0, pixels.At((pixelWidth * 3) / 4, pixelHeight / 2).Alpha);
    }

    [Fact]
    public void An_atlas_packs_pieces_and_finds_them_by_name()
    {
        // The widths add up to 60, more than the 48 allowed, so the three pieces cannot share one
        // row.
        var atlas = SpriteAtlas.Pack("flags", [
            new AtlasPiece("red", 30, 10, c => c.Clear(SKColors.Red)),
            new AtlasPiece("blue", 10, 30, c => c.Clear(SKColors.Blue), new Vector2(0, 0)),
            new AtlasPiece("green", 20, 20, c => c.Clear(SKColors.Lime)),
        ], maxWidth: 48);

        Assert.Equal(3, atlas.Count);
        var blue = atlas.Get("blue");
        Assert.Equal(new Vector2(0.1f, 0.3f), blue.Size);
        Assert.Equal(new SKRect(0, 0, 0.1f, 0.3f), blue.LocalBounds);
        using var pixels = ScenePicture.FromImage(atlas.Image);
        foreach (var (name, color) in new[] { ("red", SKColors.Red), ("blue", SKColors.Blue), ("green", SKColors.Lime) })
        {
            var rect = atlas.Get(name).Rect;
            AssertColor(color, pixels.At((int)rect.MidX, (int)rect.MidY));
            AssertColor(color, pixels.At((int)rect.Left, (int)rect.Top));
            // Right and bottom lie just past the piece's last pixel, hence the minus one.
            AssertColor(color, pixels.At((int)rect.Right - 1, (int)rect.Bottom - 1));
        }

        var missing = Assert.Throws<KeyNotFoundException>(() => atlas.Get("purple"));
        Assert.Contains("purple", missing.Message);
        Assert.Contains("flags", missing.Message);
    }

    [Fact]
    public void A_camera_picture_taken_twice_in_a_frame_sees_the_scene_as_it_is_now()
    {
        var first = AddSprite("first", SKColors.Red, Vector3.Zero);
        using (var before = ScenePicture.RenderCamera(MainCamera, Size, Size))
        {
            AssertColor(SKColors.Red, before.At(50, 50));
        }

        first.Node.Destroy();
        // No tick runs between the two pictures, so anything kept from the first one for this
        // frame would still show red.
        AddSprite("second", SKColors.Blue, Vector3.Zero);
        using var after = ScenePicture.RenderCamera(MainCamera, Size, Size);
        AssertColor(SKColors.Blue, after.At(50, 50));
    }
}
