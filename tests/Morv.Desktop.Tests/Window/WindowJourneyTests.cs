using System.Globalization;
using Morv.Desktop.Tests.Windowing;
using SkiaSharp;

namespace Morv.Desktop.Tests.Window;

/// <summary>
/// A new player in the real window, driven by X input alone: signs in as a guest, names itself, comes back past the
/// tutorial, plays a battle with keys and the mouse, goes back to the menu and closes the game.
/// </summary>
[Collection(WindowDisplay.Name)]
public sealed class WindowJourneyTests(XServer x)
{
    private static readonly SKColor Green = new(85, 200, 100);
    private static readonly SKColor Orange = new(240, 140, 70);
    private static readonly SKColor Yellow = new(255, 204, 26);
    private static readonly SKColor Field = new(242, 244, 248);
    private static readonly SKColor FireStick = new(240, 105, 105);

    // Places on the 1280 x 720 picture, in window pixels, that tell the screens apart.
    private static readonly (int X, int Y) GuestButton = (440, 490);
    private static readonly (int X, int Y) NameField = (720, 290);
    private static readonly (int X, int Y) TutorialStart = (520, 495);
    private static readonly (int X, int Y) TutorialSkip = (520, 605);
    private static readonly (int X, int Y) FirstMode = (830, 425);
    private static readonly (int X, int Y) Shop = (1130, 72);
    private static readonly (int X, int Y) GotIt = (520, 500);
    private static readonly (int X, int Y) LevelOne = (445, 462);
    private static readonly (int X, int Y) Fire = (1130, 610);
    private static readonly (int X, int Y) BoardToggle = (1028, 42);
    private static readonly (int X, int Y) BackToMenu = (1163, 141);
    private static readonly (int X, int Y) LeaveYes = (390, 500);
    private static readonly (int X, int Y) Aside = (1275, 360);

    private string Display => x.Display;

    [WindowTheory]
    [InlineData("Wren")]
    public void A_new_player_signs_in_plays_a_battle_goes_back_to_the_menu_and_quits(string nickname)
    {
        var data = Directory.CreateTempSubdirectory("morv-journey-").FullName;
        try
        {
            FirstSession(data, nickname);
            SecondSession(data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Guest sign-in and a nickname; the tutorial is offered, and the player closes the game there.</summary>
    private void FirstSession(string data, string nickname)
    {
        using var game = Open(data);
        var window = FindWindow(game);
        Tools.Run(Display, "xdotool", "windowfocus", "--sync", window);

        Until.Holds(() => Pixel(window, GuestButton), c => Screenshot.Near(c, Green, 12), "the sign-in box");
        Save(window, "window-01-sign-in");
        Tools.Run(Display, "xdotool", "key", "Return");

        Until.Holds(() => Pixel(window, NameField), c => Screenshot.Near(c, Field, 12), "the nickname dialog");
        Click(window, NameField);
        Tools.Run(Display, "xdotool", "type", "--delay", "40", nickname);
        Save(window, "window-02-nickname");
        Tools.Run(Display, "xdotool", "key", "Return");

        Until.Holds(() => Pixel(window, TutorialStart), c => Screenshot.Near(c, Green, 12), "the tutorial's offer");
        Save(window, "window-03-tutorial");
        Quit(game, window);
        Assert.Contains(nickname, File.ReadAllText(Path.Combine(data, "settings.json")), StringComparison.Ordinal);
    }

    /// <summary>The same player again: past the tutorial, into a battle, driving and firing, and back to the menu.</summary>
    private void SecondSession(string data)
    {
        using var game = Open(data);
        var window = FindWindow(game);
        Tools.Run(Display, "xdotool", "windowfocus", "--sync", window);

        Until.Holds(() => Pixel(window, GuestButton), c => Screenshot.Near(c, Green, 12), "the sign-in box again");
        Tools.Run(Display, "xdotool", "key", "Return");
        Until.Holds(() => Pixel(window, TutorialSkip), c => Screenshot.Near(c, Orange, 12), "the tutorial's skip button");
        Click(window, TutorialSkip);

        // The menu slides in, and a feature's offer may then stand over the modes; Escape closes it as its close
        // button would.
        Until.Holds(() =>
        {
            var seen = MenuReady(window);
            if (!seen)
            {
                Tools.Run(Display, "xdotool", "key", "Escape");
            }

            return seen;
        }, ready => ready, "the first mode, uncovered");
        Save(window, "window-04-menu");

        // An offer may still come up over the menu just as the mode is clicked; the player closes it and clicks again.
        Until.Holds(() =>
        {
            if (!MenuReady(window))
            {
                Tools.Run(Display, "xdotool", "key", "Escape");
                return Pixel(window, GotIt);
            }

            Click(window, FirstMode);
            var clicked = System.Diagnostics.Stopwatch.StartNew();
            SKColor seen;
            do
            {
                seen = Pixel(window, GotIt);
            }
            while (!Screenshot.Near(seen, Green, 12) && clicked.Elapsed < TimeSpan.FromSeconds(3));

            return seen;
        }, c => Screenshot.Near(c, Green, 12), "the mode's explanation");
        Tools.Run(Display, "xdotool", "key", "Return");
        Until.Holds(() => Pixel(window, LevelOne), c => Screenshot.Near(c, Green, 12), "the start levels");
        Tools.Run(Display, "xdotool", "key", "Return");

        Until.Holds(() => Pixel(window, Fire), c => Screenshot.Near(c, FireStick, 12), "the battle's fire stick");
        var before = GridLines(window);
        Assert.NotEmpty(before);
        Tools.Run(Display, "xdotool", "keydown", "d");
        Until.Holds(() => GridLines(window), lines => lines.Count > 0 && lines.All(l => before.All(b => Math.Abs(l - b) > 3)),
            $"the floor scrolling as the tank drives right from lines at {string.Join(' ', before)}");
        Tools.Run(Display, "xdotool", "keyup", "d");
        Tools.Run(Display, "xdotool", "mousemove", "--window", window, "900", "250", "mousedown", "1");
        Save(window, "window-05-battle");
        Tools.Run(Display, "xdotool", "mouseup", "1");

        Click(window, BoardToggle);
        Until.Holds(() => Pixel(window, BackToMenu), c => c.Red > 170 && c.Green < 120, "the back-to-menu button");
        Click(window, BackToMenu);
        Until.Holds(() => Pixel(window, LeaveYes), c => Screenshot.Near(c, Green, 12), "the question whether to leave");
        // The question can show a frame before it takes keys, which on a loaded machine can be a while, and an
        // offer may come up over the menu once it is back: the player presses Enter again while the question
        // stays, and Escape on what stands over the menu after it.
        var answered = System.Diagnostics.Stopwatch.StartNew();
        Tools.Run(Display, "xdotool", "key", "Return");
        try
        {
            Until.Holds(() =>
            {
                if (MenuReady(window))
                {
                    return true;
                }

                if (answered.Elapsed > TimeSpan.FromSeconds(2))
                {
                    var leaving = Screenshot.Near(Pixel(window, LeaveYes), Green, 12);
                    Tools.Run(Display, "xdotool", "key", leaving ? "Return" : "Escape");
                    answered.Restart();
                }

                return false;
            }, ready => ready, "the menu after the battle");
        }
        catch (TimeoutException)
        {
            Save(window, "window-06-not-back");
            throw;
        }
        Save(window, "window-06-back");
        Quit(game, window);
    }

    private GameProcess Open(string data) =>
        GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null },
            "--size", "1280x720", "--data", data);

    private string FindWindow(GameProcess game) =>
        Tools.Run(Display, "xdotool", "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture),
            "--name", "^Morv$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Clicks, then moves the pointer aside so that no button the journey looks at is lit by it.</summary>
    private void Click(string window, (int X, int Y) at) =>
        Tools.Run(Display, "xdotool", "mousemove", "--window", window, $"{at.X}", $"{at.Y}", "click", "1",
            "mousemove", "--window", window, $"{Aside.X}", $"{Aside.Y}");

    /// <summary>Closes the window as its close box would, and expects a clean end with nothing logged as an error.</summary>
    private void Quit(GameProcess game, string window)
    {
        CloseRequest.Send(Display, window);
        Assert.Equal(0, game.WaitForExit(Until.Timeout));
        Assert.DoesNotContain(game.Errors, line => line.Contains("Unhandled", StringComparison.Ordinal));
    }

    /// <summary>Whether the menu has come in whole: the shop and the first mode in their places, nothing over them.</summary>
    private bool MenuReady(string window)
    {
        using var shot = Screenshot.Take(Display, window);
        return Screenshot.Near(shot[Shop.X, Shop.Y], Yellow, 12) && Screenshot.Near(shot[FirstMode.X, FirstMode.Y], Orange, 12);
    }

    private SKColor Pixel(string window, (int X, int Y) at)
    {
        using var shot = Screenshot.Take(Display, window);
        return shot[at.X, at.Y];
    }

    /// <summary>The columns of the floor's major grid lines: dark grey down most of the picture's middle band.</summary>
    private List<int> GridLines(string window)
    {
        using var shot = Screenshot.Take(Display, window);
        var lines = new List<int>();
        for (var column = 0; column < shot.Width; column++)
        {
            var dark = 0;
            for (var row = 240; row < 480; row += 4)
            {
                if (IsGridLine(shot[column, row]))
                {
                    dark++;
                }
            }

            if (dark > 40)
            {
                lines.Add(column);
            }
        }

        return lines;
    }

    /// <summary>A major line of the floor: a neutral grey clearly darker than the floor, lighter than the walls' outline.</summary>
    private static bool IsGridLine(SKColor c) =>
        c.Red is >= 140 and <= 190 && Math.Abs(c.Red - c.Blue) <= 6 && Math.Abs(c.Red - c.Green) <= 4;

    private void Save(string window, string name)
    {
        using var shot = Screenshot.Take(Display, window);
        shot.Save(Path.Combine(ScreensFolder(), name + ".png"));
    }

    private static string ScreensFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Morv.slnx")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder?.FullName ?? Path.GetTempPath(), "artifacts", "screens");
    }
}
