/*
 * Runs the program with command lines that should end by themselves, and checks the exit code and
 * what goes to each stream. Each test starts a GameProcess and calls WaitForExit before it reads
 * the lines, since only then have the last ones arrived.
 */
namespace Morv.Desktop.Tests.Windowing;

public sealed class ProgramTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void Help_lists_the_options_and_ends_well()
    {
        using var game = GameProcess.Start(new Dictionary<string, string?>(), "--help");

        Assert.Equal(0, game.WaitForExit(Timeout));
        var help = string.Join('\n', game.Output);
        foreach (var option in new[] { "--centre", "--content", "--serve", "--listen", "--data", "--size", "--language", "--link", "--scene" })
        {
            Assert.Contains(option, help, StringComparison.Ordinal);
        }

        Assert.DoesNotContain("--no-frame-cap", help, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows are an unknown option, a size with one number instead of a form like 1280x720, and
    /// two options refused together. A non-zero code alone could come from the missing display, so
    /// the usage text is checked too.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--size", "12")]
    [InlineData("--serve", "--centre", "centre.example")]
    public void A_wrong_command_line_shows_the_usage_and_fails(params string[] args)
    {
        using var game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = null }, args);

        Assert.NotEqual(0, game.WaitForExit(Timeout));
        Assert.NotEmpty(game.Errors);
        Assert.Contains(game.Output, line => line.Contains("Usage:", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_fails()
    {
        // Wayland clients can fall back to a default socket in XDG_RUNTIME_DIR when
        // WAYLAND_DISPLAY is unset; a new, empty directory holds none.
        var runtime = Directory.CreateTempSubdirectory("morv-nodisplay-").FullName;
        using var game = GameProcess.Start(
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = runtime },
            "--data", runtime);

        Assert.Equal(1, game.WaitForExit(Timeout));
        var line = Assert.Single(game.Errors);
        Assert.Contains("no display", line, StringComparison.Ordinal);
        Assert.Empty(game.Output);
    }

    [Fact]
    public void Serving_on_a_taken_port_is_one_line_and_a_failure()
    {
        // Port 0 lets the system pick a free port, which is read back after Start. The listener
        // stays open until the test ends, so the port is still taken when the program tries it.
        using var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        taken.Start();
        var port = ((System.Net.IPEndPoint)taken.LocalEndpoint).Port;
        var data = Directory.CreateTempSubdirectory("morv-serve-").FullName;

        using var game = GameProcess.Start(
            new Dictionary<string, string?> { ["DISPLAY"] = null },
            "--serve", "--listen", $"127.0.0.1:{port}", "--data", data);

        Assert.Equal(1, game.WaitForExit(Timeout));
        var line = Assert.Single(game.Errors);
        Assert.Contains(port.ToString(System.Globalization.CultureInfo.InvariantCulture), line, StringComparison.Ordinal);
    }
}
