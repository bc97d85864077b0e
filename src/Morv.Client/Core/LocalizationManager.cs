using System.Collections.Concurrent;
using System.Text.Json;

namespace Morv.Client.Core;

/// <summary>The localisation service: the current interface language and the translation tables shipped with the client.</summary>
public static class LocalizationManager
{
    private static readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, string>> s_tables = new();
    private static string s_currentLanguage = GameConfig.EN;

    /// <summary>The interface language, by the service's language name (for example "English").</summary>
    public static string CurrentLanguage
    {
        get => s_currentLanguage;
        set => s_currentLanguage = string.IsNullOrEmpty(value) ? GameConfig.EN : value;
    }

    /// <summary>
    /// The translation of a term in a language (the current one when none is given); a term missing there falls back
    /// to its English text, and a term missing in English too to the term itself.
    /// </summary>
    public static string GetTranslation(string term, string? language = null)
    {
        var table = Table(language ?? s_currentLanguage);
        if (table.TryGetValue(term, out var text))
        {
            return text;
        }

        return Table(GameConfig.EN).TryGetValue(term, out var english) ? english : term;
    }

    /// <summary>Whether a language ships a text for the term.</summary>
    public static bool HasTranslation(string term, string language) => Table(language).ContainsKey(term);

    /// <summary>Back to the English interface.</summary>
    public static void Reset()
    {
        s_currentLanguage = GameConfig.EN;
        LanguageChoice.Reset();
    }

    private static IReadOnlyDictionary<string, string> Table(string language) => s_tables.GetOrAdd(language, Load);

    private static IReadOnlyDictionary<string, string> Load(string language)
    {
        using var stream = typeof(LocalizationManager).Assembly.GetManifestResourceStream($"Languages/{language}.json");
        if (stream is null)
        {
            return new Dictionary<string, string>();
        }

        return JsonSerializer.Deserialize<Dictionary<string, string>>(stream)
            ?? throw new InvalidDataException($"Languages/{language}.json holds no table of texts");
    }
}
