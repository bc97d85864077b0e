/*
 * Checks the localized texts, the choice of interface language and two text helpers. The accessors
 * of ScriptLocalization are found by reflection, so a new term is covered without a test of its
 * own. The constructor resets the process-wide state before each case, because one test changes
 * the current language and the others read texts in it.
 */
using System.Reflection;
using Morv.Client.Core;

namespace Morv.Client.Tests.Core;

[Collection(CoreState.Name)]
public sealed class LocalizationTests
{
    public LocalizationTests() => CoreState.Reset();

    private static IEnumerable<PropertyInfo> Accessors =>
        typeof(ScriptLocalization).GetProperties(BindingFlags.Public | BindingFlags.Static);

    /// <summary>
    /// The fixed count makes adding or removing a term a deliberate change here as well. Comparing
    /// each accessor with a lookup by its own name catches one that reads another term's text.
    /// </summary>
    [Fact]
    public void Every_term_has_an_english_text_and_its_accessor_is_named_after_it()
    {
        var accessors = Accessors.ToList();
        Assert.Equal(448, accessors.Count);
        foreach (var accessor in accessors)
        {
            // A C# name cannot begin with a digit, so this one accessor carries an underscore that
            // its term lacks.
            var term = accessor.Name == "_24HOUR" ? "24HOUR" : accessor.Name;
            Assert.True(LocalizationManager.HasTranslation(term, GameConfig.EN), term + " has no English text");
            var text = (string)accessor.GetValue(null)!;
            Assert.False(string.IsNullOrWhiteSpace(text), term);
            Assert.Equal(ScriptLocalization.Get(term), text);
        }
    }

    /// <summary>
    /// The number says how many places the text has, counted from {0}: with 2, the text must
    /// contain {0} and {1} but not {2}. A translator's missing or extra place would lose a value or
    /// break the formatting.
    /// </summary>
    [Theory]
    [InlineData("DELETEACCOUINT_CONFIRM", 1)]
    [InlineData("TEAM_START_DESC", 1)]
    [InlineData("ROOM_START_DESC", 2)]
    [InlineData("ROOM_PRIZE_REQUIRE", 2)]
    [InlineData("MY_ID", 1)]
    [InlineData("INVITE_JOIN", 1)]
    [InlineData("FRIEND_NOT_INGAME", 1)]
    [InlineData("FREECOIN_WAIT", 1)]
    [InlineData("ROOM_INVITE_QR", 1)]
    [InlineData("YOUKILL", 1)]
    [InlineData("TEAM_JOIN", 1)]
    [InlineData("TEAMHUD", 1)]
    [InlineData("TAGKILLCOLORCHANGE", 1)]
    [InlineData("RANK_TOP", 1)]
    [InlineData("GOTBOOST", 1)]
    // The skill box passes the skill's reach, a raw distance; the texts say what the skill does instead.
    [InlineData("SKILL0", 0)]
    [InlineData("SKILL10", 0)]
    [InlineData("OK", 0)]
    [InlineData("GOTSKIN", 0)]
    public void Texts_carry_the_places_their_callers_fill(string term, int places)
    {
        var text = ScriptLocalization.Get(term);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i < places, text.Contains("{" + i + "}", StringComparison.Ordinal));
        }

        // Every text must survive formatting with its callers' values.
        _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, "a", "b");
    }

    /// <summary>
    /// Two steps of fallback: French has no text of its own for OK, so the English one is returned,
    /// and a term unknown everywhere comes back as its key instead of an exception or an empty
    /// text.
    /// </summary>
    [Fact]
    public void A_term_missing_in_a_language_falls_back_to_english_and_an_unknown_one_to_its_key()
    {
        LocalizationManager.CurrentLanguage = GameConfig.FR;
        Assert.Equal(LocalizationManager.GetTranslation("OK", GameConfig.EN), ScriptLocalization.OK);
        Assert.Equal("NO_SUCH_TERM", ScriptLocalization.Get("NO_SUCH_TERM"));
    }

    /// <summary>
    /// Chinese is decided by script or region, so zh-CN is simplified and zh-TW traditional, while
    /// a bare zh matches neither and gets English. Unsupported languages and malformed names end in
    /// English too.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("ar-SA", "Arabic")]
    [InlineData("zh-Hans", "Chinese (Simplified)")]
    [InlineData("zh-CN", "Chinese (Simplified)")]
    [InlineData("zh-TW", "Chinese (Traditional)")]
    [InlineData("zh", "English")]
    [InlineData("hu-HU", "English")]
    [InlineData("nl-NL", "Dutch (Netherlands)")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("th-TH", "Thai")]
    [InlineData("not a culture!", "English")]
    public void The_interface_language_follows_the_device_language(string locale, string language) =>
        Assert.Equal(language, InterfaceLanguage.FromDeviceLanguage(locale));

    /// <summary>
    /// Size 0 means no size tag at all; any tag for the size sits inside the colour tag and must
    /// close first.
    /// </summary>
    [Theory]
    [InlineData("abc", "FF5353FF", 0, "<color=#FF5353FF>abc</color>")]
    [InlineData("abc", "FF5353FF", 30, "<color=#FF5353FF><size=30>abc</size></color>")]
    public void Rich_texts_wrap_colour_then_size(string text, string colour, int size, string expected) =>
        Assert.Equal(expected, Utility.RichString(text, colour, size));

    /// <summary>
    /// The comma follows each entry instead of separating them, so two entries end in a comma and
    /// an empty dictionary gives an empty text.
    /// </summary>
    [Fact]
    public void A_dictionary_dump_lists_every_entry_with_a_trailing_comma()
    {
        var dic = new System.Collections.Specialized.OrderedDictionary { { 1, "a" }, { 2, "b" } };
        Assert.Equal("1:a,2:b,", Utility.DicToString(dic));
        Assert.Equal("", Utility.DicToString(new Dictionary<int, string>()));
    }
}
