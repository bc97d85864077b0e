using Morv.Engine.Scenes;
using SDL;

namespace Morv.Desktop.Window;

/// <summary>The machine as the game sees it through the window system: folders, language, clipboard, browser and text input.</summary>
internal sealed unsafe class SdlPlatform : IPlatform
{
    private const string ProductFolder = "Morv";

    private readonly SDL_Window* _window;
    private readonly Func<Rect, Rect> _toWindow;

    /// <param name="window">The window whose text input and clipboard are used.</param>
    /// <param name="toWindow">Turns an area in picture pixels into window coordinates.</param>
    /// <param name="dataFolder">The data folder given on the command line, or null for the system's per-user one.</param>
    /// <param name="language">The language given on the command line, or null for the device's.</param>
    public SdlPlatform(SDL_Window* window, Func<Rect, Rect> toWindow, string? dataFolder, string? language)
    {
        _window = window;
        _toWindow = toWindow;
        DataFolder = dataFolder ?? SystemDataFolder();
        CreateDataFolder(DataFolder);
        Locale = language ?? DeviceLocale();
    }

    public string DataFolder { get; }

    public string Locale { get; }

    public string OperatingSystem => SDL3.SDL_GetPlatform() ?? Environment.OSVersion.Platform.ToString();

    public string DeviceModel { get; } = ReadDeviceModel();

    public string? GetClipboardText()
    {
        if (!SDL3.SDL_HasClipboardText())
        {
            return null;
        }

        return SDL3.SDL_GetClipboardText();
    }

    public void SetClipboardText(string text)
    {
        if (!SDL3.SDL_SetClipboardText(text))
        {
            EngineLog.Warning($"The clipboard took no text: {SDL3.SDL_GetError()}");
        }
    }

    public bool OpenUrl(Uri address)
    {
        if (!IsOpenable(address))
        {
            EngineLog.Warning($"Not opened, as it is not a plain http or https address: {address}");
            return false;
        }

        // The system's opener is started directly with the address as one argument, never through a shell.
        if (SDL3.SDL_OpenURL(address.AbsoluteUri))
        {
            return true;
        }

        EngineLog.Warning($"Could not open {address}: {SDL3.SDL_GetError()}");
        return false;
    }

    public void StartTextInput(Rect area)
    {
        var inWindow = _toWindow(area);
        var rect = new SDL_Rect
        {
            x = (int)inWindow.X,
            y = (int)inWindow.Y,
            w = Math.Max(1, (int)inWindow.Width),
            h = Math.Max(1, (int)inWindow.Height),
        };
        SDL3.SDL_SetTextInputArea(_window, &rect, 0);
        if (!SDL3.SDL_TextInputActive(_window) && !SDL3.SDL_StartTextInput(_window))
        {
            EngineLog.Warning($"Text input did not start: {SDL3.SDL_GetError()}");
        }
    }

    public void StopTextInput()
    {
        if (SDL3.SDL_TextInputActive(_window))
        {
            SDL3.SDL_StopTextInput(_window);
        }
    }

    /// <summary>Only absolute http and https addresses with a host are handed to the browser.</summary>
    public static bool IsOpenable(Uri address) =>
        address.IsAbsoluteUri && address.Scheme is "http" or "https" && address.Host.Length > 0
        && !address.OriginalString.Any(c => char.IsControl(c) || char.IsWhiteSpace(c));

    /// <summary>The device's first preferred language as a tag such as "en-US"; "en" when the system names none.</summary>
    private static string DeviceLocale()
    {
        var count = 0;
        var locales = SDL3.SDL_GetPreferredLocales(&count);
        if (locales == null)
        {
            return "en";
        }

        try
        {
            if (count == 0 || locales[0] == null || locales[0]->language == null)
            {
                return "en";
            }

            var language = SDL3.PtrToStringUTF8(locales[0]->language, false) ?? "en";
            var country = locales[0]->country == null ? null : SDL3.PtrToStringUTF8(locales[0]->country, false);
            return string.IsNullOrEmpty(country) ? language : $"{language}-{country}";
        }
        finally
        {
            SDL3.SDL_free(locales);
        }
    }

    /// <summary>Makes the data folder where it is missing, open to its owner alone, as it holds the player's credentials.</summary>
    public static void CreateDataFolder(string folder)
    {
        if (System.OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>The system's per-user folder for the game's data; the window system need not be started for it.</summary>
    public static string SystemDataFolder() =>
        SDL3.SDL_GetPrefPath(ProductFolder, ProductFolder)
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), ProductFolder);

    private static string ReadDeviceModel()
    {
        const string dmiProduct = "/sys/devices/virtual/dmi/id/product_name";
        try
        {
            if (File.Exists(dmiProduct))
            {
                var name = File.ReadAllText(dmiProduct).Trim();
                if (name.Length > 0)
                {
                    return name;
                }
            }
        }
        catch (IOException exception)
        {
            EngineLog.Info($"No model name from {dmiProduct}: {exception.Message}");
        }
        catch (UnauthorizedAccessException exception)
        {
            EngineLog.Info($"No model name from {dmiProduct}: {exception.Message}");
        }

        return "Desktop";
    }
}
