using Morv.Client.Core;

namespace Morv.Client.Tests.Languages;

/// <summary>The slot bar's description box looks a skill's text up by its icon id: each text must say what that icon does.</summary>
[Collection(Core.CoreState.Name)]
public sealed class SkillTermTests
{
    public SkillTermTests() => Core.CoreState.Reset();

    // Icons as the server hands them out: 1 heal, 2 shield, 3 flash, 4 rocket, 5 cloak, 6 burst, 7 freeze,
    // 8 firework; 0 is the add button, 9 and 10 are never dropped.
    [Theory]
    [InlineData(0, "Open another slot to carry one more skill")]
    [InlineData(1, "Heal: restores part of your health")]
    [InlineData(2, "Shield: blocks damage for a few seconds")]
    [InlineData(3, "Flash: jump a short way ahead")]
    [InlineData(4, "Rocket: a burst of speed for a few seconds")]
    [InlineData(5, "Cloak: turn invisible for a few seconds")]
    [InlineData(6, "Burst: fire in four directions at once")]
    [InlineData(7, "Freeze: slow down the enemies near you")]
    [InlineData(8, "Firework: aim it at enemies to blast them")]
    [InlineData(9, "Special skill: tap the slot to use it")]
    [InlineData(10, "Special skill: tap the slot to use it")]
    public void The_english_text_of_each_icon_says_what_it_does(int icon, string text)
    {
        Assert.Equal(text, LanguageTableTests.Table(GameConfig.EN)["SKILL" + icon]);
    }

    public static TheoryData<string> Languages => [.. LanguageChoice.All];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_gives_each_dropped_icon_a_text_of_its_own(string language)
    {
        var table = LanguageTableTests.Table(language);
        var texts = Enumerable.Range(1, 8).Select(icon => table["SKILL" + icon]).ToList();
        Assert.Equal(8, texts.Distinct().Count());
        Assert.DoesNotContain(table["SKILL100"], texts);
        Assert.DoesNotContain(table["SKILL0"], texts);

        // The box formats the text with the skill's reach, a raw distance that would mean nothing to a player.
        Assert.All(texts, t => Assert.DoesNotContain("{0}", t, StringComparison.Ordinal));
    }

    [Fact]
    public void The_replay_bar_labels_are_terms_in_every_language()
    {
        foreach (var language in LanguageChoice.All)
        {
            LocalizationManager.CurrentLanguage = language;
            Assert.NotEqual("REPLAY_PLAY", ScriptLocalization.REPLAY_PLAY);
            Assert.NotEqual(ScriptLocalization.REPLAY_PLAY, ScriptLocalization.REPLAY_PAUSE);
        }

        LocalizationManager.CurrentLanguage = GameConfig.DE;
        Assert.Equal("Weiter", ScriptLocalization.REPLAY_PLAY);
    }
}
