/*
 * Checks the embedded translation tables against the English one and against the client's own
 * source. Table loads one language's JSON, and the tests compare its keys, placeholders and tags
 * with those of English. Another test scans the client's .cs files with the generated patterns, so
 * a term that code uses but English lacks fails without that code being run. The constructor
 * resets the shared core state before each test, because one of them changes the current language.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Morv.Client.Core;
using Morv.Testing;

namespace Morv.Client.Tests.Languages;

[Collection(Core.CoreState.Name)]
public sealed partial class LanguageTableTests
{
    public LanguageTableTests() => Core.CoreState.Reset();

    /// <summary>
    /// English is left out because it is the yardstick: compared with itself, all its texts would
    /// count as copied.
    /// </summary>
    public static TheoryData<string> Translated => [.. LanguageChoice.All.Where(l => l != GameConfig.EN)];

    private static Dictionary<string, string> English => Table(GameConfig.EN);

    [Fact]
    public void Twenty_languages_ship_a_table_each()
    {
        Assert.Equal(20, LanguageChoice.All.Distinct().Count());
        foreach (var language in LanguageChoice.All)
        {
            Assert.NotEmpty(Table(language));
        }
    }

    [Theory]
    [MemberData(nameof(Translated))]
    public void Every_term_is_translated_with_the_places_and_tags_of_its_english_text(string language)
    {
        var table = Table(language);
        Assert.Empty(table.Keys.Except(English.Keys));
        var copied = 0;
        foreach (var (term, english) in English)
        {
            Assert.True(table.TryGetValue(term, out var text), $"{language} lacks {term}");
            Assert.False(string.IsNullOrWhiteSpace(text), $"{language} {term} is empty");
            Assert.Equal(Places(english), Places(text!));
            Assert.Equal(Tags(english), Tags(text!));
            // Works both ways: an English text ending in a colon and a space needs a translation
            // ending in a colon, spaced, bare or full-width, and any other English text needs one
            // that does not.
            Assert.Equal(english.EndsWith(": ", StringComparison.Ordinal), text!.EndsWith(": ", StringComparison.Ordinal)
                || text.EndsWith(":", StringComparison.Ordinal) || text.EndsWith("：", StringComparison.Ordinal));
            Assert.Equal(text, LocalizationManager.GetTranslation(term, language));
            // The limit below uses whole-number division: with 403 terms it is 100, so 99 copies
            // pass and 100 fail.
            copied += text == english ? 1 : 0;
        }

        // Names such as "VIP" or "Panda" may stand as they are; a table mostly in English was not translated.
        Assert.True(copied < English.Count / 4, $"{language} keeps {copied} English texts");
    }

    [Fact]
    public void Every_term_the_code_names_is_in_the_table()
    {
        var named = new HashSet<string>();
        var prefixes = new HashSet<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", "Morv.Client"), "*.cs",
                     SearchOption.AllDirectories))
        {
            var code = File.ReadAllText(file);
            foreach (Match match in Accessor().Matches(code))
            {
                // A C# name cannot begin with a digit, so the accessor for the key 24HOUR carries
                // an underscore that is taken off here.
                named.Add(match.Groups[1].Value == "_24HOUR" ? "24HOUR" : match.Groups[1].Value);
            }

            foreach (Match match in Fallback().Matches(code))
            {
                named.Add(match.Groups[1].Value);
            }

            foreach (Match match in ServerKey().Matches(code))
            {
                named.Add(match.Groups[1].Value);
            }

            foreach (Match match in Lookup().Matches(code))
            {
                (match.Groups[2].Success ? prefixes : named).Add(match.Groups[1].Value);
            }
        }

        // Guards against a scan that finds nothing, since an empty set would have no unknown terms
        // and pass.
        Assert.Contains("NETWORK_ERROR", named);
        Assert.Contains("ROOM_KICK_OUT", named);
        // Get is the lookup method, not a term; Accessor captures it where no parenthesis follows
        // the name.
        var unknown = named.Where(term => !English.ContainsKey(term) && term != "Get").ToList();
        Assert.True(unknown.Count == 0, "terms missing from the table: " + string.Join(", ", unknown));
        var open = prefixes.Where(prefix => !English.Keys.Any(term => term.StartsWith(prefix, StringComparison.Ordinal)));
        Assert.True(!open.Any(), "no term completes " + string.Join(", ", open));
    }

    [Fact]
    public void Every_skin_named_has_its_description()
    {
        // The skin store looks both up by the catalogue's id; the catalogue, not the client, says which skins have one.
        var ids = English.Keys.Where(term => SkinName().IsMatch(term)).Select(term => term["SKIN".Length..]).ToList();
        // LayoutFitTests walks the numbers 0 to 70, the same 71 skins, so adding one means
        // changing both.
        Assert.Equal(71, ids.Count);
        var missing = ids.Where(id => !English.ContainsKey("SKIN_DESC_" + id)).ToList();
        Assert.True(missing.Count == 0, "skins without a description: " + string.Join(", ", missing));
        var extra = English.Keys.Where(t => t.StartsWith("SKIN_DESC_", StringComparison.Ordinal) && !ids.Contains(t["SKIN_DESC_".Length..]));
        Assert.Empty(extra);
    }

    [Fact]
    public void A_term_missing_in_a_language_falls_back_to_english()
    {
        Assert.Equal(English["OK"], LocalizationManager.GetTranslation("OK", "Klingon"));
        LocalizationManager.CurrentLanguage = GameConfig.DE;
        Assert.Equal(Table(GameConfig.DE)["CANCEL"], ScriptLocalization.CANCEL);
        // Shows that German has its own word, so the match above cannot come from the English
        // fallback.
        Assert.NotEqual(English["CANCEL"], ScriptLocalization.CANCEL);
    }

    /// <summary>
    /// A missing resource gives a null stream, which becomes an exception naming the language. Each
    /// call parses the table again, so callers get a dictionary of their own.
    /// </summary>
    internal static Dictionary<string, string> Table(string language)
    {
        using var stream = typeof(LocalizationManager).Assembly.GetManifestResourceStream($"Languages/{language}.json")
            ?? throw new InvalidOperationException($"no table for {language}");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(stream)!;
    }

    /// <summary>
    /// Sorted so that a translation may reorder its placeholders, while repeats still count: {0}
    /// {1} equals {1} {0}, but not {0} {0} {1}.
    /// </summary>
    private static List<string> Places(string text) => [.. Place().Matches(text).Select(m => m.Value).Order()];

    private static List<string> Tags(string text) => [.. Tag().Matches(text).Select(m => m.Value).Order()];

    [GeneratedRegex(@"^SKIN\d+$")]
    private static partial Regex SkinName();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Place();

    /// <summary>
    /// The value after the equals sign is part of the match, so a translation that changes a colour
    /// or size fails.
    /// </summary>
    [GeneratedRegex(@"</?[a-z]+(=[^>]*)?>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"ScriptLocalization\.(\w+)\b(?!\s*\()")]
    private static partial Regex Accessor();

    // A literal key, or a literal prefix completed at run time ("MODE_TITLE_" + mode); also the HUD's lookup with a
    // fallback term and the banner that takes a term.
    [GeneratedRegex(@"(?:ScriptLocalization\.Get|GetTranslation|\bTerm|ShowTipTitle)\(\s*""([A-Za-z0-9_]+)""(\s*\+)?")]
    private static partial Regex Lookup();

    // The general term that the HUD shows when a built one is missing: Term("SCORE_" + mode, "SCORE").
    [GeneratedRegex(@"\bTerm\([^;]*?,\s*""([A-Z][A-Z0-9_]+)""\)")]
    private static partial Regex Fallback();

    // Texts from the server that begin with "$" are term keys; the code keeps some of them as constants.
    [GeneratedRegex(@"""\$([A-Z][A-Z0-9_]+)""")]
    private static partial Regex ServerKey();
}
