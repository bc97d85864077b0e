/*
 * Checks how cameras and renderers turn the scene into pixels: sorting, parent transforms, layer
 * masks, camera conversions, culling, sprite modes, the outline effect and a renderer that throws.
 * Tests place one-unit squares through the fixture, render one picture and read points where the
 * possible outcomes differ in colour. With the fixture's camera a unit is 10 pixels, and the world
 * origin lies at pixel (50, 50).
 */
using System.Numerics;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Engine.Tests.Drawing;

public sealed class SceneRendererTests : DrawingFixture
{
    /// <summary>
    /// In the third case red's layer 1 beats blue's layer 0 although its order is lower, so the
    /// layer is compared first. In the last both are equal and the sprite added later wins.
    /// </summary>
    [Theory]
    // first: layer, order; second: layer, order; which colour shows where both overlap
    [InlineData(0, 1, 0, 0, "red")]
    [InlineData(0, 0, 0, 1, "blue")]
    [InlineData(1, -5, 0, 10, "red")]
    [InlineData(0, 0, 0, 0, "blue")]
    public void Overlapping_sprites_draw_by_sorting_layer_then_order_then_tree_order(int redLayer, int redOrder, int blueLayer, int blueOrder, string shown)
    {
        // Red spans x from -0.5 to 0.5 and blue from 0 to 1. They overlap between 0 and 0.5, where
        // 0.2 is read; the other two points touch one sprite each.
        var red = AddSprite("red", SKColors.Red, Vector3.Zero);
        var blue = AddSprite("blue", SKColors.Blue, new Vector3(0.5f, 0, 0));
        (red.SortingLayer, red.SortingOrder) = (redLayer, redOrder);
        (blue.SortingLayer, blue.SortingOrder) = (blueLayer, blueOrder);

        using var picture = Picture();

        AssertColor(shown == "red" ? SKColors.Red : SKColors.Blue, picture.At(MainCamera, new Vector3(0.2f, 0, 0)));
        AssertColor(SKColors.Red, picture.At(MainCamera, new Vector3(-0.3f, 0, 0)));
        AssertColor(SKColors.Blue, picture.At(MainCamera, new Vector3(0.8f, 0, 0)));
        AssertColor(Background, picture.At(2, 2));
    }

    [Fact]
    public void Children_draw_through_their_parents_transform_and_later_siblings_on_top()
    {
        var parent = Scene.Add("tank");
        parent.LocalPosition = new Vector3(2, 1, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        AddSprite("under", SKColors.Red, Vector3.Zero, parent);
        // The parent's turn and position take (2, 0) to (2, 3), so lime covers y from 2.5 to 3.5.
        // Blue lands at y = 3.5 and starts at 3, so 2.8 shows lime alone and 3.2 shows blue over
        // it.
        AddSprite("over", SKColors.Lime, new Vector3(2, 0, 0), parent);
        AddSprite("over2", SKColors.Blue, new Vector3(2.5f, 0, 0), parent);

        using var picture = Picture();

        AssertColor(SKColors.Red, picture.At(MainCamera, new Vector3(2, 1, 0)));

        // Turned a quarter about z, the child's x axis points up.
        AssertColor(SKColors.Lime, picture.At(MainCamera, new Vector3(2, 2.8f, 0)));
        AssertColor(SKColors.Blue, picture.At(MainCamera, new Vector3(2, 3.2f, 0)));
    }

    [Fact]
    public void Cameras_see_only_the_layers_of_their_mask_and_stack_by_depth()
    {
        var hidden = AddSprite("marker", SKColors.Yellow, new Vector3(2, 0, 0));
        hidden.Node.Layer = 5;
        MainCamera.CullingMask = ~(1 << 5);
        AddSprite("ground", SKColors.Red, new Vector3(-2, 0, 0));

        var overlay = Scene.Add("overlay").AddComponent<Camera>();
        overlay.OrthographicSize = 5;
        overlay.Depth = 1;
        // Without a clear of its own the overlay leaves the main camera's picture standing
        // wherever it draws nothing.
        overlay.ClearFlags = CameraClearFlags.Nothing;
        overlay.CullingMask = 1 << 5;
        overlay.Viewport = new Rect(0.5f, 0, 0.5f, 1);

        using (var picture = Picture())
        {
            AssertColor(SKColors.Red, picture.At(30, 50));

            // The overlay's right-half viewport is 5 units wide and still 10 high: x = 2 lies at 75 + 2 × 10.
            AssertColor(SKColors.Yellow, picture.At(95, 50));
            // Pixel 70 is where the main camera would show the marker at x = 2, and its mask
            // leaves layer 5 out.
            AssertColor(Background, picture.At(70, 50));
        }

        overlay.Depth = -1;
        overlay.ClearFlags = CameraClearFlags.SolidColor;
        overlay.BackgroundColor = SKColors.White;
        using (var picture = Picture())
        {
            // Now drawn first, the overlay is covered by the main camera's clear.
            AssertColor(Background, picture.At(95, 50));
        }
    }

    [Fact]
    public void The_camera_follows_its_nodes_drawn_position_and_converts_points_both_ways()
    {
        AddSprite("target", SKColors.Red, new Vector3(3, -2, 0));
        CameraNode.LocalPosition = new Vector3(3, -2, -10);

        using (var picture = Picture())
        {
            AssertColor(SKColors.Red, picture.At(50, 50));
            AssertColor(Background, picture.At(20, 50));
        }

        // The point is one unit right of and one above the camera, so it lies 10 pixels from the
        // centre each way. Screen y grows downwards and gives 40, while viewport y grows upwards
        // and gives 0.6.
        var screen = MainCamera.WorldToScreenPoint(new Vector3(4, -1, 0));
        Assert.Equal(new Vector2(60, 40), new Vector2(screen.X, screen.Y));
        var back = MainCamera.ScreenToWorldPoint(new Vector3(60, 40, 10));
        Assert.True(Vector2.Distance(new Vector2(4, -1), new Vector2(back.X, back.Y)) < 1e-4f);
        var viewport = MainCamera.WorldToViewportPoint(new Vector3(4, -1, 0));
        Assert.Equal(new Vector2(0.6f, 0.6f), new Vector2(viewport.X, viewport.Y));
        // The view reaches 5 units to each side of (3, -2). Top holds the lower world y, -7.
        Assert.Equal(new SKRect(-2, -7, 8, 3), MainCamera.WorldView);

        // Between two fixed steps the camera is drawn between its two positions.
        CameraNode.LocalPosition = Vector3.Zero;
        CameraNode.Smoothed = true;
        Runtime.Tick(Time.FixedDeltaTime);
        CameraNode.LocalPosition = new Vector3(4, 0, 0);
        // Half a fixed step after the move from 0 to 4, the drawn position is half way, at about x
        // = 2.
        Runtime.Tick(Time.FixedDeltaTime / 2);
        Assert.InRange(MainCamera.WorldView.MidX, 1.9f, 2.1f);
    }

    [Fact]
    public void Renderers_outside_the_view_or_inactive_are_not_drawn()
    {
        AddSprite("seen", SKColors.Red, Vector3.Zero);
        // The sprite spans 4.9 to 5.9 and the view ends at 5, so a strip of it is visible and it
        // must be drawn.
        AddSprite("edge", SKColors.Red, new Vector3(5.4f, 0, 0));
        AddSprite("far", SKColors.Red, new Vector3(50, 0, 0));
        AddSprite("off", SKColors.Red, Vector3.Zero).Node.SetActive(false);
        AddSprite("disabled", SKColors.Red, Vector3.Zero).Enabled = false;

        using var picture = Picture();

        // The sprites at 0 and 5.4 are drawn. The renderer count also takes in the far one, which
        // is skipped for being out of view, but not the inactive or disabled ones.
        Assert.Equal(2, FrameDrawer.World.LastDrawnCount);
        Assert.Equal(3, FrameDrawer.World.RendererCount);
    }

    [Fact]
    public void Sprites_are_tinted_flipped_and_sliced()
    {
        var halves = SpriteFactory.Get("halves", 20, 10, c =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            c.DrawRect(0, 0, 10, 10, paint);
            paint.Color = SKColors.Blue;
            c.DrawRect(10, 0, 10, 10, paint);
        }, pointsPerUnit: 10);
        var flipped = AddSprite("flipped", SKColors.White, new Vector3(0, 3, 0));
        flipped.Sprite = halves;
        // The art is red on the left and blue on the right, so flipped it shows blue at x = -0.5.
        flipped.FlipX = true;

        var tinted = AddSprite("tinted", SKColors.White, new Vector3(-3, 0, 0));
        // White times this tint is red at about half opacity. Over the background that gives 255 ×
        // 0.5 + 10 × 0.5, about 132, for red, and halves green and blue to 10 and 15.
        tinted.Tint = new SKColor(255, 0, 0, 128);

        var panel = SpriteFactory.Get("panel", 10, 10, c =>
        {
            c.Clear(SKColors.Black);
            using var paint = new SKPaint { Color = SKColors.White };
            c.DrawRect(2, 2, 6, 6, paint);
        }, pointsPerUnit: 10, border: new SKRect(2, 2, 2, 2));
        var sliced = AddSprite("sliced", SKColors.White, new Vector3(2, -3, 0));
        sliced.Sprite = panel;
        sliced.DrawMode = SpriteDrawMode.Sliced;
        // Four by two units are 40 × 20 pixels, from art of 10 × 10. Plain stretching would widen
        // the side borders to 8 pixels and turn the points at 5 and 34 black.
        sliced.Size = new Vector2(4, 2);

        using var picture = Picture();

        AssertColor(SKColors.Blue, picture.At(MainCamera, new Vector3(-0.5f, 3, 0)));
        AssertColor(SKColors.Red, picture.At(MainCamera, new Vector3(0.5f, 3, 0)));
        AssertColor(new SKColor(132, 10, 15), picture.At(MainCamera, new Vector3(-3, 0, 0)), 10);

        // Sliced, the border stays 2 pixels wide however far the panel stretches.
        var left = (int)MainCamera.WorldToScreenPoint(new Vector3(0, -3, 0)).X;
        AssertColor(SKColors.Black, picture.At(left + 1, 80));
        AssertColor(SKColors.White, picture.At(left + 5, 80));
        AssertColor(SKColors.White, picture.At(left + 34, 80));
        AssertColor(SKColors.Black, picture.At(left + 39, 80));
    }

    [Fact]
    public void The_outline_effect_rings_the_outlined_layers_only()
    {
        var outline = CameraNode.AddComponent<OutlineEffect>();
        outline.CullingMask = 1 << 2;
        AddSprite("outlined", SKColors.White, new Vector3(-2, 0, 0)).Node.Layer = 2;
        AddSprite("plain", SKColors.White, new Vector3(2, 0, 0));

        using var picture = Picture();

        AssertColor(SKColors.White, picture.At(MainCamera, new Vector3(-2, 0, 0)));
        // The outlined square ends at x = -1.5, so this point is 1.5 pixels outside it. The plain
        // square is read at the same distance from its edge, at 2.65, and must show background;
        // -0.5 is 10 pixels away, beyond the ring.
        var ring = picture.At(MainCamera, new Vector3(-1.35f, 0, 0));
        Assert.True(ring.Green > 200 && ring.Red < 120, $"outline colour expected, got {ring}");
        AssertColor(Background, picture.At(MainCamera, new Vector3(2.65f, 0, 0)));
        AssertColor(Background, picture.At(MainCamera, new Vector3(-0.5f, 0, 0)));
    }

    [Fact]
    public void A_failing_renderer_is_logged_and_the_others_still_draw()
    {
        var errors = 0;
        EngineLog.AddSink((level, _) => errors += level == LogLevel.Error ? 1 : 0);
        Scene.Add("broken").AddComponent<Broken>();
        // The higher order puts this sprite after the broken renderer, so it is reached only if
        // drawing goes on past the exception.
        AddSprite("fine", SKColors.Red, Vector3.Zero).SortingOrder = 1;

        using var picture = Picture();

        AssertColor(SKColors.Red, picture.At(50, 50));
        // One frame with one throwing renderer must log exactly one error.
        Assert.Equal(1, errors);
        EngineLog.Reset();
    }

    private sealed class Broken : Renderer
    {
        protected override void Draw(SKCanvas canvas) => throw new InvalidOperationException("broken art");
    }
}
