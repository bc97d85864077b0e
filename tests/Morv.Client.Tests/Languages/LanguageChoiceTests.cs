/*
 * Follows the choice of language from a device locale or an explicit request up to the texts on
 * screen. Resolve maps a tag or a name to a language, ForStartup also lets a request win and falls
 * back to English when the fonts cannot draw the result, and the login scene applies the choice.
 * FontCovers and Requested are static, so the core state is reset before each test. Most tests
 * replace FontCovers, which keeps them independent of the installed fonts; the last one checks the
 * real fonts.
 */
using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Tests.Languages;

[Collection(Core.CoreState.Name)]
public sealed class LanguageChoiceTests
{
    public LanguageChoiceTests() => Core.CoreState.Reset();

    [Theory]
    [InlineData("ar-EG", "Arabic")]
    [InlineData("ar_SA", "Arabic")]
    [InlineData("zh-Hant-TW", "Chinese (Traditional)")]
    [InlineData("ja", "Japanese")]
    [InlineData("vi-VN", "Vietnamese")]
    [InlineData("ms-MY", "English")]
    [InlineData("Malay", "Malay")]
    [InlineData("filipino", "Filipino")]
    [InlineData("Chinese (Simplified)", "Chinese (Simplified)")]
    [InlineData("", "English")]
    public void A_language_is_taken_by_its_tag_or_by_its_name(string asked, string language) =>
        Assert.Equal(language, LanguageChoice.Resolve(asked));

    [Theory]
    [InlineData("ar-SA", 0x0639, "fonts-noto-core")]
    [InlineData("th-TH", 0x0E44, "fonts-noto-core")]
    [InlineData("ja-JP", 0x3042, "fonts-noto-cjk")]
    [InlineData("zh-CN", 0x4E2D, "fonts-noto-cjk")]
    [InlineData("ko-KR", 0xD55C, "fonts-noto-cjk")]
    [InlineData("ru-RU", 0x0416, "fonts-dejavu-core")]
    public void A_language_no_font_draws_gives_english_and_names_the_package(string locale, int missing, string package)
    {
        var lines = new List<string>();
        ClientLog.Written += (_, text) => lines.Add(text);
        // One undrawable character is enough to reject the language, so the value in each row has
        // to be one that the check looks at.
        LanguageChoice.FontCovers = c => c != missing;

        Assert.Equal(GameConfig.EN, LanguageChoice.ForStartup(locale));
        // The log must name the font package, so that the user can see what to install.
        Assert.Contains(lines, l => l.Contains(package, StringComparison.Ordinal));

        // With the same locale and full coverage the language is kept, which shows that the font
        // alone caused the fallback.
        LanguageChoice.FontCovers = _ => true;
        Assert.Equal(LanguageChoice.Resolve(locale), LanguageChoice.ForStartup(locale));
    }

    [Fact]
    public void The_requested_language_replaces_the_device_language_until_reset()
    {
        LanguageChoice.FontCovers = _ => true;
        LanguageChoice.Requested = "th";
        // "th" wins over the British device locale; after the reset below the locale decides
        // again.
        Assert.Equal(GameConfig.THAI, LanguageChoice.ForStartup("en-GB"));

        CoreReset.Reset();
        Assert.Null(LanguageChoice.Requested);
        Assert.Equal(GameConfig.EN, LanguageChoice.ForStartup("en-GB"));
    }

    [Theory]
    [InlineData("ar-SA", null, "Arabic")]
    [InlineData("hu-HU", null, "English")]
    [InlineData("en-GB", "zh-Hant", "Chinese (Traditional)")]
    [InlineData("en-GB", "Filipino", "Filipino")]
    public void The_login_scene_takes_the_device_language_or_the_one_asked_for(string locale, string? requested,
        string language)
    {
        // The harness comes first, since the locale is set on the current runtime's platform and
        // must be in place before the scene loads.
        using var client = new Core.ClientHarness();
        ((HeadlessPlatform)Runtime.Current.Platform).Locale = locale;
        LanguageChoice.Requested = requested;
        LanguageChoice.FontCovers = _ => true;

        // The language is chosen once a process; a fresh process's login scene chooses it again.
        LoginScenceInit.Is_BaseSet = false;
        Runtime.Current.Scenes.Load(GameConfig.Scene_LoginScence);
        client.Frame();

        Assert.Equal(language, LocalizationManager.CurrentLanguage);
        Assert.Equal(LocalizationManager.GetTranslation("START", language), ScriptLocalization.START);
    }

    [Fact]
    public void The_screens_are_made_in_the_language_chosen_at_start_up()
    {
        using var client = new Core.ClientHarness();
        ((HeadlessPlatform)Runtime.Current.Platform).Locale = "de-DE";
        LanguageChoice.FontCovers = _ => true;
        // The original factory is kept in a local so that the wrapper can call it; calling
        // ClientTemplates.Ui from inside would recurse without end.
        var make = ClientTemplates.Ui;
        string? madeIn = null;
        ClientTemplates.Ui = () =>
        {
            madeIn = LocalizationManager.CurrentLanguage;
            return make();
        };

        // A fresh process: the screens' labels take their texts when "ui" is made, so German must be chosen by then.
        LoginScenceInit.Is_BaseSet = false;
        LoginScenceInit.Is_rootInit = false;
        Runtime.Current.Scenes.Load(GameConfig.Scene_LoginScence);
        client.Frame();

        // A null here would mean that the screens were never made, and another language that they
        // were made too early.
        Assert.Equal(GameConfig.DE, madeIn);
    }

    [Fact]
    public void The_installed_fonts_draw_every_language()
    {
        foreach (var language in LanguageChoice.All)
        {
            // Null means that nothing is missing. The result depends on the machine running the
            // test, and a failure shows the name of the package to install.
            Assert.Null(LanguageFonts.MissingPackage(language, LanguageFonts.SystemCovers));
        }
    }
}
