/*
 * Checks how command-line arguments become desktop options: Parse gathers errors in its result,
 * and ToOptions converts a result that has none. Valid input goes through the Options helper,
 * which makes both calls in that order, while wrong input stops at Parse and only its error list
 * is looked at. Host and listening addresses are also handed straight to OptionParsers, which
 * checks their text forms apart from the option names.
 */
using System.Net;
using Morv.Desktop.CommandLine;

namespace Morv.Desktop.Tests.CommandLine;

public sealed class CommandLineTests
{
    private readonly DesktopCommandLine _commandLine = new();

    /// <summary>
    /// Asserts a parse without errors before converting, so a mistyped argument in a test fails
    /// here rather than on a puzzling option value.
    /// </summary>
    private DesktopOptions Options(params string[] args)
    {
        var result = _commandLine.Parse(args);
        Assert.Empty(result.Errors);
        return _commandLine.ToOptions(result);
    }

    [Fact]
    public void No_option_plays_in_a_window_of_the_default_size_against_the_local_host()
    {
        var options = Options();

        Assert.Equal((1280, 720), options.Size);
        Assert.Null(options.Centre);
        Assert.False(options.Serve);
        Assert.False(options.NoFrameCap);
        Assert.Null(options.DataFolder);
    }

    [Fact]
    public void Every_option_reaches_the_options()
    {
        var options = Options("--centre", "centre.example:9000", "--content", "https://cdn.example/content/",
            "--data", "some/folder", "--size", "1600x900", "--language", "zh_Hans", "--link", "https://share.example/j?team=7",
            "--scene", "audio-demo", "--no-frame-cap", "--cpu-canvas");

        Assert.Equal(new HostAddress("centre.example", 9000), options.Centre);
        Assert.Equal(new Uri("https://cdn.example/content/"), options.Content);
        Assert.Equal(Path.GetFullPath("some/folder"), options.DataFolder);
        Assert.Equal((1600, 900), options.Size);
        // The underscore of zh_Hans comes out as a hyphen, just as the relative data folder above
        // comes out as a full path from the current directory.
        Assert.Equal("zh-Hans", options.Language);
        Assert.Equal("team=7", options.Link!.Query.TrimStart('?'));
        Assert.Equal("audio-demo", options.Scene);
        Assert.True(options.NoFrameCap);
        Assert.True(options.CpuCanvas);
    }

    [Fact]
    public void Serve_listens_where_it_is_told()
    {
        var options = Options("--serve", "--listen", "0.0.0.0:9090");

        Assert.True(options.Serve);
        Assert.Equal(new IPEndPoint(IPAddress.Any, 9090), options.Listen);
    }

    /// <summary>
    /// A size needs exactly two numbers and 100x100 is refused; ports 0 and 70000 are out of range;
    /// listening takes a numeric IP address with a port, and an IPv6 address without brackets does
    /// not show where its port starts.
    /// </summary>
    [Theory]
    [InlineData("--size", "1280")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "axb")]
    [InlineData("--size", "1280x720x3")]
    [InlineData("--centre", "host:0")]
    [InlineData("--centre", "host:70000")]
    [InlineData("--centre", "bad host")]
    [InlineData("--centre", "host:port")]
    [InlineData("--listen", "127.0.0.1")]
    [InlineData("--listen", "localhost:8081")]
    [InlineData("--listen", "::1:8081")]
    [InlineData("--content", "ftp://files.example/")]
    [InlineData("--content", "/content/")]
    [InlineData("--link", "not a link")]
    [InlineData("--language", "english language")]
    [InlineData("--language", "e")]
    [InlineData("--scene", "../escape")]
    [InlineData("--unknown", "x")]
    public void A_wrong_value_is_an_error(string option, string value)
    {
        Assert.NotEmpty(_commandLine.Parse([option, value]).Errors);
    }

    [Fact]
    public void Serve_cannot_play_against_a_centre()
    {
        // Both options parse on their own, so the error comes from the pair.
        Assert.NotEmpty(_commandLine.Parse(["--serve", "--centre", "centre.example"]).Errors);
    }

    [Theory]
    [InlineData("centre.example", "centre.example", null)]
    [InlineData("10.0.0.5:8081", "10.0.0.5", 8081)]
    [InlineData("[::1]:8081", "::1", 8081)]
    [InlineData("[::1]", "::1", null)]
    public void A_centre_is_a_host_with_an_optional_port(string text, string host, int? port)
    {
        // A missing port stays null instead of turning into a default, and an IPv6 host loses its
        // brackets: [::1]:8081 gives ::1 and 8081.
        Assert.Equal(new HostAddress(host, port), OptionParsers.ParseHost(text, out var error));
        Assert.Null(error);
    }

    [Theory]
    [InlineData("127.0.0.1:8081", "127.0.0.1", 8081)]
    [InlineData("[::1]:9000", "::1", 9000)]
    public void A_listening_address_is_an_ip_address_and_a_port(string text, string address, int port)
    {
        Assert.Equal(new IPEndPoint(IPAddress.Parse(address), port), OptionParsers.ParseListen(text, out _));
    }
}
