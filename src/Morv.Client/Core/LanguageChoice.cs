namespace Morv.Client.Core;

/// <summary>
/// Chooses the interface language at start-up: from the device's language, or from a language asked for on the
/// command line, and falls back to English when no installed font can draw the chosen one.
/// </summary>
public static class LanguageChoice
{
    /// <summary>Every interface language the client ships a table for, by the localisation service's names.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        GameConfig.EN, GameConfig.AR, GameConfig.CZ, GameConfig.NE, GameConfig.FR, GameConfig.DE, GameConfig.ID,
        GameConfig.IT, GameConfig.JP, GameConfig.KR, GameConfig.PL, GameConfig.PT, GameConfig.RU, GameConfig.SP,
        GameConfig.THAI, GameConfig.VIET, GameConfig.CN, GameConfig.ZH, GameConfig.MYLAN, GameConfig.PHILIPINO,
    ];

    /// <summary>
    /// A language that replaces the device's at start-up: a tag such as "ar-SA" or "zh-Hans", or an interface
    /// language's name such as "Malay"; null keeps the device's.
    /// </summary>
    public static string? Requested { get; set; }

    /// <summary>Whether the system's fonts draw a character; tests put a stand-in here.</summary>
    public static Func<int, bool> FontCovers { get; set; } = LanguageFonts.SystemCovers;

    /// <summary>
    /// The interface language for a device language (or <see cref="Requested"/> when set). A language that no
    /// installed font draws gives English, and the font package that would draw it is logged.
    /// </summary>
    public static string ForStartup(string deviceLocale)
    {
        var language = Resolve(Requested ?? deviceLocale);
        var package = LanguageFonts.MissingPackage(language, FontCovers);
        if (package is null)
        {
            return language;
        }

        ClientLog.Warning($"no installed font draws {language}; showing English. Installing {package} would help.");
        return GameConfig.EN;
    }

    /// <summary>An interface language's name as it stands (any case), else the language of a device tag.</summary>
    public static string Resolve(string nameOrLocale)
    {
        var text = (nameOrLocale ?? "").Trim();
        foreach (var name in All)
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                return name;
            }
        }

        return InterfaceLanguage.FromDeviceLanguage(text.Replace('_', '-'));
    }

    /// <summary>Forgets the requested language and the font probe.</summary>
    public static void Reset()
    {
        Requested = null;
        FontCovers = LanguageFonts.SystemCovers;
    }
}
