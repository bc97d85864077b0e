namespace Morv.Engine.Scenes;

/// <summary>The platform of a game without a window: a clipboard in memory, and addresses that are only noted.</summary>
public sealed class HeadlessPlatform(string? dataFolder = null, string locale = "en-US") : IPlatform
{
    private string? _clipboard;

    public string DataFolder { get; } = dataFolder ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "morv-headless");

    public string Locale { get; set; } = locale;

    public string OperatingSystem => Environment.OSVersion.Platform.ToString();

    public string DeviceModel => "Headless";

    /// <summary>Every address the game asked to open, oldest first.</summary>
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>True while the game has text input started.</summary>
    public bool TextInputActive { get; private set; }

    public string? GetClipboardText() => _clipboard;

    public void SetClipboardText(string text) => _clipboard = text;

    public bool OpenUrl(Uri address)
    {
        OpenedUrls.Add(address);
        return true;
    }

    public void StartTextInput(Rect area) => TextInputActive = true;

    public void StopTextInput() => TextInputActive = false;
}
