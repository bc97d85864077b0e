/*
 * Drives the engine without a window through HeadlessHost and checks its clocks, coordinates,
 * input and saved pictures. Each test makes its own host, feeds it time, input or a drawing hook,
 * and reads the outcome from the host, its runtime, the static Time or a file. Dispose resets the
 * process-wide runtime, so keys held or calls scheduled in one test do not reach the next.
 */
using System.Numerics;
using Morv.Engine.Hosting;
using Morv.Engine.Input;
using Morv.Engine.Scenes;
using Morv.Engine.Tests.Storage;
using SkiaSharp;

namespace Morv.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Frames_move_the_hand_clock_and_the_game_clock_together()
    {
        var host = new HeadlessHost(640, 360) { FrameSeconds = 0.02 };
        var start = host.Clock.GetUtcNow();
        host.Advance(1);
        Assert.Equal(50, host.Frames);
        Assert.Equal(TimeSpan.FromSeconds(1), host.Clock.GetUtcNow() - start);
        Assert.Equal(1.0, Time.Now, 6);
        // One second holds 50 frames of 0.02 s but 25 fixed steps, so a fixed step lasts 0.04 s.
        Assert.Equal(25, Time.FixedStepCount);

        var flag = false;
        host.Runtime.Schedule(0.5f, () => flag = true);
        Assert.True(host.RunUntil(() => flag, 1));
        // A condition that stays false makes RunUntil give up after 0.1 s and return false.
        Assert.False(host.RunUntil(() => false, 0.1));
    }

    [Theory]
    [InlineData(1280, 720, 0, 0, 640, 360)]
    [InlineData(1280, 720, 100, 180, 740, 180)]
    [InlineData(2560, 1440, -640, -360, 0, 1440)]
    public void Layout_points_map_to_pixels_from_the_centre_with_y_up(int width, int height, float x, float y, float px, float py)
    {
        // LayoutToPixel is static, so the host is made only to set the screen size. At 2560 by
        // 1440 a layout point is two pixels: (-640, -360) gives x = 1280 - 1280 = 0 and y = 720 +
        // 720 = 1440.
        _ = new HeadlessHost(width, height);
        Assert.Equal(new Vector2(px, py), HeadlessHost.LayoutToPixel(new Vector2(x, y)));
    }

    [Fact]
    public void Scripted_pointers_and_keys_reach_the_game()
    {
        var host = new HeadlessHost();
        var seen = new List<string>();
        host.Runtime.Input.Dispatch += e => seen.Add(e switch
        {
            PointerEvent p => $"{p.Phase} {p.Position.X},{p.Position.Y}",
            KeyEvent k => $"{k.Key} {(k.Down ? "down" : "up")}",
            TextEvent t => t.Text,
            _ => e.GetType().Name,
        });

        host.ClickLayout(new Vector2(10, 10));
        host.KeyDown(Key.W);
        host.Step();
        Assert.True(host.Runtime.Input.IsHeld(Key.W));
        // Losing the focus releases held keys without a key event, which is why the list below has
        // no "W up".
        host.Focus(false);
        host.Step();
        Assert.False(host.Runtime.Input.IsHeld(Key.W));
        host.Type("héllo");

        Assert.Equal(["Move 650,350", "Down 650,350", "Up 650,350", "W down", "FocusEvent", "héllo"], seen);
    }

    [Fact]
    public void A_picture_on_request_is_drawn_by_the_hook_and_saved_as_png()
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost(64, 32)
        {
            Draw = (canvas, width, height) =>
            {
                using var paint = new SKPaint { Color = new SKColor(35, 42, 56) };
                canvas.DrawRect(0, 0, width / 2f, height, paint);
            },
        };

        var path = Path.Combine(folder.Path, "screens", "first.png");
        host.SavePicture(path);

        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal(64, bitmap.Width);
        Assert.Equal(32, bitmap.Height);
        Assert.Equal(new SKColor(35, 42, 56), bitmap.GetPixel(5, 5));
        // The hook fills the left 32 pixels only, and what it leaves untouched comes out black.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(60, 5));
    }
}
