/*
 * Declares the program's options and turns an argument list into a DesktopOptions. The constructor
 * registers the options and one cross-option check on the root command, Parse runs that command,
 * and ToOptions reads the values back through the same option objects. Callers must look at the
 * parse result's errors between the two steps, since bad values are reported there.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Morv.Desktop.CommandLine;

/// <summary>The program's command line: its options, their help and their checks.</summary>
public sealed class DesktopCommandLine
{
    private readonly Option<HostAddress?> _centre = Make("--centre", "HOST[:PORT]",
        "Play against this centre instead of the local host inside the program", OptionParsers.ParseHost);

    private readonly Option<Uri?> _content = Make("--content", "URL",
        "Fetch content from this address (default: the centre's address, /content/)", OptionParsers.ParseHttpUrl);

    private readonly Option<bool> _serve = new("--serve") { Description = "Run the local host alone, with no window" };

    private readonly Option<System.Net.IPEndPoint?> _listen = Make("--listen", "ADDR:PORT",
        "Where the local host listens (default 127.0.0.1:8081)", OptionParsers.ParseListen);

    /// <summary>
    /// Taken as raw text with no reader of its own; ToOptions handles blank values and makes the
    /// path absolute.
    /// </summary>
    private readonly Option<string?> _data = new("--data")
    {
        HelpName = "DIR",
        Description = "Keep settings, caches, logs and records in this folder",
    };

    private readonly Option<(int Width, int Height)?> _size = Make("--size", "WxH",
        "The window's size (default 1280x720)", OptionParsers.ParseSize);

    private readonly Option<string?> _language = Make("--language", "NAME",
        "Take this language as the device's, such as th, ar-SA or zh-Hans", OptionParsers.ParseLanguage);

    private readonly Option<Uri?> _link = Make("--link", "URL", "Open this share link", OptionParsers.ParseLink);

    private readonly Option<string?> _scene = Make("--scene", "NAME",
        "Show this scene first, such as audio-demo", OptionParsers.ParseSceneName);

    /// <summary>
    /// Hidden options are parsed like the others but left out of the help.
    /// </summary>
    private readonly Option<bool> _noFrameCap = new("--no-frame-cap") { Hidden = true };

    private readonly Option<bool> _cpuCanvas = new("--cpu-canvas") { Hidden = true };

    public DesktopCommandLine()
    {
        Root = new RootCommand("Morv: a top-down tank arena. With no option, the local host starts inside the program.");
        // Declaring a field is not enough: an option missing from this list is unknown to the
        // parser, so a new one must be added here as well.
        foreach (var option in new Option[] { _centre, _content, _serve, _listen, _data, _size, _language, _link, _scene, _noFrameCap, _cpuCanvas })
        {
            Root.Options.Add(option);
        }

        Root.Validators.Add(result =>
        {
            // Tests whether --centre was given at all, not what it was parsed to.
            if (result.GetValue(_serve) && result.GetResult(_centre) is not null)
            {
                result.AddError("--serve runs the local host alone and cannot play against a --centre");
            }
        });
    }

    public RootCommand Root { get; }

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    /// <summary>The options of a parse without errors.</summary>
    public DesktopOptions ToOptions(ParseResult result)
    {
        var data = result.GetValue(_data);
        // A blank folder counts as not given, and a relative one is resolved against the current
        // directory. Size is the one value that gets its default here; the others keep null or
        // false when absent.
        return new DesktopOptions
        {
            Centre = result.GetValue(_centre),
            Content = result.GetValue(_content),
            Serve = result.GetValue(_serve),
            Listen = result.GetValue(_listen),
            DataFolder = string.IsNullOrWhiteSpace(data) ? null : Path.GetFullPath(data),
            Size = result.GetValue(_size) ?? (Engine.Scenes.Screen.DefaultWidth, Engine.Scenes.Screen.DefaultHeight),
            Language = result.GetValue(_language),
            Link = result.GetValue(_link),
            Scene = result.GetValue(_scene),
            NoFrameCap = result.GetValue(_noFrameCap),
            CpuCanvas = result.GetValue(_cpuCanvas),
        };
    }

    /// <summary>
    /// Reports failure through the error text, where null means success. T is unconstrained, so T?
    /// does not make a value type nullable; that is why the size option names a nullable tuple
    /// itself, letting null mean "not given".
    /// </summary>
    private delegate T? Reader<T>(string text, out string? error);

    private static Option<T?> Make<T>(string name, string helpName, string description, Reader<T> read) =>
        new(name)
        {
            HelpName = helpName,
            Description = description,
            CustomParser = argument =>
            {
                // Reads the last token, or hands the reader an empty string when there is none, so
                // the reader decides what that means.
                var text = argument.Tokens.Count > 0 ? argument.Tokens[^1].Value : "";
                var value = read(text, out var error);
                if (error is not null)
                {
                    // Only the error marks the parse as failed; the value is returned either way.
                    // The option's name goes in front, so a message begins like "--size: ".
                    argument.AddError($"{name}: {error}");
                }

                return value;
            },
        };
}
