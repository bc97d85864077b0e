/*
 * Drives the real window from outside: Open starts the program on the X display, FindWindow waits
 * for its window, xdotool sends input, and Screenshot reads back the pixels. The program draws and
 * prints in its own time, so a test waits with Until.Holds for a colour or a line before it
 * asserts anything that depends on it. Tests that open a window end it with Terminate and expect
 * exit code 0, which shows that it handled the request instead of being killed by it.
 */
using Morv.Desktop.Scenes;
using Morv.Engine.Input;
using SkiaSharp;

namespace Morv.Desktop.Tests.Windowing;

/// <summary>
/// xUnit runs the tests of one collection one after another. They share a display with one pointer,
/// one keyboard focus and one screen that the pictures are cut from, so running side by side they
/// would disturb each other.
/// </summary>
[Collection(Window.WindowDisplay.Name)]
public sealed class WindowTests(XServer x)
{
    private static readonly string Screens = Path.Combine(RepositoryRoot(), "artifacts", "screens");

    private string Display => x.Display;

    /// <summary>
    /// A null renderer or scene leaves that option out, so the program's own choice applies. Each
    /// run gets a new data directory and so sees nothing an earlier run stored.
    /// </summary>
    private GameProcess Open(string? renderer, string size = "1280x720", string? scene = WindowTestEntry.SceneName, string? audioDriver = null)
    {
        var data = Directory.CreateTempSubdirectory("morv-window-").FullName;
        var args = new List<string> { "--size", size, "--data", data };
        if (renderer is not null)
        {
            args.Add(renderer);
        }

        if (scene is not null)
        {
            args.AddRange(["--scene", scene]);
        }

        // With WAYLAND_DISPLAY left in place the window could open on a Wayland desktop, where the
        // X tools would not find it.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null };
        if (audioDriver is not null)
        {
            environment["SDL_AUDIO_DRIVER"] = audioDriver;
        }

        return GameProcess.Start(environment, [.. args]);
    }

    /// <summary>
    /// With --sync the search waits for a match, so no polling is needed here; Tools.Run gives up
    /// after 30 seconds. The ids come one to a line, and the first is used.
    /// </summary>
    private string FindWindow(GameProcess game) =>
        Tools.Run(Display, "xdotool", "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--name", "^Morv$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    private Screenshot Shot(string window) => Screenshot.Take(Display, window);

    /// <summary>
    /// Takes a new picture on each call, which is what lets Until.Holds see the window change.
    /// </summary>
    private SKColor Pixel(string window, int px, int py)
    {
        using var shot = Shot(window);
        return shot[px, py];
    }

    /// <summary>
    /// Gives whole pixels counted from the picture's top left corner. Where there are bars, the
    /// caller adds their width or height.
    /// </summary>
    private static (int X, int Y) Centre(Engine.Scenes.Rect area, float scale) =>
        ((int)(area.Center.X * scale), (int)(area.Center.Y * scale));

    [WindowTheory]
    [InlineData(null, "OpenGL")]
    [InlineData("--cpu-canvas", "CPU")]
    public void The_window_shows_clicks_keys_and_typed_text_and_quits_cleanly(string? renderer, string drawnWith)
    {
        using var game = Open(renderer);
        var window = FindWindow(game);
        var button = Centre(WindowTestBoard.ButtonArea, 1);
        var key = Centre(WindowTestBoard.KeyArea(0), 1);

        Until.Holds(() => Pixel(window, button.X, button.Y), c => Screenshot.Near(c, WindowTestDrawer.ButtonOff), "the first frame");
        // Proves that the row ran on the renderer it is meant for; the pixel checks alone would
        // also pass on the other one.
        Assert.Contains(game.Output, line => line.Contains($"drawn with {drawnWith}", StringComparison.Ordinal));
        // The typed text and keys below are sent without naming a window, so they go to whichever
        // one has the focus.
        Tools.Run(Display, "xdotool", "windowfocus", "--sync", window);

        Tools.Run(Display, "xdotool", "mousemove", "--window", window, $"{button.X}", $"{button.Y}", "click", "1");
        Until.Holds(() => Pixel(window, button.X, button.Y), c => Screenshot.Near(c, WindowTestDrawer.ButtonOn), "the button lit by a click");

        Tools.Run(Display, "xdotool", "type", "--delay", "20", "morv");
        Until.Holds(() => game.Output, lines => lines.Contains("Text: morv"), "the typed text");
        var origin = WindowTestBoard.TextOrigin;
        // The band reaches from one text size above the baseline to 14 pixels below it, and starts
        // 10 pixels early so that text drawn too far left is seen as well.
        var band = new SKRectI((int)origin.X - 10, (int)(origin.Y - WindowTestBoard.TextSize), 1200, (int)origin.Y + 14);
        using var font = new SKFont(SKTypeface.Default, WindowTestBoard.TextSize);
        var width = font.MeasureText("morv");
        // The last inked column has to come within 6 pixels of the measured end of the word. A
        // picture taken after only "mor" was drawn ends short of that, and the wait goes on.
        var ink = Until.Holds(() =>
        {
            using var shot = Shot(window);
            return shot.InkColumns(band, WindowTestDrawer.TextColour);
        }, columns => columns is { } c && Math.Abs(c.Last - (origin.X + width)) < 6, "the typed text drawn");
        Assert.InRange(ink!.Value.First, origin.X - 1, origin.X + 8);

        // The key stays down on the display until the keyup below, so the saved picture shows it
        // lit.
        Tools.Run(Display, "xdotool", "keydown", "w");
        Until.Holds(() => Pixel(window, key.X, key.Y), c => Screenshot.Near(c, WindowTestDrawer.KeyHeld), "W lit while held");
        using (var shot = Shot(window))
        {
            shot.Save(Path.Combine(Screens, $"window-{drawnWith.ToLowerInvariant()}.png"));
        }

        Tools.Run(Display, "xdotool", "keyup", "w");
        Until.Holds(() => Pixel(window, key.X, key.Y), c => Screenshot.Near(c, WindowTestDrawer.KeyUp), "W dark once let go");
        Assert.Contains(WindowTestBoard.ShownKeys, k => k == Key.W);

        game.Terminate();
        Assert.Equal(0, game.WaitForExit(Until.Timeout));
        Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last four numbers are the picture's place and size inside the window. Its proportions
    /// vary with the window: 1600x500 gives 1200x500 with bars of (1600 - 1200) / 2 = 200 at the
    /// sides, and 600x800 gives 600x450 with bars of (800 - 450) / 2 = 175 above and below. The
    /// first value tells whether the window is resized while running or opened at that size.
    /// </summary>
    [WindowTheory]
    [InlineData(false, 960, 540, 0, 0, 960, 540)]
    [InlineData(true, 960, 540, 0, 0, 960, 540)]
    [InlineData(true, 1600, 500, 200, 0, 1200, 500)]
    [InlineData(false, 1600, 500, 200, 0, 1200, 500)]
    [InlineData(true, 600, 800, 0, 175, 600, 450)]
    public void A_window_of_any_size_scales_the_picture_and_keeps_its_shape(bool resized, int width, int height, int left, int top,
        int pictureWidth, int pictureHeight)
    {
        using var game = Open(null, resized ? "1280x720" : $"{width}x{height}");
        var window = FindWindow(game);
        if (resized)
        {
            Tools.Run(Display, "xdotool", "windowsize", "--sync", window, $"{width}", $"{height}");
        }

        // The scale follows from the height alone, so a wider picture of the same height does not
        // enlarge the button.
        var scale = pictureHeight / WindowTestBoard.LayoutHeight;
        var button = Centre(WindowTestBoard.ButtonArea, scale);
        // A resized window can show its old frame for a while, so the picture for the remaining
        // checks is taken only after the button has turned up in its new place.
        Until.Holds(() => Pixel(window, left + button.X, top + button.Y), c => Screenshot.Near(c, WindowTestDrawer.ButtonOff),
            $"the button where a picture of {pictureWidth}x{pictureHeight} puts it");
        using var shot = Shot(window);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        Assert.True(Screenshot.Near(shot[left + (pictureWidth / 2), top + (pictureHeight / 2)], WindowTestDrawer.Background));
        if (left > 0)
        {
            Assert.True(Screenshot.Near(shot[left / 2, height / 2], SKColors.Black), "a bar at the left");
            Assert.True(Screenshot.Near(shot[width - (left / 2), height / 2], SKColors.Black), "a bar at the right");
        }

        if (top > 0)
        {
            Assert.True(Screenshot.Near(shot[width / 2, top / 2], SKColors.Black), "a bar at the top");
            Assert.True(Screenshot.Near(shot[width / 2, height - (top / 2)], SKColors.Black), "a bar at the bottom");
        }

        game.Terminate();
        Assert.Equal(0, game.WaitForExit(Until.Timeout));
    }

    /// <summary>
    /// SDL's dummy driver opens without sound hardware, while the unknown name makes opening fail.
    /// In both cases the tone has to reach its end.
    /// </summary>
    [WindowTheory]
    [InlineData("dummy", "Sound device open")]
    [InlineData("no-such-driver", "sound plays silently")]
    public void A_tone_plays_to_its_end_through_the_device_or_silently_without_one(string driver, string told)
    {
        using var game = Open(null, scene: WindowTestEntry.SoundSceneName, audioDriver: driver);
        var window = FindWindow(game);

        Until.Holds(() => game.Output, lines => lines.Contains("Sound ended"), "the tone's end");
        Assert.Contains(game.Output, line => line.Contains(told, StringComparison.Ordinal));
        var bar = WindowTestDrawer.ProgressArea;
        // Four pixels inside the right end, the bar has its filled colour only once it is nearly
        // complete.
        Until.Holds(() => Pixel(window, (int)bar.Right - 4, (int)bar.Center.Y), c => Screenshot.Near(c, WindowTestDrawer.KeyHeld),
            "the progress bar full");

        game.Terminate();
        Assert.Equal(0, game.WaitForExit(Until.Timeout));
    }

    [WindowFact]
    public void Small_pictures_on_the_GPU_look_as_the_CPU_canvas_paints_them()
    {
        // The GPU trims each picture, packs the small ones many to a texture and paints tinted copies of those drawn
        // tinted; any slip in where a picture sits there, a neighbour bleeding in at its edge or a copy tinted
        // otherwise than the filter tints, shows as pixels that differ from the CPU's painting.
        using var gpu = GridShot(null, "OpenGL");
        using var cpu = GridShot("--cpu-canvas", "CPU");
        // Whole-number division drops cells cut off by the window's edge, so only complete ones
        // are compared.
        var (columns, rows) = (1280 / PictureTestBoard.Cell, 720 / PictureTestBoard.Cell);
        var worst = 0;
        var differing = 0;
        for (var y = 0; y < rows * PictureTestBoard.Cell; y++)
        {
            for (var x = 0; x < columns * PictureTestBoard.Cell; x++)
            {
                var (a, b) = (gpu[x, y], cpu[x, y]);
                // The channel that is furthest off counts: differences of 3, 0 and 5 give 5, which
                // is over the limit of 4, so the pixel is counted as differing.
                var difference = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                worst = Math.Max(worst, difference);
                differing += difference > 4 ? 1 : 0;
            }
        }

        Assert.True(differing == 0, $"{differing} pixels differ by more than 4 (worst {worst})");
    }

    /// <summary>
    /// Ends the program before returning, so the GPU and CPU windows are never open together. The
    /// picture outlives it and belongs to the caller, who disposes it.
    /// </summary>
    private Screenshot GridShot(string? renderer, string drawnWith)
    {
        using var game = Open(renderer, scene: WindowTestEntry.PictureSceneName);
        var window = FindWindow(game);
        // The first picture fills its cell, and its middle shows its fill once the grid is drawn.
        var half = PictureTestBoard.Cell / 2;
        Until.Holds(() => Pixel(window, half, half), c => Screenshot.Near(c, PictureTestBoard.Colour(0), 2), "the grid of pictures drawn");
        Assert.Contains(game.Output, line => line.Contains($"drawn with {drawnWith}", StringComparison.Ordinal));
        var shot = Shot(window);
        shot.Save(Path.Combine(Screens, $"pictures-{drawnWith.ToLowerInvariant()}.png"));
        game.Terminate();
        Assert.Equal(0, game.WaitForExit(Until.Timeout));
        return shot;
    }

    [WindowTheory]
    [InlineData("no-such-scene")]
    public void An_unknown_scene_is_refused(string scene)
    {
        using var game = Open(null, scene: scene);

        Assert.Equal(2, game.WaitForExit(Until.Timeout));
        Assert.Contains(game.Errors, line => line.Contains($"no scene named '{scene}'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Climbs from the test's output folder to the one holding Morv.slnx. If no parent has it, the
    /// pictures go under the temporary folder.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Morv.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? Path.GetTempPath();
    }
}
